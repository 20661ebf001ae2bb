namespace Torvik.Engine;

/// <summary>A component that needs a rectangle. Adding one gives its object a <see cref="RectTransform"/>.</summary>
public abstract class UIComponent : Component
{
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>The rectangle has a new size or pivot.</summary>
    internal virtual void OnRectChanged() { }

    /// <summary>Sets a field on which the layout depends.</summary>
    private protected void SetForLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Layout.MarkDirty(rectTransform);
    }
}
