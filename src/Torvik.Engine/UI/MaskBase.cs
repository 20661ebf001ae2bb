namespace Torvik.Engine;

/// <summary>
/// What <see cref="Mask"/> and <see cref="SoftMask"/> share: what lies below the object is cut off at its rectangle,
/// for the eye and for the pointer, and may take its shape from a picture drawn over it.
/// </summary>
public abstract class MaskBase : UIComponent
{
    /// <summary>Whether the object's own graphic is drawn as well.</summary>
    /// <remarks>Each mask declares its own <c>showMaskGraphic</c>, because scripts see the members a class declares.</remarks>
    internal abstract bool showsGraphic { get; }

    /// <summary>The picture that shapes what lies below, if any.</summary>
    /// <param name="graphic">The object's own graphic.</param>
    internal abstract bool TryGetShape(Graphic? graphic, out MaskShape shape);

    /// <summary>Whether the pointer at a point of the object's plane reaches what lies below.</summary>
    internal virtual bool Passes(Vector2 localPoint) => rectTransform.rect.Contains(localPoint);
}
