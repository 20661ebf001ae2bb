namespace Torvik.Engine;

/// <summary>Shows a sprite in its rectangle or, without one, fills the rectangle with its colour.</summary>
public partial class Image : Graphic, ILayoutSource
{
    public enum Type
    {
        Simple,

        /// <summary>The sprite's border keeps its size; only the middle stretches.</summary>
        Sliced,

        /// <summary>Only the share <see cref="fillAmount"/> is shown.</summary>
        Filled,
    }

    public enum FillMethod
    {
        FromLeft,
        FromRight,
        FromBottom,
        FromTop,

        /// <summary>Like a clock's hand, from <see cref="fillStartAngle"/>.</summary>
        Clockwise,

        Anticlockwise,
    }

    [Content]
    public Sprite? sprite
    {
        get;
        set
        {
            if (SetForMesh(ref field, value))
                Layout.MarkDirty(rectTransform);
        }
    }

    [Content]
    public Type type { get; set => SetForMesh(ref field, value); }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle. Sliced images ignore it.</summary>
    [Content]
    public bool preserveAspect { get; set => SetForMesh(ref field, value); }

    [Content]
    public FillMethod fillMethod { get; set => SetForMesh(ref field, value); }

    [Content]
    public float fillAmount { get; set => SetForMesh(ref field, Mathf.Clamp01(value)); } = 1;

    /// <summary>Where a round fill begins, in degrees clockwise from the top.</summary>
    [Content]
    public float fillStartAngle { get; set => SetForMesh(ref field, value); }

    public override Texture? mainTexture => sprite?.texture;

    int ILayoutSource.priority => 0;

    /// <summary>Gives the rectangle the size that the sprite was drawn for.</summary>
    public void SetNativeSize()
    {
        for (int axis = 0; sprite != null && axis < 2; axis++)
            rectTransform.SetSize(axis, sprite.rect.size[axis] * sprite.canvasUnitsPerTexel);
    }

    LayoutSize ILayoutSource.Measure(int axis)
    {
        Vector2 texels = (type == Type.Sliced ? sprite?.border.total : sprite?.rect.size) ?? Vector2.zero;
        return new LayoutSize(0, texels[axis] * (sprite?.canvasUnitsPerTexel ?? 0), 0);
    }
}
