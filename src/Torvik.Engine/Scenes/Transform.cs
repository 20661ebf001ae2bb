namespace Torvik.Engine;

/// <summary>An object's position, rotation and scale, relative to its parent.</summary>
public partial class Transform : Component
{
    private Vector3 storedPosition;
    private Matrix4x4 cachedMatrix;

    /// <summary>When a transform's matrix is stale, so are those of all below it.</summary>
    private bool isMatrixStale = true;

    internal Transform()
    {
    }

    [Content]
    public virtual Vector3 localPosition
    {
        get => storedPosition;
        set
        {
            storedPosition = value;
            InvalidateMatrix();
        }
    }

    public Quaternion localRotation
    {
        get;
        set
        {
            field = value.Normalized();
            InvalidateMatrix();
        }
    } = Quaternion.identity;

    [Content]
    public Vector3 localEulerAngles
    {
        get => localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    [Content]
    public Vector3 localScale
    {
        get;
        set
        {
            field = value;
            InvalidateMatrix();
        }
    } = Vector3.one;

    public Vector3 position
    {
        get => Vector3.From(localToWorld.Translation);
        set => localPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion rotation
    {
        get => parent == null ? localRotation : parent.rotation * localRotation;
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world. It is only approximate below a parent that is both turned and stretched.</summary>
    public Vector3 worldScale
    {
        get => parent == null ? localScale : parent.worldScale * localScale;
        set
        {
            Vector3 outer = parent?.worldScale ?? Vector3.one;
            localScale = new Vector3(Divide(value.x, outer.x), Divide(value.y, outer.y), Divide(value.z, outer.z));

            static float Divide(float a, float b) => b == 0 ? a : a / b;
        }
    }

    public Vector3 right => rotation * Vector3.right;

    public Vector3 up => rotation * Vector3.up;

    public Vector3 forward => rotation * Vector3.forward;

    internal ref readonly Matrix4x4 localToWorld
    {
        get
        {
            if (isMatrixStale)
                ComputeMatrix();
            return ref cachedMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => localPoint.TransformedBy(localToWorld);

    /// <summary>A world point in this transform's space; zero when the transform is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        if (Matrix4x4.Invert(localToWorld, out Matrix4x4 inverse))
            return worldPoint.TransformedBy(inverse);

        // Flat objects are often given a z scale of 0; their plane still has coordinates.
        localToWorld.TryUnproject((Vector2)worldPoint, out Vector2 inPlane);
        return inPlane;
    }

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        position += space == Space.Self ? rotation * offset : offset;

    public void Rotate(Vector3 angles, Space space = Space.Self) =>
        rotation = space == Space.Self ? rotation * Quaternion.Euler(angles) : Quaternion.Euler(angles) * rotation;

    /// <summary>Turns position and orientation together about an axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.AngleAxis(degrees, axis);
        position = point + turn * (position - point);
        rotation = turn * rotation;
    }

    /// <summary>Points the forward axis at a world point, staying upright.</summary>
    public void LookAt(Vector3 point) => rotation = Quaternion.LookRotation(point - position);

    internal virtual void CopyPlacement(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
    }

    private void ComputeMatrix()
    {
        Matrix4x4 local = Matrix4x4.CreateScale(localScale.simd);
        if (!localRotation.simd.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(localRotation.simd);
        local.Translation = storedPosition.simd;
        cachedMatrix = parent == null ? local : local * parent.localToWorld;
        isMatrixStale = false;
    }

    private void InvalidateMatrix()
    {
        if (isMatrixStale)
            return;

        isMatrixStale = true;
        foreach (Transform child in children)
            child.InvalidateMatrix();
    }
}
