/// <summary>Holds what the scripts' AI routines report as current, for a person debugging them. The host reads none of it.</summary>
public sealed class DebugAI : Component
{
    public static bool isExist = true;

    public string? nowLine;
    public string? nowFile;
    public int param = 1;
}
