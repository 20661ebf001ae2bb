namespace Torvik.Engine;

/// <summary>One textured mesh of a model, deformed by its parameters every frame.</summary>
public sealed class PuppetDrawable : Component
{
    /// <summary>The opacity after the parameters, from 0 to 1.</summary>
    public float opacity => throw new NotImplementedException();

    public int drawOrder => throw new NotImplementedException();

    /// <summary>The deformed vertices, in the model root's local space.</summary>
    public ReadOnlySpan<Vector3> vertices => throw new NotImplementedException();

    /// <summary>Three vertex indices for each triangle.</summary>
    public ReadOnlySpan<int> triangles => throw new NotImplementedException();

    public Texture2D? texture => throw new NotImplementedException();
}
