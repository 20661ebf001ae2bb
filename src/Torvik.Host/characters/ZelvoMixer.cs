using System.Runtime.CompilerServices;

/// <summary>Holds the five mixers of the game on an object, and can log which ones they are.</summary>
public sealed class ZelvoMixer : Component
{
    public AudioMixer? mixerUserMusic, mixerUserSound, mixerUserVoice, mixerMusic, mixerSound;

    /// <summary>Logs a number for each mixer that tells one mixer object from another, while the music mixer is set.</summary>
    public void MixerInfo()
    {
        if (!mixerUserMusic.Exists())
            return;
        LogMixer("mixerUserMusic Info:", mixerUserMusic);
        LogMixer("mixerUserSound Info:", mixerUserSound);
        LogMixer("mixerUserVoice Info:", mixerUserVoice);
        LogMixer("mixerMusic Info:", mixerMusic);
        LogMixer("mixerSound Info:", mixerSound);
    }

    // The engine gives objects no ids, so the runtime's identity hash stands for one.
    private static void LogMixer(string label, AudioMixer? mixer)
    {
        if (mixer.Exists())
            Log.Info(label + RuntimeHelpers.GetHashCode(mixer));
    }
}
