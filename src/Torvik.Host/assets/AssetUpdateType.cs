namespace Torvik;

/// <summary>How a content update is applied.</summary>
public enum AssetUpdateType
{
    /// <summary>There is none: the game runs on what it has.</summary>
    None = -1,

    /// <summary>The player may decline it.</summary>
    Choose = 0,

    /// <summary>The player must accept it to play.</summary>
    Force = 1,

    /// <summary>It is downloaded without asking.</summary>
    Silent = 2,

    /// <summary>The application itself must be installed anew.</summary>
    Reinstall = 3,
}
