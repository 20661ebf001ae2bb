namespace Torvik.Tests;

/// <summary>
/// The base of the character model tests: the audio root's scene with a main camera and the object "Puppets", which
/// carries the script facade, and in the built-in resources the base controller with its slot clips, the look target,
/// a model "Role/Girl" of twelve overlapping squares, a model "Role/Twins" with two roles, and a few motions.
/// </summary>
public abstract class CharacterModelTest : AudioRootTest
{
    protected const string Girl = "Role/Girl";
    protected const string Twins = "Role/Twins";

    private const string Scene = Root + """

        - {name: Camera, tag: MainCamera, transform: {localPosition: [0, 0, -10]}, components: [Camera]}
        - {name: Puppets, components: [ZelvoPuppetLua]}
        """;

    protected CharacterModelTest() : base(Scene)
    {
        WriteContent();
        Succeed(LuaEngine.Start());
        scripts = LuaEngine.mainState!;
        ZelvoLoading.loading!.loadingLua = (LuaTable)scripts.DoString("""
            hooks = ""
            local loading = {}
            function loading:DelVoicePrefab(name) hooks = hooks .. "DelVoicePrefab(" .. tostring(name) .. ") " end
            function loading:RoleDataChangeMotion(...) hooks = hooks .. "RoleDataChangeMotion(" .. select("#", ...) .. ") " end
            return loading
            """)!;
    }

    /// <summary>The game's Lua state, in which the facade is registered.</summary>
    protected LuaState scripts { get; }

    protected static ZelvoPuppetLua facade => Find<ZelvoPuppetLua>("Puppets");

    /// <summary>The hooks of the loading object's class that were called since the last time.</summary>
    protected string Hooks()
    {
        string called = (string)scripts.GetGlobal("hooks")!;
        scripts.DoString("hooks = ''");
        return called.TrimEnd();
    }

    /// <summary>Runs a loading routine to its end and gives the model it registered, if any.</summary>
    protected ZelvoPuppetModel? LoadModel(string path, string? nameDefine = null, string[]? roles = null, string? voice = null,
        bool isDelVoice = false)
    {
        Routine load = facade.StartRoutine(ZelvoPuppetModel.LoadModel(path, nameDefine, roles, null, voice, isDelVoice));
        StepsUntil(() => load.isDone);
        return ZelvoPuppetModel.GetModel(path, nameDefine);
    }

    /// <summary>Loads a model and shows it, as the scripts do.</summary>
    protected ZelvoPuppetModel Show(string path = Girl, string[]? roles = null)
    {
        ZelvoPuppetModel model = LoadModel(path, roles: roles)!;
        model.gameObject.SetActive(true);
        Step();
        return model;
    }

    protected void Motion(ZelvoPuppetModel model, string motion, string? idle, string? role = null)
    {
        Routine change = facade.StartRoutine(model.SetMotionExe(motion, idle, role));
        StepsUntil(() => change.isDone);
    }

    protected static PuppetParameter Parameter(ZelvoPuppetModel model, string name) => model.GetParam(name)!;

