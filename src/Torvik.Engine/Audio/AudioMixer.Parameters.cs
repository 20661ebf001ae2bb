namespace Torvik.Engine;

public sealed partial class AudioMixer
{
    /// <summary>Sets an exposed parameter in decibels, −80 to 20; it then holds against snapshots. False when there is none.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!exposed.TryGetValue(name, out AudioMixerGroup? group) || float.IsNaN(value))
            return false;
        group.heldVolume = Decibels.Clamp(value);
        return true;
    }

    /// <summary>An exposed parameter's value in decibels, as it is now.</summary>
    public bool GetFloat(string name, out float value)
    {
        bool isThere = exposed.TryGetValue(name, out AudioMixerGroup? group);
        value = group?.volume ?? 0;
        return isThere;
    }

    /// <summary>Hands an exposed parameter back to the snapshots.</summary>
    public bool ClearFloat(string name)
    {
        if (!exposed.TryGetValue(name, out AudioMixerGroup? group))
            return false;
        group.heldVolume = null;
        return true;
    }
}
