namespace Torvik.Engine;

/// <summary>How a clip file derives the slopes of keys that are written as [time, value].</summary>
internal enum Tangents
{
    /// <summary>Inner keys take the slope between their neighbours; the first and the last are flat.</summary>
    Smooth,

    /// <summary>Straight pieces from key to key.</summary>
    Linear,

    /// <summary>Every key is flat, so each piece eases in and out.</summary>
    Flat,

    /// <summary>Each key's value holds until the next key.</summary>
    Step,
}
