namespace Torvik.Tests;

/// <summary>
/// The base of the puppet tests: a tiny model over a picture of four squares, seen by a camera for which a world unit
/// is 100 pixels and the origin lies at (200, 100) of the 400x200 screen.
/// </summary>
public abstract class PuppetTest : GameTest
{
    protected const string MainCamera =
        "- {name: Camera, tag: MainCamera, transform: {localPosition: [0, 0, -10]}, components: [Camera: {orthographicSize: 1}]}\n";

    /// <summary>
    /// 40 texels a unit, so each square is half a unit. Body (red) stands at x 50..100 of the screen and ParamX moves it
    /// right by 100; Face (white, in front by order) at 175..225 fades with ParamFade; Eye (blue) at 250..300 shuts with
    /// ParamEye; Hair (green) at 350..400 follows ParamHair. Every square spans y 75..125.
    /// </summary>
    protected const string Model = """
        pixelsPerUnit: 40
        parameters:
          - {id: ParamX, min: -1, max: 1, look: {axis: X, factor: 1}}
          - {id: ParamY, min: -1, max: 1, look: {axis: Y, factor: 0.5}}
          - {id: ParamFade}
          - {id: ParamEye, default: 1, eyeBlink: true}
          - {id: ParamHair, min: -1, max: 1}
          - {id: MouthA_1, mouth: true}
          - {id: MouthB_1, mouth: true}
          - {id: MouthAB, mouth: true}
        drawables:
          - id: Body
            texture: Puppets/Squares.png
            drawOrder: 10
            grid: {rect: [0, 0, 20, 20], columns: 2, rows: 2, at: [-60, -10]}
            keyforms:
              - parameter: ParamX
                keys: [{at: 0}, {at: 1, translate: [40, 0]}]
          - id: Face
            texture: Puppets/Squares.png
            drawOrder: 20
            vertices: [[-10, -10], [10, -10], [10, 10], [-10, 10]]
            uvs: [[60, 0], [80, 0], [80, 20], [60, 20]]
            triangles: [0, 1, 2, 2, 3, 0]
            keyforms:
              - parameter: ParamFade
                keys: [{at: 0}, {at: 1, opacity: 0}]
          - id: Eye
            texture: Puppets/Squares.png
            drawOrder: 30
            grid: {rect: [40, 0, 20, 20], at: [20, -10]}
            keyforms:
              - parameter: ParamEye
                keys: [{at: 0, scale: [1, 0.1]}, {at: 1}]
          - id: Hair
            texture: Puppets/Squares.png
            drawOrder: 40
            grid: {rect: [20, 0, 20, 20], at: [60, -10]}
            keyforms:
              - parameter: ParamHair
                pivot: [70, -10]
                keys: [{at: -1, bend: -30}, {at: 1, bend: 30}]
        springs:
          - inputs: [{parameter: ParamX}]
            outputs: [{parameter: ParamHair}]
            stiffness: 40
            damping: 3
        """;

    protected PuppetTest()
        : base(boots: false)
    {
        files.Write("app/Resources/Puppets/Squares.png", Picture.Png(20, "rgbw"));
        files.Write("app/Resources/Puppets/Tiny.puppet", Model);
        Prepare();
        Boot();
    }

    protected PuppetModel model => Find<PuppetModel>("Tiny");

    /// <summary>Before the engine boots.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Loads the camera and the model, with these components besides its model and render controller.</summary>
    protected void LoadModel(string components = "", string sorting = "BackToFrontOrder") =>
        Load(MainCamera + $$"""
            - name: Tiny
              components:
                - PuppetModel: {data: Puppets/Tiny.puppet}
                - PuppetRenderController: {sortingMode: {{sorting}}}
            {{Indent(components)}}
            """);

    protected PuppetParameter Parameter(string id) => model.FindParameter(id) ?? throw new ArgumentException(id);

    protected PuppetDrawable Drawable(string id) => Find<PuppetDrawable>($"Tiny/Drawables/{id}");

    private static string Indent(string components) =>
        string.Join("\n", components.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => "    - " + line.Trim()));
}
