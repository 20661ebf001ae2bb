/*
 * Builds a scene of moving characters and measures the time and the memory that its frames take.
 * Load and Bytes both call Start and then hand 300 frames to Frames. Start adds the puppets and
 * then the avatars of AvatarBench, so the figures cover both kinds together. StartPuppets writes a
 * texture, a model, a clip and a controller, loads them by resource path and puts the components
 * on each puppet. Those components change the model's parameters, and the keyforms from PuppetFile
 * turn the parameters into movement of the grids. Parameter ids and paths are plain strings that
 * must agree between the written files.
 */
using System.Text;

namespace Torvik.Bench;

/// <summary>What animating and deforming characters costs a frame, without drawing them.</summary>
internal static class CharacterBench
{
    private const int Puppets = 4;
    private const int PuppetDrawables = 4;

    /// <summary>A grid of 35 × 35 cells has 1,296 vertices; four of them make a model of 5,184.</summary>
    private const int GridCells = 35;

    /// <summary>
    /// The 300 frames that Load and Bytes ask for make ten seconds of game time.
    /// </summary>
    private const double FrameLength = 1 / 30.0;

    /// <summary>The share of a frame of a thirtieth of a second that the characters' step takes.</summary>
    public static double Load(Workbench workbench)
    {
        // The files are written and loaded before Frames begins, so that work stays out of the
        // figure.
        Start(workbench);
        return Frames.Share(300, FrameLength);
    }

    /// <summary>Managed bytes that a frame allocates while the characters move.</summary>
    public static double Bytes(Workbench workbench)
    {
        Start(workbench);
        return Frames.Bytes(300, FrameLength);
    }

    private static void Start(Workbench workbench)
    {
        StartPuppets(workbench);
        AvatarBench.Start(workbench);
    }

    /// <summary>
    /// The files must all be on disk before the first Resources.Load below, and the clip must lie
    /// where the controller's path names it.
    /// </summary>
    private static void StartPuppets(Workbench workbench)
    {
        string folder = Path.Combine(workbench.folder, "Resources", "BenchPuppet");
        Directory.CreateDirectory(folder);
        // The side of 256 matches the grid rectangle in PuppetFile, so each drawable spans the
        // whole texture.
        var white = new Color[256 * 256];
        Array.Fill(white, Color.white);
        File.WriteAllBytes(Path.Combine(folder, "Skin.png"), Texture2D.FromPixels(256, 256, white).EncodeToPNG());
        File.WriteAllText(Path.Combine(folder, "Model.puppet"), PuppetFile());
        // Both curves end on the value they start with, ParamBodyX after 2 seconds and ParamBreath
        // after 3, so neither has to jump back to its start.
        File.WriteAllText(Path.Combine(folder, "Sway.anim"), """
            wrap: Loop
            curves:
              - {path: Parameters/ParamBodyX, type: PuppetParameter, property: value, keys: [[0, -1], [1, 1], [2, -1]]}
              - {path: Parameters/ParamBreath, type: PuppetParameter, property: value, keys: [[0, 0], [1.5, 1], [3, 0]]}
            """);
        File.WriteAllText(Path.Combine(folder, "Model.controller"),
            "layers: [{name: BaseLayer, states: [{name: Sway, clip: BenchPuppet/Sway.anim}]}]");
        // Model.puppet and Model.controller share one resource path, and the type asked for tells
        // them apart. Both are loaded once and handed to all the puppets.
        var data = Resources.Load<PuppetData>("BenchPuppet/Model")!;
        var controller = Resources.Load<RuntimeAnimatorController>("BenchPuppet/Model")!;

        // The target exists before the puppets because each look controller is given it; it starts
        // to move once Drift is added after the loop.
        var target = new SceneObject("Look target");
        for (int i = 0; i < Puppets; i++)
        {
            // Between them the components drive all seven parameters: the clip ParamBodyX and
            // ParamBreath, the look ParamAngleX and ParamAngleY, the blinking ParamEye, the mouth
            // ParamMouth and the springs ParamHair. Leaving one out would let its keyforms rest
            // and make the measured frame cheaper.
            var root = new SceneObject($"Puppet {i}");
            // Three units apart and centred: the puppets stand at x = -4.5, -1.5, 1.5 and 4.5.
            root.transform.localPosition = new Vector3(i * 3 - 4.5f, 0);
            root.AddComponent<PuppetModel>().data = data;
            root.AddComponent<PuppetRenderController>();
            root.AddComponent<Animator>().runtimeAnimatorController = controller;
            root.AddComponent<PuppetEyeBlinkController>();
            root.AddComponent<PuppetAutoEyeBlinkInput>().mean = 0.5f;
            root.AddComponent<PuppetMouthController>();
            root.AddComponent<PuppetAutoMouthInput>();
            PuppetLookController look = root.AddComponent<PuppetLookController>();
            (look.target, look.center) = (target, root.transform);
            root.AddComponent<PuppetPhysicsController>();
        }
        target.AddComponent<Drift>();
    }

