// A snapshot is a prepared template under "Music" whose command component moves a mixer to a snapshot when enabled.
public sealed partial class ZelvoMusic
{
    private const string SnapshotFolder = "Assets/_Assets/Prefabs/Snapshots/";

    /// <summary>Loads and keeps a snapshot template, unless it is kept already.</summary>
    public IEnumerator PrepareSnapshot(string name)
    {
        if (IsKept(name))
            yield break;

        string path = SnapshotFolder + name + ".prefab";
        ZelvoDLTask? handle = ZelvoLoading.LoadFileAsync(path, "Prefab", 1);
        if (handle != null)
            yield return handle.WaitForFinish();
        // Unlike a music template, a snapshot's copy is made without a log line.
        if (AudioRoot.TemplateOf(handle, path) is { } template && !IsKept(name))
            AudioRoot.PlaceCopy(template, music, name);
    }

    /// <summary>Runs the snapshot's commands with the transition times stored in them.</summary>
    public void SetSnapshot(string name)
    {
        if (SnapshotCommands(name) is { } set)
            Rerun(set);
    }

    /// <summary>Runs the snapshot's commands over another time, and calls back once that time has passed.</summary>
    /// <param name="time">Milliseconds; -1 for the time stored in the snapshot.</param>
    public void SetSnapshot(string name, float time, LuaFunction? back)
    {
        if (SnapshotCommands(name) is not { } set)
        {
            back?.Call();
            return;
        }

        SoundCommand? chosen = set.commands.Find(IsSnapshotTransition) ?? (set.commands.Count > 0 ? set.commands[0] : null);
        float stored = chosen != null && IsSnapshotTransition(chosen) ? chosen.transitionTime : 0;
        Log.Info("SoundEvent解析結果：");
        Log.Info("snapshotTransitionTime：" + stored + "/" + time);
        float own = chosen?.transitionTime ?? 0;
        if (time != -1)
        {
            time /= 1000;
            chosen?.transitionTime = time;
        }
        Rerun(set);
        StartRoutine(WaitForSnapshot(time == -1 ? stored : time, chosen, own, back));
    }

    private static bool IsSnapshotTransition(SoundCommand command) =>
        command.kind == SoundCommandKind.Mixer && command.mixerCommand == MixerCommand.TransitionToSnapshot;

    /// <summary>Gives the command back the time that it had.</summary>
    private static IEnumerator WaitForSnapshot(float seconds, SoundCommand? chosen, float own, LuaFunction? back)
    {
        // The mixer moves on real time, as all sound does.
        yield return new WaitForSeconds(seconds == 0 ? 0.001f : seconds, unscaled: true);
        Log.Info("重設transitionTime：");
        Log.Info("callback：");
        Log.Info(ZelvoLog.GetString(back));
        chosen?.transitionTime = own;
        back?.Call();
    }

    private SoundCommandsOnEnable? SnapshotCommands(string name)
    {
        if (AudioRoot.ChildNamed(music.OrNull()?.transform, name)?.GetComponent<SoundCommandsOnEnable>() is { } set)
            return set;
        Log.Warning($"There is no prepared snapshot {name} to set");
        return null;
    }

    private static void Rerun(SoundCommandsOnEnable set)
    {
        set.enabled = false;
        set.enabled = true;
    }
}
