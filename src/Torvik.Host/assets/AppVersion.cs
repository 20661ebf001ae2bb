namespace Torvik;

/// <summary>A content version of four numbers, such as 1.0.2.7. A faulty text is logged and counts as 0.0.0.0.</summary>
public sealed class AppVersion
{
    public AppVersion(string? version)
    {
        this.version = version;
        if (!Misuse.Require(version, "version is null or empty"))
            return;
        if (!IsValid(version))
        {
            Log.Error($"invalidate version : {version}");
            return;
        }

        int[] parts = Array.ConvertAll(version.Split('.'), int.Parse);
        (bigNumber, installNumber, hotNumber, buildNumber) = (parts[0], parts[1], parts[2], parts[3]);
        baseVersion = $"{bigNumber}.{installNumber}";
    }

    /// <summary>The text as it was given.</summary>
    public string? version { get; set; }

    /// <summary>The first two numbers, which name the content server's folder; empty for a faulty text.</summary>
    public string baseVersion { get; set; } = "";

    /// <summary>A change here needs a new installation of the application.</summary>
    public int bigNumber { get; set; }

    public int installNumber { get; set; }

    public int hotNumber { get; set; }

    public int buildNumber { get; set; }

    /// <summary>Where this version's table and bundles lie, below the content server's folder for the platform.</summary>
    public string folder => FileManager.PathCombine(baseVersion, $"{hotNumber}/{buildNumber}");

    private (int, int, int, int) numbers => (bigNumber, installNumber, hotNumber, buildNumber);

    public static bool IsValid(string text) =>
        text.Split('.') is { Length: 4 } parts && parts.All(part => int.TryParse(part, out _));

    public static bool operator ==(AppVersion? a, AppVersion? b) => a?.numbers == b?.numbers;
    public static bool operator !=(AppVersion? a, AppVersion? b) => !(a == b);
    public static bool operator >(AppVersion a, AppVersion b) => a.numbers.CompareTo(b.numbers) > 0;
    public static bool operator <(AppVersion a, AppVersion b) => b > a;
    public static bool operator >=(AppVersion a, AppVersion b) => a == b || a > b;
    public static bool operator <=(AppVersion a, AppVersion b) => b >= a;

    public override bool Equals(object? obj) => this == obj as AppVersion;

    public override int GetHashCode() => numbers.GetHashCode();

    public override string? ToString() => version;
}
