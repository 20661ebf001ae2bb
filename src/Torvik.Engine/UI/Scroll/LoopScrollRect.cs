namespace Torvik.Engine;

/// <summary>The base of a scroll view over many items that keeps only the cells in view and reuses them.</summary>
public class LoopScrollRect : ScrollRect
{
}
