using System.Collections;

namespace Torvik.Engine;

/// <summary>
/// The sound package's root. Every sound group is a direct child object of the root, named after the group; buses
/// scale and fade the groups that name them; playlist players anywhere register with it. Its static operations act on
/// the live root and do nothing, with one log line, when there is none.
/// </summary>
public sealed class SoundMaster : Component
{
    public static SoundMaster? instance => throw new NotImplementedException();

    public List<SoundBus> buses = [];

    /// <summary>The groups that it knows now, in the order of its children.</summary>
    public static IReadOnlyList<SoundGroup> groups => throw new NotImplementedException();

    /// <summary>Plays one variation of a group: the named one, or one chosen at random. False when nothing played.</summary>
    /// <param name="volume">Multiplies the group's, the bus's and the variation's volume.</param>
    /// <param name="pitch">Replaces the variation's pitch when given.</param>
    /// <param name="delay">Seconds before it starts.</param>
    public static bool PlaySound(string group, float volume = 1, float? pitch = null, float delay = 0, string? variation = null) =>
        throw new NotImplementedException();

    /// <summary>Plays as <see cref="PlaySound"/> does; the routine ends when that play ends, at once when none began.</summary>
    public static IEnumerator PlaySoundAndWait(string group, float volume = 1, float? pitch = null, float delay = 0,
        string? variation = null, System.Action? completed = null) => throw new NotImplementedException();

    public static void StopAllOfSound(string group) => throw new NotImplementedException();

    /// <summary>0 to 1; 0 for a group that does not exist.</summary>
    public static float GetGroupVolume(string group) => throw new NotImplementedException();

    public static void SetGroupVolume(string group, float volume) => throw new NotImplementedException();

    /// <summary>Moves a group's volume there over the given seconds, then calls <paramref name="completed"/> once.</summary>
    public static void FadeSoundGroupToVolume(string group, float volume, float seconds, System.Action? completed = null) =>
        throw new NotImplementedException();

    /// <summary>
    /// Moves a bus's volume there over the given seconds, then calls <paramref name="completed"/> once; over 0 seconds
    /// the bus takes the volume at once. A later fade of the same bus replaces this one, whose completion never comes.
    /// </summary>
    public static void FadeBusToVolume(string bus, float volume, float seconds, System.Action? completed = null) =>
        throw new NotImplementedException();

    public static void StopAllPlaylists() => throw new NotImplementedException();

    /// <summary>Stops the group and destroys its object.</summary>
    public static void DeleteSoundGroup(string group) => throw new NotImplementedException();

    /// <summary>
    /// Makes a group named <paramref name="name"/> under the root from a template: the template's objects that carry an
    /// audio source become its variations.
    /// </summary>
    public static SoundGroup? CreateSoundGroup(SceneObject template, string name) => throw new NotImplementedException();

    /// <summary>Gives every variation of the group, or only the named one, another clip.</summary>
    public static void ChangeVariationClip(string group, bool allVariations, string variationName, AudioClip? clip) =>
        throw new NotImplementedException();

    /// <summary>Gives every variation of the group, or only the named one, another volume.</summary>
    public static void ChangeVariationVolume(string group, bool allVariations, string variationName, float volume) =>
        throw new NotImplementedException();

    /// <summary>The registered playlist player on the object of that name, or none.</summary>
    public static PlaylistPlayer? FindPlayer(string objectName) => throw new NotImplementedException();
}
