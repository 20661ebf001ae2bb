namespace Torvik.Synth;

/// <summary>White noise from a seed, the same on every machine, so that the written files do not change between runs.</summary>
internal sealed class Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9e3779b9 : seed;

    /// <summary>A value from -1 to 1.</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
