using System.Diagnostics.CodeAnalysis;

namespace Torvik;

/// <summary>The framework's way with a bad call: one line on the error log, and an empty result.</summary>
internal static class Misuse
{
    /// <summary>Logs the complaint and returns false.</summary>
    public static bool Refuse(string complaint)
    {
        Log.Error(complaint);
        return false;
    }

    /// <summary>Whether a text is given; when it is missing or empty the complaint is logged.</summary>
    public static bool Require([NotNullWhen(true)] string? text, string complaint) =>
        !string.IsNullOrEmpty(text) || Refuse(complaint);

    /// <summary>What a base class raises in place of work that its subclass should have supplied.</summary>
    public static InvalidOperationException NotImplemented() => new("Not Implement");
}
