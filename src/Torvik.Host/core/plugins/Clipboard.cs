/// <summary>
/// The system clipboard for text. On Android it goes through the game's Java plug-in, elsewhere through the platform.
/// </summary>
public static class Clipboard
{
    /// <summary>The plug-in's Java class, with the static methods <c>getText()</c> and <c>setText(String)</c>.</summary>
    public const string AndroidClass = "com.torvik.plugins.ClipboardPlugin";

    /// <summary>The clipboard's text; "" when it holds none or cannot be read.</summary>
    public static string GetText()
    {
        if (AndroidPlugin.bridge is not { } java)
            return Application.clipboardText;
        return AndroidPlugin.TryCall(java, AndroidClass, "getText", out object? text) ? text as string ?? "" : "";
    }

    /// <summary>Puts a text on the clipboard; null empties it.</summary>
    public static void SetText(string? text)
    {
        if (AndroidPlugin.bridge is { } java)
            AndroidPlugin.TryCall(java, AndroidClass, "setText", out _, text ?? "");
        else
            Application.clipboardText = text ?? "";
    }
}
