namespace Torvik.Engine;

/// <summary>Where one layer of an animator stands: in which state, and how far into it.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int fullPathHash, int shortNameHash, double normalizedTime, float length, bool loop, float speed)
    {
        this.fullPathHash = fullPathHash;
        this.shortNameHash = shortNameHash;
        this.normalizedTime = (float)normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    /// <summary>The hash of "LayerName.StateName", with any state machines between: see <see cref="Animator.StringToHash"/>.</summary>
    public int fullPathHash { get; }

    public int shortNameHash { get; }

    /// <summary>Played time over the clip's length. Its whole part counts the loops done; past 1 a clip that plays once holds.</summary>
    public float normalizedTime { get; }

    /// <summary>The seconds of the state's clip; a state without a clip, or with an empty one, counts as 1.</summary>
    public float length { get; }

    public bool loop { get; }

    /// <summary>The state's own speed, by which the animator's is multiplied.</summary>
    public float speed { get; }

    /// <summary>Whether the state has this short name or this full name.</summary>
    public bool IsName(string name)
    {
        int hash = Animator.StringToHash(name);
        return hash == fullPathHash || hash == shortNameHash;
    }
}
