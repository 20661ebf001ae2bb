namespace Torvik.Engine;

/// <summary>A looping scroll view whose items stand one below the other.</summary>
public class LoopVerticalScrollRect : LoopScrollRect
{
}
