namespace Torvik.Engine;

/// <summary>The place of a renderer or a canvas among those that one camera draws. Smaller is further back.</summary>
/// <param name="distance">From the camera.</param>
/// <param name="arrival">Settles ties: what was shown later is in front.</param>
internal readonly record struct DrawOrder(Component source, int layer, int order, float distance, long arrival)
    : IComparable<DrawOrder>
{
    private static long lastArrival;

    public static long NextArrival() => ++lastArrival;

    public int CompareTo(DrawOrder other) =>
        layer != other.layer ? layer.CompareTo(other.layer)
        : order != other.order ? order.CompareTo(other.order)
        : distance != other.distance ? other.distance.CompareTo(distance)
        : arrival.CompareTo(other.arrival);
}
