namespace Torvik.Tests;

/// <summary>Assertions that allow for the rounding of floats.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but found {actual}");

    /// <summary>Compares where a UI object is in the world, which on an overlay canvas is the screen.</summary>
    public static void Area(Rect expected, RectTransform actual)
    {
        Vector3[] corners = actual.GetWorldCorners();
        Equal(expected.min, corners[0]);
        Equal(expected.max, corners[2]);
    }
}