    private void WriteContent()
    {
        const string folder = "app/Resources/Puppet/BaseControllr/";
        files.Write(folder + "Puppet_baseController.controller", Controller(("BaseLayer", "")));
        // Built-in resources are found without their extensions, so a model's own controller there would be its
        // template: the multi-role model carries its controller in its template, which stands when no other comes.
        files.Write("app/Resources/Role/TwinsLayers.controller", Controller(("BaseLayer", "_Layer1"), ("Second", "_Layer2")));
        foreach (string suffix in new[] { "", "_Layer1", "_Layer2" })
        {
            foreach (string slot in new[] { "A", "IdleA", "B", "IdleB" })
                files.Write($"{folder}Puppet_baseMotion{slot}{suffix}.anim", "length: 0.1");
        }
        files.Write(folder + "PuppetLookTarget.prefab", "components: [ZelvoPuppetLookTarget]");

        files.Write("app/Resources/Motion/Wave.anim", """
            length: 0.1
            curves: [{path: Parameters/ParamAngleX, type: PuppetParameter, property: value, keys: [[0, 0], [0.1, 1]]}]
            """);
        files.Write("app/Resources/Motion/Smile.anim", "wrap: Loop\nlength: 1");
        files.Write("app/Resources/Motion/Nod.anim", "length: 0.1");

        files.Write("app/Resources/Role/Square.png", Picture.Png(25, "wwww", "wwww", "wwww", "wwww"));
        string parts = string.Concat(Enumerable.Range(1, 12).Select(i =>
            $"\n  - {{id: Part{i:00}, texture: Role/Square.png, drawOrder: {i}, grid: {{rect: [0, 0, 100, 100]}}}}"));
        files.Write("app/Resources/Role/Girl.puppet", $$$"""
            pixelsPerUnit: 100
            origin: [50, 50]
            parameters:
              - {id: ParamAngleX, min: -1, max: 1, look: {axis: X, factor: 1}}
              - {id: ParamEyeOpen, default: 1, eyeBlink: true}
              - {id: MouthA_1, mouth: true}
              - {id: MouthB_1, mouth: true}
              - {id: MouthAB, mouth: true}
              - {id: ParamHair, min: -1, max: 1}
            drawables:{{{parts}}}
            """);
        const string runtime = """
            components:
              - PuppetModel: {data: Role/Girl.puppet}
              - PuppetRenderController
              - PuppetEyeBlinkController
              - PuppetAutoEyeBlinkInput
              - PuppetMouthController
              - PuppetAutoMouthInput
              - PuppetAudioMouthInput: {enabled: false}
              - PuppetLookController
              - PuppetPhysicsController
            """;
        files.Write("app/Resources/Role/Girl.prefab", runtime);
        files.Write("app/Resources/Role/Twins.prefab", runtime + "\n  - Animator: {runtimeAnimatorController: Role/TwinsLayers.controller}");
    }

    /// <summary>
    /// A controller to the models' contract: each layer goes to its slot's motion when its integer is 1 or 2, and from
    /// the motion to the slot's idle motion.
    /// </summary>
    private static string Controller(params (string layer, string suffix)[] layers)
    {
        var text = new System.Text.StringBuilder("parameters: {");
        text.AppendJoin(", ", layers.Select(layer => $"ChangeMotion{layer.suffix}: 0")).Append("}\nlayers:\n");
        foreach ((string layer, string suffix) in layers)
        {
            string clip(string slot) => $"Puppet/BaseControllr/Puppet_baseMotion{slot}{suffix}.anim";
            string toSlots = $"{{to: MotionA, when: [ChangeMotion{suffix} == 1]}}, {{to: MotionB, when: [ChangeMotion{suffix} == 2]}}";
            text.Append($$$"""
                  - name: {{{layer}}}
                    states:
                      - {name: Rest, transitions: [{{{toSlots}}}]}
                      - {name: MotionA, clip: {{{clip("A")}}}, transitions: [{to: MotionB, when: [ChangeMotion{{{suffix}}} == 2]}, {to: MotionIdleA, exitTime: 1}]}
                      - {name: MotionIdleA, clip: {{{clip("IdleA")}}}, transitions: [{to: MotionB, when: [ChangeMotion{{{suffix}}} == 2]}]}
                      - {name: MotionB, clip: {{{clip("B")}}}, transitions: [{to: MotionA, when: [ChangeMotion{{{suffix}}} == 1]}, {to: MotionIdleB, exitTime: 1}]}
                      - {name: MotionIdleB, clip: {{{clip("IdleB")}}}, transitions: [{to: MotionA, when: [ChangeMotion{{{suffix}}} == 1]}]}

                """);
        }
        return text.ToString();
    }
}
