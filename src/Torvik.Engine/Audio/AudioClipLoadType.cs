namespace Torvik.Engine;

/// <summary>How a clip keeps its samples.</summary>
public enum AudioClipLoadType
{
    DecompressOnLoad,
    Streaming,
}
