namespace Torvik.Engine;

/// <summary>
/// A named group of a layer's states. Its behaviours hear of entering and leaving it, and get the callbacks of every
/// state within. A layer's own machine is never entered or left.
/// </summary>
internal sealed class AnimatorStateMachine(string fullPath, AnimatorStateMachine? parent)
{
    /// <summary>"LayerName.MachineName", and so on down.</summary>
    public string fullPath { get; } = fullPath;

    public int pathHash { get; } = Animator.StringToHash(fullPath);

    public AnimatorStateMachine? parent { get; } = parent;

    public int depth { get; } = parent == null ? 0 : parent.depth + 1;

    /// <summary>Indices into the controller's behaviours.</summary>
    public int[] behaviours { get; set; } = [];

    /// <summary>The innermost machine that holds both.</summary>
    public static AnimatorStateMachine CommonOf(AnimatorStateMachine a, AnimatorStateMachine b)
    {
        while (a.depth > b.depth)
            a = a.parent!;
        while (b.depth > a.depth)
            b = b.parent!;
        while (a != b)
            (a, b) = (a.parent!, b.parent!);
        return a;
    }
}
