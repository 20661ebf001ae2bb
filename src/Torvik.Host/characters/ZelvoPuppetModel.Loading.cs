// Loading a model: its template, its controller and its look target come through the file-load queue. The model is
// active for exactly one frame while it loads and stays inactive afterwards; the scripts show it.
public sealed partial class ZelvoPuppetModel
{
    private const string Folder = "Assets/_Assets/";
    private const string BaseController = "Assets/_Assets/Puppet/BaseControllr/Puppet_baseController.controller";
    private const string LookTargetTemplate = "Assets/_Assets/Puppet/BaseControllr/PuppetLookTarget.prefab";

    /// <summary>Mean seconds between blinks when the scripts set none.</summary>
    private const float DefaultBlinkInterval = 7.5f;

    /// <summary>The lip-sync input's settings, which the voices' levels are made for.</summary>
    private const float MouthGain = 10;
    private const float MouthSmoothing = 0.5f;

    /// <summary>
    /// The loading routine, which the caller runs and waits for. A key that is registered already, also by a load that
    /// ran alongside, is not made again: its model is hidden instead. A load that fails registers nothing.
    /// </summary>
    /// <param name="roleidCG">The role ids of a multi-role model, or none.</param>
    /// <param name="miniName">The loading tag passed to the file-load queue.</param>
    public static IEnumerator LoadModel(string path, string? nameDefine, string[]? roleidCG, string? miniName, string? voicePrefab,
        bool isDelVoice)
    {
        string key = ModelKey(path, nameDefine);
        if (Registered(key) is { } registered)
        {
            yield return HideRegistered(registered);
            yield break;
        }

        var load = new ModelLoad(path, roleidCG);
        yield return load.MakeCopy(miniName);
        if (load.copy == null)
            yield break;
        yield return load.SetController();
        yield return load.AttachLookTarget();
        if (!load.copy.Exists())
            yield break;

        // Two loads of one key may run side by side: the later one gives way to the model of the first.
        if (Registered(key) is { } first)
        {
            Destroy(load.copy);
            yield return HideRegistered(first);
            yield break;
        }
        load.Register(key, nameDefine, voicePrefab, isDelVoice);
        yield return null;
    }

    /// <summary>Takes the model back to its state after loading: no slot filled, no talking record.</summary>
    public void initialVar()
    {
        motionFlag = 0;
        isIdleMotion = true;
        nowIdle = false;
        mouthRecord = null;
        if (faceMotion == null)
            return;
        foreach (PuppetFaceMotion role in faceMotion.Values)
            (role.motionFlag, role.isIdleMotion, role.nowIdle) = (0, true, false);
    }

    /// <summary>The first set-up of a loaded model: its override controller, runtime components, blink, lip-sync and look.</summary>
    public void initialVarFirst(string[]? roleidCG)
    {
        initialVar();
        animator = GetComponent<Animator>();
        if (animator != null)
            animator.runtimeAnimatorController = animatorOverrideController =
                new AnimatorOverrideController(animator.runtimeAnimatorController);

        TakeRuntimeComponents();
        SetUpBlink();
        SetUpLipSync();
        SetUpLook();
        setParamDic = [];

        if (roleidCG == null)
            return;
        isCG = true;
        faceMotion = [];
        for (int i = 0; i < roleidCG.Length; i++)
            faceMotion[roleidCG[i]] = new PuppetFaceMotion(i + 1, 0, true, false);
    }

    /// <summary>
    /// Ends talking, looks ahead, hides the model and stops its physics; the next motion fills slot A.
    /// </summary>
    public void HideModel()
    {
        EndTalking();
        SetLookPoint(0, 0, true, false);
        gameObject.SetActive(false);
        if (modelPhysicController.OrNull() is { } physics)
            physics.enabled = false;
        initialVar();
    }

    private static SceneObject? Registered(string key) =>
        models != null && models.TryGetValue(key, out SceneObject? root) && root.Exists() ? root : null;

    private static IEnumerator HideRegistered(SceneObject registered)
    {
        registered.SetActive(false);
        yield return null;
    }

    private static void LogFailure(string path) => ZelvoLog.print("Load", "<color=red>檔案讀取異常！</color>", path);

    private void TakeRuntimeComponents()
    {
        modelBase = GetComponent<PuppetModel>();
        modelRender = GetComponent<PuppetRenderController>();
        modelEyeAuto = GetComponent<PuppetAutoEyeBlinkInput>();
        modelEyeController = GetComponent<PuppetEyeBlinkController>();
        modelMouthAudio = GetComponent<PuppetAudioMouthInput>();
        modelMouthAuto = GetComponent<PuppetAutoMouthInput>();
        modelMouthController = GetComponent<PuppetMouthController>();
        modelPhysicController = GetComponent<PuppetPhysicsController>();
        modelLookController = GetComponent<PuppetLookController>();
    }

