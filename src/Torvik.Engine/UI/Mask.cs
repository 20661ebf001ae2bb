namespace Torvik.Engine;

/// <summary>
/// Cuts off what lies below its object: to the shape of the object's picture when it has one, else to its rectangle.
/// The pointer is cut off at the rectangle.
/// </summary>
public sealed class Mask : UIComponent
{
    /// <summary>Whether the object's own graphic is drawn as well.</summary>
    public bool showMaskGraphic = true;
}
