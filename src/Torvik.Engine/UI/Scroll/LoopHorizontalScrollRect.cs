namespace Torvik.Engine;

/// <summary>A looping scroll view whose items stand side by side.</summary>
public class LoopHorizontalScrollRect : LoopScrollRect
{
}
