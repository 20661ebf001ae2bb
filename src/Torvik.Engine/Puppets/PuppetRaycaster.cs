namespace Torvik.Engine;

/// <summary>Tests a ray against the deformed triangles of the model's raycastable drawables.</summary>
public sealed class PuppetRaycaster : Component
{
    /// <summary>Fills the results with the drawables that the ray meets, nearest first, and returns how many.</summary>
    public int Raycast(Ray ray, PuppetRaycastHit[] results, float maxDistance = float.PositiveInfinity) =>
        throw new NotImplementedException();
}
