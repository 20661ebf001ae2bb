namespace Torvik.Engine;

/// <summary>A raycastable drawable that a ray meets.</summary>
public struct PuppetRaycastHit
{
    public PuppetDrawable drawable;

    /// <summary>Along the ray, in world units.</summary>
    public float distance;

    public Vector3 worldPosition;
}
