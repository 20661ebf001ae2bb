namespace Torvik.Engine;

/// <summary>
/// Runs another controller's states, parameters and transitions, but plays other clips in place of some of its own,
/// chosen by the original clip's name. An animator that runs it takes up a change at once, even in a playing state.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip> overrides = [];
    private int changes;

    public AnimatorOverrideController(RuntimeAnimatorController? baseController)
    {
        runtimeAnimatorController = baseController;
        name = baseController?.name ?? "";
    }

    /// <summary>The controller whose clips it replaces.</summary>
    public RuntimeAnimatorController? runtimeAnimatorController { get; }

    public override AnimationClip[] animationClips =>
        Array.ConvertAll(source?.animationClips ?? [], original => Resolve(original)!);

    /// <summary>How many of the original clips are replaced.</summary>
    public int overridesCount => overrides.Count;

    /// <summary>
    /// The clip that plays in place of the original clip of that name: its replacement here or in the controller below,
    /// else the original itself, or null when there is no such original. Setting null restores the original.
    /// </summary>
    public AnimationClip? this[string originalClipName]
    {
        get => FindOriginal(originalClipName) is { } original ? Resolve(original) : null;
        set
        {
            if (FindOriginal(originalClipName) == null)
            {
                Log.Warning($"The controller '{name}' has no clip '{originalClipName}' to replace.");
                return;
            }

            if (value == null ? overrides.Remove(originalClipName) : overrides.TryAdd(originalClipName, value) || Replace(originalClipName, value))
                changes++;
        }
    }

    internal override AnimatorController? source => runtimeAnimatorController?.source;

    internal override int version => changes + (runtimeAnimatorController?.version ?? 0);

    internal override AnimationClip? Resolve(AnimationClip? original)
    {
        AnimationClip? playing = runtimeAnimatorController?.Resolve(original);
        return original != null && overrides.TryGetValue(original.name, out AnimationClip? replacement) ? replacement : playing;
    }

    private bool Replace(string originalClipName, AnimationClip value)
    {
        if (overrides[originalClipName] == value)
            return false;
        overrides[originalClipName] = value;
        return true;
    }

    private AnimationClip? FindOriginal(string clipName) =>
        Array.Find(runtimeAnimatorController?.source?.animationClips ?? [], clip => clip.name == clipName);
}
