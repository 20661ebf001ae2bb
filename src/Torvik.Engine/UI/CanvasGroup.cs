namespace Torvik.Engine;

/// <summary>Fades, disables or lets the pointer through everything on its object and below it.</summary>
public sealed class CanvasGroup : UIComponent
{
    /// <summary>When false, the controls in the group are disabled.</summary>
    public bool interactable = true;

    /// <summary>When false, the pointer reaches what lies behind the group.</summary>
    public bool blocksRaycasts = true;

    [Content]
    public float alpha { get; set => field = Mathf.Clamp01(value); } = 1;

    /// <summary>What the enabled groups on a transform and above it add up to.</summary>
    internal static (float alpha, bool interactable, bool blocksRaycasts) EffectOn(Transform? start)
    {
        (float alpha, bool interactable, bool blocksRaycasts) sum = (1, true, true);
        for (Transform? next = start; next != null; next = next.parent)
        {
            if (CanvasNode.At(next).group is not { } group)
                continue;
            sum.alpha *= group.alpha;
            sum.interactable &= group.interactable;
            sum.blocksRaycasts &= group.blocksRaycasts;
        }
        return sum;
    }
}
