namespace Torvik.Engine;

public sealed partial class SoundMaster
{
    /// <summary>0 to 1; 0 for a group that does not exist.</summary>
    public static float GetGroupVolume(string group) => FindGroup(group)?.volume ?? 0;

    /// <summary>Sets a group's volume at once; a fade of the group that is under way ends without its completion.</summary>
    public static void SetGroupVolume(string group, float volume)
    {
        if (FindGroup(group) is not { } found)
            return;
        found.fade.Cancel();
        SetGroupVolume(found, volume, null);
    }

    /// <summary>Moves a group's volume there over the given seconds, then calls <paramref name="completed"/> once.</summary>
    public static void FadeSoundGroupToVolume(string group, float volume, float seconds, System.Action? completed = null)
    {
        if (FindGroup(group) is not { } found)
            return;

        found.fade.Cancel();
        if (seconds <= 0)
        {
            SetGroupVolume(found, volume, completed);
            return;
        }

        found.fade = VolumeFade.Begin(found.volume, Math.Clamp(volume, 0, 1), seconds, completed);
        if (!instance!.fadingGroups.Contains(found))
            instance.fadingGroups.Add(found);
    }

    /// <summary>
    /// Moves a bus's volume there over the given seconds, then calls <paramref name="completed"/> once; over 0 seconds
    /// the bus takes the volume at once. A later fade of the same bus replaces this one, whose completion never comes.
    /// </summary>
    public static void FadeBusToVolume(string bus, float volume, float seconds, System.Action? completed = null)
    {
        if (Root($"fade the bus '{bus}' of") is not { } root)
            return;
        if (root.Bus(bus) is not { } found)
        {
            Log.Warning($"There is no sound bus '{bus}'");
            return;
        }

        found.fade.Cancel();
        if (seconds <= 0)
            root.SetBusVolume(found, volume, completed);
        else
            found.fade = VolumeFade.Begin(found.volume, Math.Clamp(volume, 0, 1), seconds, completed);
    }

    private static void SetGroupVolume(SoundGroup group, float volume, System.Action? completed)
    {
        group.volume = Math.Clamp(volume, 0, 1);
        group.Refresh();
        VolumeFade.Finish(completed);
    }

    private void SetBusVolume(SoundBus bus, float volume, System.Action? completed)
    {
        bus.volume = Math.Clamp(volume, 0, 1);
        for (int i = 0; i < transform.childCount; i++)
        {
            if (GroupAt(i) is { } group && group.bus == bus.name)
                group.Refresh();
        }
        VolumeFade.Finish(completed);
    }
}
