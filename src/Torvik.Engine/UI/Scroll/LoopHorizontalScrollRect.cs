namespace Torvik.Engine;

/// <summary>A looping scroll view whose items stand side by side, the first at the left.</summary>
public class LoopHorizontalScrollRect : LoopScrollRect
{
    public LoopHorizontalScrollRect() => vertical = false;

    private protected override int axis => 0;
}