    private void SetUpBlink()
    {
        if (modelEyeAuto == null)
            return;
        float mean = ZelvoLoading.GetLuaParameter<float>("PUPPET_EYEAUTO_SPEED");
        modelEyeAuto.mean = mean == 0 ? DefaultBlinkInterval : mean;
        modelEyeAuto.maximumDeviation = 1;
    }

    private void SetUpLipSync()
    {
        if (modelMouthAudio != null && voicePrefab != null
            && ZelvoVoice.instance.OrNull()?.voiceAudioSource.GetValueOrDefault(voicePrefab) is { } source)
            SetMouthSource(source);
    }

    private void SetMouthSource(AudioSource? source)
    {
        modelMouthAudio!.audioInput = source;
        modelMouthAudio.gain = MouthGain;
        modelMouthAudio.smoothing = MouthSmoothing;
    }

    private void SetUpLook()
    {
        if (modelLookController != null)
        {
            modelLookController.target = modelTargetController.OrNull()?.gameObject;
            modelLookController.center = transform;
            modelLookController.enabled = false;
        }
        if (modelTargetController != null)
        {
            modelTargetController.centerTarget = gameObject;
            modelTargetController.enabled = false;
        }
    }

    /// <summary>The steps of one load, each of which may leave the copy missing: not made, or destroyed.</summary>
    private sealed class ModelLoad(string path, string[]? roleidCG)
    {
        public SceneObject? copy;

        private ZelvoPuppetModel? model;

        /// <summary>The copy is active for exactly one frame.</summary>
        public IEnumerator MakeCopy(string? miniName)
        {
            string templatePath = Folder + path + ".prefab";
            ZelvoLog.print("Orlen", templatePath);
            var template = new Request(templatePath, miniName);
            yield return template.Wait();
            if (template.asset is not SceneObject loaded)
            {
                LogFailure(templatePath);
                yield break;
            }

            copy = Instantiate(loaded);
            copy.SetActive(true);
            // Added while the copy is active, so that it wakes and its clean-up runs however the model goes.
            model = copy.GetComponent<ZelvoPuppetModel>() ?? copy.AddComponent<ZelvoPuppetModel>();
            yield return null;
            copy.SetActive(false);
        }

        /// <summary>A controller that does not come leaves the one that the template carries.</summary>
        public IEnumerator SetController()
        {
            Animator animator = copy!.GetComponent<Animator>() ?? copy.AddComponent<Animator>();
            string controllerPath = roleidCG != null ? Folder + path + ".controller" : BaseController;
            var controller = new Request(controllerPath, null);
            yield return controller.Wait();
            if (controller.asset is RuntimeAnimatorController loaded)
                animator.runtimeAnimatorController = loaded;
            else
                LogFailure(controllerPath);
        }

        /// <summary>Without a look target the load fails, and the copy goes.</summary>
        public IEnumerator AttachLookTarget()
        {
            var lookTarget = new Request(LookTargetTemplate, null);
            yield return lookTarget.Wait();
            if (!copy.Exists())
                yield break;
            if (lookTarget.asset is not SceneObject template)
            {
                LogFailure(LookTargetTemplate);
                Destroy(copy);
                copy = null;
                yield break;
            }
            SceneObject target = Instantiate(template);
            target.transform.SetParent(copy.transform, worldPositionStays: true);
            model!.modelTargetController = target.GetComponent<ZelvoPuppetLookTarget>();
        }

        public void Register(string key, string? nameDefine, string? voicePrefab, bool isDelVoice)
        {
            (model!.modelPath, model.modelName, model.voicePrefab, model.isDelVoice) = (path, key, voicePrefab, isDelVoice);
            model.initialVarFirst(roleidCG);
            if (!string.IsNullOrEmpty(nameDefine))
                copy!.name = nameDefine + "_" + copy.name;
            (models ??= [])[key] = copy!;
        }
    }

    /// <summary>One required request of the file-load queue, with nothing to call back.</summary>
    private sealed class Request(string path, string? tag)
    {
        private readonly ZelvoDLTask? handle = ZelvoLoading.LoadFileAsync(path, "Other", 1, null, tag);

        public Object? asset => handle?.asset.OrNull();

        public IEnumerator Wait()
        {
            if (handle != null)
                yield return handle.WaitForFinish();
        }
    }
}
