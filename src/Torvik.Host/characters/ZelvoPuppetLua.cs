using Torvik;


/// <summary>
/// The scripts' way to the 2D character models. Each operation names a model by its path and name prefix and does
/// nothing on a key that is not registered. The routines that it starts run on this component.
/// </summary>
public sealed partial class ZelvoPuppetLua : Component
{
    private const string Tag = "Puppet";

    /// <summary>While set, every parameter ramp gives its target at once.</summary>
    public static bool skipMode;

    /// <summary>Loads a model and calls back when it is there; a load that fails calls nothing.</summary>
    public void LoadModel(string path, string? nameDefine, LuaFunction? callback) =>
        StartLoad(path, nameDefine, callback, null, null, null, false);

    /// <param name="roleidCG">The role ids of a multi-role model; nil makes a model of one role.</param>
    public void LoadModel(string path, string? nameDefine, LuaFunction? callback, LuaTable? roleidCG) =>
        StartLoad(path, nameDefine, callback, Texts(roleidCG), null, null, false);

    /// <param name="miniName">The loading tag of the file-load queue.</param>
    /// <param name="voicePrefab">The voice group whose sound moves the mouth.</param>
    /// <param name="isDelVoice">Releases the voice group when the model goes.</param>
    public void LoadModel(string path, string? nameDefine, LuaFunction? callback, LuaTable? roleidCG, string? miniName,
        string? voicePrefab, bool isDelVoice) =>
        StartLoad(path, nameDefine, callback, Texts(roleidCG), miniName, voicePrefab, isDelVoice);

    public void SetMotion(string path, string? nameDefine, string? motionName, string? motionIdleName, string? motionRoleid,
        LuaFunction? callback) =>
        StartRoutine(SetMotionExe(path, nameDefine, motionName, motionIdleName, motionRoleid, callback));

    /// <summary>The motion change, unstarted; it calls back a frame after it, also when there is nothing to change.</summary>
    public IEnumerator SetMotionExe(string path, string? nameDefine, string? motionName, string? motionIdleName,
        string? motionRoleid, LuaFunction? callback)
    {
        if (ZelvoPuppetModel.GetModel(path, nameDefine) is { } model && motionName != null)
            yield return model.SetMotionExe(motionName, motionIdleName, motionRoleid);
        yield return null;
        callback?.Call();
    }

    /// <summary>Starts the model's springs again from rest, and calls back.</summary>
    public void OpenPhysic(string path, string? nameDefine, LuaFunction? callback) =>
        StartRoutine(RestartPhysics(path, nameDefine, callback));

    public static SceneObject? GetModelObj(string path, string? nameDefine) =>
        ZelvoPuppetModel.GetModel(path, nameDefine)?.gameObject;

    /// <summary>The model's key.</summary>
    public static string? GetModelName(string path, string? nameDefine) => ZelvoPuppetModel.GetModel(path, nameDefine)?.modelName;

    public static string? GetModelPath(string path, string? nameDefine) => ZelvoPuppetModel.GetModel(path, nameDefine)?.modelPath;

    public static void DelModel(string path, string? nameDefine) => ZelvoPuppetModel.DelModel(path, nameDefine);

    public static void ClearModelAll() => ZelvoPuppetModel.ClearModelAll();

    public static void HideModel(string path, string? nameDefine) => ZelvoPuppetModel.GetModel(path, nameDefine)?.HideModel();

    public static void SetLookPoint(string path, string? nameDefine, float x, float y, bool isImmediate, bool isAbsolute) =>
        ZelvoPuppetModel.GetModel(path, nameDefine)?.SetLookPoint(x, y, isImmediate, isAbsolute);

    /// <param name="fadeTime">Milliseconds.</param>
    public static void SetParamWithTime(string path, string? nameDefine, string paramName, float fadeTime, float targetValue,
        float restoreValue) =>
        ZelvoPuppetModel.GetModel(path, nameDefine)?.SetParamWithTime(paramName, fadeTime, targetValue, restoreValue);

    public static void ResetParamAll(string path, string? nameDefine) => ZelvoPuppetModel.GetModel(path, nameDefine)?.ResetParamAll();

    /// <summary>Talks with the mouth selection as it is.</summary>
    public static void StartTalking(string path, string? nameDefine) =>
        ZelvoPuppetModel.GetModel(path, nameDefine)?.StartTalking("noRoleName");

