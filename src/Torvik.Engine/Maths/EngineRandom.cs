namespace Torvik.Engine;

/// <summary>
/// The engine's one source of chance for effects such as shakes and particles. Setting the seed makes a run repeatable.
/// </summary>
public static class EngineRandom
{
    private static System.Random source = new();

    /// <summary>Starts the sequence again from a seed.</summary>
    public static void InitState(int seed) => source = new System.Random(seed);

    /// <summary>A number from 0 to 1.</summary>
    public static float value => source.NextSingle();

    /// <summary>A number between the two bounds, in either order.</summary>
    public static float Range(float min, float max) => min + (max - min) * source.NextSingle();
}
