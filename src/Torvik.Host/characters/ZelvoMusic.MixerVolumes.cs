public sealed partial class ZelvoMusic
{
    /// <summary>Sets an exposed parameter of a user mixer, chosen by "MUSIC", "SOUND" or "VOICE".</summary>
    /// <param name="volume">Decibels.</param>
    public void SetMixerVolume(string? mode, string mixerName, float volume)
    {
        AudioMixer? mixer = mode switch
        {
            "MUSIC" => mixerUserMusic,
            "SOUND" => mixerUserSound,
            "VOICE" => mixerUserVoice,
            _ => null,
        };
        if (mixer.Exists() && !mixer.SetFloat(mixerName, volume))
            Log.Warning($"The mixer {mixer.name} has no parameter {mixerName}");
    }
}
