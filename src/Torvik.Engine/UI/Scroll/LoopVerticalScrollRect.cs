namespace Torvik.Engine;

/// <summary>A looping scroll view whose items stand one below the other, the first at the top.</summary>
public class LoopVerticalScrollRect : LoopScrollRect
{
    public LoopVerticalScrollRect() => horizontal = false;

    private protected override int axis => 1;
}