    /// <summary>Each drawable a grid that several parameters move, turn, bend, squeeze and fade.</summary>
    private static string PuppetFile()
    {
        // The flags here tie parameters to components: look, eyeBlink and mouth mark what those
        // controllers write. The blank last line ends the text with a line break, so the first
        // drawable starts on a line of its own.
        var text = new StringBuilder("""
            pixelsPerUnit: 100
            origin: [128, 128]
            parameters:
              - {id: ParamAngleX, min: -1, max: 1, look: {axis: X, factor: 1}}
              - {id: ParamAngleY, min: -1, max: 1, look: {axis: Y, factor: 1}}
              - {id: ParamBodyX, min: -1, max: 1}
              - {id: ParamBreath}
              - {id: ParamEye, default: 1, eyeBlink: true}
              - {id: ParamMouth, mouth: true}
              - {id: ParamHair, min: -1, max: 1}
            drawables:

            """);
        for (int i = 0; i < PuppetDrawables; i++)
        {
            // A raw string with a single dollar sign cannot escape a brace by doubling it, so each
            // literal brace is inserted as a string. All drawables get the same seven keyforms and
            // differ only in id and draw order.
            text.Append(FormattableString.Invariant($"""
                  - id: Part{i}
                    texture: BenchPuppet/Skin.png
                    drawOrder: {i}
                    grid: {"{"}rect: [0, 0, 256, 256], columns: {GridCells}, rows: {GridCells}{"}"}
                    keyforms:
                      - {"{"}parameter: ParamAngleX, keys: [{"{"}at: -1, translate: [-20, 0], rotate: -5{"}"}, {"{"}at: 0{"}"}, {"{"}at: 1, translate: [20, 0], rotate: 5{"}"}]{"}"}
                      - {"{"}parameter: ParamAngleY, keys: [{"{"}at: -1, translate: [0, 10]{"}"}, {"{"}at: 1, translate: [0, -10]{"}"}]{"}"}
                      - {"{"}parameter: ParamBodyX, keys: [{"{"}at: -1, bend: -10{"}"}, {"{"}at: 1, bend: 10{"}"}]{"}"}
                      - {"{"}parameter: ParamBreath, keys: [{"{"}at: 0{"}"}, {"{"}at: 1, scale: [1.02, 1.04]{"}"}]{"}"}
                      - {"{"}parameter: ParamEye, keys: [{"{"}at: 0, scale: [1, 0.9], opacity: 0.8{"}"}, {"{"}at: 1{"}"}]{"}"}
                      - {"{"}parameter: ParamMouth, keys: [{"{"}at: 0{"}"}, {"{"}at: 1, translate: [0, 4]{"}"}]{"}"}
                      - {"{"}parameter: ParamHair, keys: [{"{"}at: -1, bend: -20{"}"}, {"{"}at: 1, bend: 20{"}"}]{"}"}

                """));
        }
        // ParamHair has no curve and no flag of its own; it follows the head's turn and, at half
        // weight, the body's sway.
        text.Append("""
            springs:
              - {inputs: [{parameter: ParamAngleX}, {parameter: ParamBodyX, weight: 0.5}], outputs: [{parameter: ParamHair}]}
            """);
        return text.ToString();
    }

    /// <summary>Moves the look target round in a circle, so that the look never rests.</summary>
    private sealed class Drift : Component
    {
        protected override void Update()
        {
            (float sin, float cos) = MathF.SinCos(Time.time);
            // The path is twice as wide as high, x from -2 to 2 and y from -1 to 1, starting at
            // (2, 0) for time 0. A turn takes 2π, about 6.3 seconds, so the ten measured seconds
            // hold more than one.
            transform.localPosition = new Vector3(cos * 2, sin);
        }
    }
}
