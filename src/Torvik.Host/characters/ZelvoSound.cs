/// <summary>
/// The sound effects on the audio root: prepares effect groups from templates, plays and stops them by name, stops all
/// but the voices, and fades the effect buses "SE" and "ESE". Scripts pass milliseconds.
/// </summary>
public sealed partial class ZelvoSound : Component
{
    private const string Tag = "Audio";
    private const string Folder = "Assets/_Assets/Prefabs/Sound/";

    private static readonly System.Action CompleteFadeVolume = OnFadeVolumeComplete;

    public static ZelvoSound? instance;

    /// <summary>The callback that waits for the bus fade.</summary>
    public static LuaFunction? callBack;

    /// <summary>Preparations in flight.</summary>
    public int nowLoad;

    /// <summary>The object "Sound", under which prepared templates are kept.</summary>
    public SceneObject? sound;

    /// <param name="clipName">Only logged.</param>
    public void PrepareSound(string? clipName, string name)
    {
        ZelvoLog.print(Tag, "設定音效-------------音源檔：" + clipName + ", prefab設定檔：" + name);
        StartRoutine(PrepareSoundExe(clipName, name));
    }

    /// <summary>
    /// Loads a template and adds its groups: a template with a group creator is kept under "Sound", any other becomes a
    /// group of that name. Each call loads and adds again. It counts itself in <see cref="nowLoad"/> from its first step.
    /// </summary>
    public IEnumerator PrepareSoundExe(string? clipName, string name)
    {
        nowLoad++;
        try
        {
            ZelvoLog.print(Tag, "設置prefab設定檔：" + clipName + "," + name);
            string path = Folder + name + ".prefab";
            ZelvoDLTask? handle = ZelvoLoading.LoadFileAsync(path, "Prefab", 1);
            if (handle != null)
                yield return handle.WaitForFinish();
            if (AudioRoot.TemplateOf(handle, path) is not { } template)
                yield break;
            if (template.GetComponent<SoundGroupCreator>() != null)
                AudioRoot.PlaceCopy(template, sound, name);
            else
                SoundMaster.CreateSoundGroup(template, name);
        }
        finally
        {
            nowLoad--;
        }
    }

    /// <summary>Ends at a frame in which no preparation runs.</summary>
    public IEnumerator WaitForFinish()
    {
        while (nowLoad > 0)
            yield return null;
    }

    public void SetSound(string name)
    {
        if (AudioRoot.HasGroup(name))
            SoundMaster.PlaySound(name);
        else
            Log.Info("沒有指定音效的Prefab，無法播放音效！");
    }

    public void StopSound(string name)
    {
        Log.Info("停止音效................." + name);
        SoundMaster.StopAllOfSound(name);
    }

    /// <summary>Stops every group but those with "Voice" in their names.</summary>
    public void StopAllSound()
    {
        Log.Info("停止所有音效");
        foreach (SoundGroup group in SoundMaster.groups)
        {
            if (!group.gameObject.name.Contains("Voice", StringComparison.Ordinal))
                SoundMaster.StopAllOfSound(group.gameObject.name);
        }
    }

    public void DeleteSound(string name) => SoundMaster.DeleteSoundGroup(name);

    protected override void Awake()
    {
        instance = this;
        sound = SceneObject.Find("Sound");
    }
}
