/// <summary>The system clipboard for text.</summary>
public static class Clipboard
{
}
