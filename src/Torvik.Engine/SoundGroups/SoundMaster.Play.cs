using System.Collections;

namespace Torvik.Engine;

public sealed partial class SoundMaster
{
    /// <summary>Plays one variation of a group: the named one, or one chosen at random. False when nothing played.</summary>
    /// <param name="volume">Multiplies the group's, the bus's and the variation's volume.</param>
    /// <param name="pitch">Replaces the variation's pitch when given.</param>
    /// <param name="delay">Seconds before it starts.</param>
    public static bool PlaySound(string group, float volume = 1, float? pitch = null, float delay = 0, string? variation = null) =>
        Play(group, volume, pitch, delay, variation) != null;

    /// <summary>
    /// Plays as <see cref="PlaySound"/> does; the routine ends when that play ends, at once when none began, and then
    /// calls <paramref name="completed"/>. A later play of the same variation ends this one's play, and so the wait.
    /// </summary>
    public static IEnumerator PlaySoundAndWait(string group, float volume = 1, float? pitch = null, float delay = 0,
        string? variation = null, System.Action? completed = null)
    {
        if (Play(group, volume, pitch, delay, variation) is { } played)
        {
            int play = played.playCount;
            while (played.IsPlaying(play))
                yield return null;
        }
        completed?.Invoke();
    }

    public static void StopAllOfSound(string group) => FindGroup(group)?.StopAll();

    private static SoundVariation? Play(string groupName, float volume, float? pitch, float delay, string? variationName)
    {
        if (FindGroup(groupName) is not { } group || Choose(group, variationName) is not { } variation)
            return null;

        SoundBus? bus = null;
        if (group.bus != "" && (bus = instance!.Bus(group.bus)) == null)
            Log.Warning($"The sound group '{groupName}' names the bus '{group.bus}', which does not exist");

        AudioSource source = variation.source;
        if (source.clip == null)
        {
            Log.Warning($"The variation '{variation.name}' of the sound group '{groupName}' has no clip");
            return null;
        }

        variation.playCount++;
        variation.playVolume = volume;
        variation.ApplyVolume(group.sharedVolume);
        source.pitch = pitch ?? variation.pitch;
        if ((bus?.mixerGroup ?? group.mixerGroup) is { } output)
            source.outputAudioMixerGroup = output;

        if (delay > 0)
            source.PlayDelayed(delay);
        else
            source.Play();
        return source.isPlaying ? variation : null;
    }

    private static SoundVariation? Choose(SoundGroup group, string? variationName)
    {
        if (!string.IsNullOrEmpty(variationName))
        {
            if (group.Variation(variationName) is { } named)
                return named;
            Log.Warning($"The sound group '{group.name}' has no variation '{variationName}'");
            return null;
        }

        IReadOnlyList<SoundVariation> all = group.variations;
        if (all.Count > 0)
            return all[all.Count == 1 ? 0 : Random.Shared.Next(all.Count)];
        Log.Warning($"The sound group '{group.name}' has no variations");
        return null;
    }
}
