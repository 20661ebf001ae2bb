/// <summary>
/// The game's component on the root of a 2D character model. It keeps the registry of loaded models by key, plays
/// motions through the animator's alternating slots A and B, watches for the idle state, runs parameter ramps, and
/// holds the runtime components that the script facade works on. Scripts reach it only through <see cref="ZelvoPuppetLua"/>.
/// </summary>
public sealed partial class ZelvoPuppetModel : Component
{
    private const string Tag = "Puppet";

    private static readonly int IdleA = Animator.StringToHash("BaseLayer.MotionIdleA");
    private static readonly int IdleB = Animator.StringToHash("BaseLayer.MotionIdleB");

    /// <summary>Model key to the model's root; none until the first registration. It owns nothing.</summary>
    public static Dictionary<string, SceneObject>? models;

    /// <summary>Motion name to clip; none when the clip did not load, so that it is not asked for again.</summary>
    public Dictionary<string, AnimationClip?>? motions;

    public Animator? animator;

    public AnimatorOverrideController? animatorOverrideController;

    public string? modelPath;

    /// <summary>The model key.</summary>
    public string? modelName;

    /// <summary>The slot last filled: 0 none, 1 A, 2 B.</summary>
    public int motionFlag;

    /// <summary>The last motion has an idle motion of its own.</summary>
    public bool isIdleMotion = true;

    /// <summary>The animator has reached the idle state of the last motion.</summary>
    public bool nowIdle;

    /// <summary>Loaded with a role list: each role plays on a layer of its own.</summary>
    public bool isCG;

    /// <summary>The voice group whose sound moves the mouth.</summary>
    public string? voicePrefab;

    /// <summary>The voice group is released when the model goes.</summary>
    public bool isDelVoice;

    /// <summary>Role id to its motion state; multi-role models only.</summary>
    public Dictionary<string, PuppetFaceMotion>? faceMotion;

    public PuppetModel? modelBase;

    public PuppetRenderController? modelRender;

    public PuppetAutoEyeBlinkInput? modelEyeAuto;

    public PuppetEyeBlinkController? modelEyeController;

    public PuppetAudioMouthInput? modelMouthAudio;

    public PuppetAutoMouthInput? modelMouthAuto;

    public PuppetMouthController? modelMouthController;

    public PuppetPhysicsController? modelPhysicController;

    public PuppetLookController? modelLookController;

    public ZelvoPuppetLookTarget? modelTargetController;

    /// <summary>Parameter name to its ramp; a finished ramp stays until the next setting of its parameter.</summary>
    public Dictionary<string, PuppetSetParam> setParamDic = [];

    /// <summary>The role names of the last talking start, which "HOLD" takes up again.</summary>
    public string[]? mouthRecord;

    /// <summary>"RoleData" makes a tap on the model call the scripts' hook.</summary>
    public string? raycastMode;

    public int raycastHitCount;

    public string sortLayerName = "Default";

    public int sortLayerOrder;

    public string? sortLayerMode = "BackToFrontZ";

    /// <summary>The model's key: the path, after the name prefix and "--" when there is one.</summary>
    public static string ModelKey(string path, string? nameDefine) =>
        string.IsNullOrEmpty(nameDefine) ? path : nameDefine + "--" + path;

    /// <summary>The registered model of the key, or none.</summary>
    public static ZelvoPuppetModel? GetModel(string path, string? nameDefine) =>
        Registered(ModelKey(path, nameDefine))?.GetComponent<ZelvoPuppetModel>();

    public static void DelModel(string path, string? nameDefine)
    {
        string key = ModelKey(path, nameDefine);
        if (models == null || !models.Remove(key, out SceneObject? root))
            return;
        Destroy(root);
    }

    /// <summary>Destroys every registered model. Their own clean-up then finds no key and only releases their voices.</summary>
    public static void ClearModelAll()
    {
        ZelvoLog.print(Tag, "<color=green>Puppet ClearModelAll</color>");
        if (models is not { Count: > 0 } registered)
            return;

        ZelvoLog.print(Tag, "<color=green>Puppet ClearModelAll BBBB</color>", registered.Count);
        models = [];
        foreach (SceneObject root in registered.Values)
            Destroy(root);
    }

    /// <summary>The first parameter, in list order, whose object has the name.</summary>
    public PuppetParameter? GetParam(string? name) =>
        name == null ? null : modelBase.OrNull()?.FindParameter(name);

    protected override void Update()
    {
        WatchIdle();
        RunRamps();
    }

    protected override void OnDestroy()
    {
        // A copy of a registered model carries its key, but the registry is not its to clean.
        if (modelName != null && models != null && models.TryGetValue(modelName, out SceneObject? root)
            && ReferenceEquals(root, gameObject))
        {
            models.Remove(modelName);
            ZelvoLog.print("Orlen", "<color=green>ZelvoPuppetModel OnDestroy....</color>", gameObject.name, modelName);
            Destroy(root);
        }
        if (isDelVoice)
        {
            isDelVoice = false;
            ZelvoLoading.loading.OrNull()?.CallLuaFunction("DelVoicePrefab", voicePrefab);
        }
    }

    /// <summary>Notes when the motion has passed into its idle state, and opens the eyes' blink again there.</summary>
    private void WatchIdle()
    {
        if (animator.OrNull() is not { } running || motionFlag == 0)
            return;

        int idle = motionFlag == 1 ? IdleA : IdleB;
        bool isInIdle = running.GetCurrentAnimatorStateInfo(0).fullPathHash == idle;
        if (!nowIdle && isInIdle)
        {
            nowIdle = true;
            ZelvoLog.print(Tag, gameObject.name,
                motionFlag == 1 ? "Animator Controller MotionA → MotionIdleA." : "Animator Controller MotionB → MotionIdleB.");
        }
        if (isIdleMotion && isInIdle && modelEyeController.OrNull() is { enabled: false } eyes)
        {
            eyes.enabled = true;
            if (modelEyeAuto.OrNull() is { } blink)
                blink.enabled = true;
        }
    }

    private void RunRamps()
    {
        foreach (PuppetSetParam ramp in setParamDic.Values)
        {
            if (ramp.isFinish)
                continue;
            float value = ramp.GetNowValue();
            if (ramp.parameter.OrNull() is { } parameter)
                parameter.value = value;
            if (Mathf.Approximately(value, ramp.targetValue))
                ramp.isFinish = true;
        }
    }
}
