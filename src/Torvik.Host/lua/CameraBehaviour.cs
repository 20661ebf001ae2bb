namespace Torvik;

/// <summary>Camera moves for content to call. They act on its own object; angles are in degrees.</summary>
public class CameraBehaviour : Component
{
    /// <summary>Whether a vertical turn that carries the view over one of the two limit directions is undone.</summary>
    public bool verticalLimited = true;

    public Vector3 minVerticalLimit = -Vector3.up;
    public Vector3 maxVerticalLimit = Vector3.up;

    public virtual void Look(Vector3 center) => transform.LookAt(center);

    /// <summary>Along the object's own axes.</summary>
    public virtual void Move(float x, float y, float z) => transform.Translate(new Vector3(x, y, z));

    public virtual void RotateHorizontal(float angle) => transform.eulerAngles += Vector3.up * angle;

    public virtual void RotateVertical(float angle)
    {
        (Quaternion rotation, Vector3 view) = (transform.rotation, transform.forward);
        transform.eulerAngles += Vector3.right * angle;
        if (PassesLimit(view, transform.forward))
            transform.rotation = rotation;
    }

    public virtual void Zoom(float unit) => transform.Translate(Vector3.forward * unit);

    public virtual void RotateAroundHorizontal(Vector3 center, float angle) => transform.RotateAround(center, Vector3.up, angle);

    public virtual void RotateAroundVertical(Vector3 center, float angle)
    {
        (Vector3 position, Quaternion rotation) = (transform.position, transform.rotation);
        transform.RotateAround(center, transform.right, angle);
        if (PassesLimit(center - position, center - transform.position))
            (transform.position, transform.rotation) = (position, rotation);
    }

    private bool PassesLimit(Vector3 before, Vector3 after)
    {
        return verticalLimited && (Passes(minVerticalLimit) || Passes(maxVerticalLimit));

        bool Passes(Vector3 limit) => Vector3.Cross(before, limit).x * Vector3.Cross(after, limit).x < 0;
    }
}
