namespace Torvik.Scripting;

/// <summary>How badly a Lua value suits a parameter. Of the overloads that fit, the one with the lowest sum is called.</summary>
internal static class Cost
{
    public const int Exact = 0;
    public const int Close = 1;
    public const int Real = 2;

    /// <summary>A parameter that takes anything.</summary>
    public const int Any = 6;

    /// <summary>The value changes on the way: a table is copied, a fraction cut off, a number written out.</summary>
    public const int Conversion = 8;

    /// <summary>It fits only a parameter that can be null.</summary>
    public const int Destroyed = 64;

    public const int NoFit = 1 << 16;

    public static int When(bool fits, int cost = Exact) => fits ? cost : NoFit;
}
