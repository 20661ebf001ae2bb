namespace Torvik.Engine;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>It holds its last pose.</summary>
    Once,

    /// <summary>It starts again from the beginning.</summary>
    Loop,
}