    /// <param name="roleName">"HOLD" talks with the role names of the last start.</param>
    public static void StartTalking(string path, string? nameDefine, string? roleName) =>
        ZelvoPuppetModel.GetModel(path, nameDefine)?.StartTalking(roleName);

    /// <param name="roleNameTable">The role names whose mouth parameters move; nil keeps the selection.</param>
    public static void StartTalking(string path, string? nameDefine, LuaTable? roleNameTable) =>
        ZelvoPuppetModel.GetModel(path, nameDefine)?.StartTalking(Texts(roleNameTable));

    public static void EndTalking(string path, string? nameDefine) => ZelvoPuppetModel.GetModel(path, nameDefine)?.EndTalking();

    public static void PuppetMoved(string path, string? nameDefine) => ZelvoPuppetModel.GetModel(path, nameDefine)?.PuppetMoved();

    public static void SetSortingLayer(string path, string? nameDefine, string sortLayer, int order, string? sortMode) =>
        ZelvoPuppetModel.GetModel(path, nameDefine)?.SetSortingLayer(sortLayer, order, sortMode);

    public static int GetSortingLayerOrder(string path, string? nameDefine) =>
        ZelvoPuppetModel.GetModel(path, nameDefine)?.sortLayerOrder ?? 0;

    public static string? GetSortingLayerName(string path, string? nameDefine) =>
        ZelvoPuppetModel.GetModel(path, nameDefine)?.sortLayerName;

    /// <summary>Whether the model was loaded with a role list.</summary>
    public static bool IsCG(string path, string? nameDefine) => ZelvoPuppetModel.GetModel(path, nameDefine)?.isCG ?? false;

    public static void StartAudioMouth(string path, string? nameDefine)
    {
        ZelvoPuppetModel? model = Logged("Puppet StartAudioMouth", path, nameDefine);
        model?.StartAudioMouth();
    }

    public static void EndAudioMouth(string path, string? nameDefine) => ZelvoPuppetModel.GetModel(path, nameDefine)?.EndAudioMouth();

    /// <summary>Sets the voice group whose registered source moves the mouth.</summary>
    public static void SetVoicePrefabName(string path, string? nameDefine, string? voicePrefab) =>
        Logged("Puppet SetVoicePrefabName", path, nameDefine)?.SetVoicePrefabName(voicePrefab);

    public static string? GetVoicePrefabName(string path, string? nameDefine) =>
        Logged("Puppet GetVoicePrefabName", path, nameDefine)?.voicePrefab;

    /// <summary>The facade's log line, written before the lookup has an answer to act on.</summary>
    private static ZelvoPuppetModel? Logged(string text, string path, string? nameDefine)
    {
        ZelvoPuppetModel? model = ZelvoPuppetModel.GetModel(path, nameDefine);
        ZelvoLog.print(Tag, text, path, nameDefine, model);
        return model;
    }

    /// <summary>A role list from a Lua array: entry i + 1 as text at i, as Lua would print it.</summary>
    private static string[]? Texts(LuaTable? table)
    {
        if (table == null)
            return null;
        var texts = new string[table.length];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = LuaText.Of(table[i + 1]);
        return texts;
    }

    private void StartLoad(string path, string? nameDefine, LuaFunction? callback, string[]? roleidCG, string? miniName,
        string? voicePrefab, bool isDelVoice) =>
        StartRoutine(Load(path, nameDefine, callback, roleidCG, miniName, voicePrefab, isDelVoice));

    private static IEnumerator Load(string path, string? nameDefine, LuaFunction? callback, string[]? roleidCG, string? miniName,
        string? voicePrefab, bool isDelVoice)
    {
        yield return ZelvoPuppetModel.LoadModel(path, nameDefine, roleidCG, miniName, voicePrefab, isDelVoice);
        // A load that failed has registered nothing, and its caller hears nothing.
        if (ZelvoPuppetModel.GetModel(path, nameDefine) != null)
            callback?.Call();
    }

    private static IEnumerator RestartPhysics(string path, string? nameDefine, LuaFunction? callback)
    {
        ZelvoPuppetModel? model = Logged("Puppet OpenPhysic", path, nameDefine);
        if (model?.modelPhysicController.OrNull() is { } physics)
        {
            physics.enabled = false;
            yield return null;
            physics.enabled = true;
        }
        else
        {
            yield return null;
        }
        callback?.Call();
    }
}
