/// <summary>
/// The object a character model looks at. It moves toward a point set relative to the model, or after the pointer
/// while the player drags, and switches the look off once the point has stayed at the origin for a while.
/// </summary>
public sealed class ZelvoPuppetLookTarget : Component
{
    /// <summary>Frames with the point at the origin after which the look goes off.</summary>
    private const int FramesToRest = 30;

    /// <summary>Closer than this, a target that follows the pointer is put onto its point.</summary>
    private const float SnapDistance = 0.01f;

    /// <summary>Follow the pointer.</summary>
    public bool isMousePos;

    /// <summary>Units per second of every movement.</summary>
    public float moveSpeed = 50;

    /// <summary>The model's root; its local position is the centre.</summary>
    public SceneObject? centerTarget;

    /// <summary>The point, relative to the centre.</summary>
    public Vector3 nowSetPos;

    /// <summary>Hits of the last tap on the model; while it has some, the pointer is not followed.</summary>
    public int raycastHitCount;

    /// <summary>Frames spent with the point at the origin.</summary>
    public int count;

    private Vector3 centre => centerTarget.OrNull()?.transform.localPosition ?? Vector3.zero;

    private Vector3 destination => nowSetPos + centre;

    /// <param name="isAbsolute">Places the target without the centre; the movement after aims at the point with it.</param>
    public void SetPosition(Vector3 pos, bool isImmediate, bool isAbsolute)
    {
        count = 0;
        Vector3 offset = isAbsolute ? Vector3.zero : centre;
        nowSetPos = pos;
        transform.localPosition = isImmediate ? pos + offset : Step(pos + offset);
    }

    /// <summary>Puts the target onto its point at once, after the model moved.</summary>
    public void ChangeCenterTargetPos() => transform.localPosition = destination;

    protected override void Update()
    {
        if (isMousePos && Input.GetMouseButton(MouseButton.Left) && EventSystem.selectedObject == null && raycastHitCount == 0
            && Camera.main is { } camera)
            FollowPointer(camera);
        else if (isMousePos)
            Settle();
        else
            transform.localPosition = Step(destination);

        if (isMousePos)
        {
            count = 0;
            return;
        }
        if (nowSetPos == Vector3.zero && ++count >= FramesToRest)
            Rest();
    }

    private void FollowPointer(Camera camera)
    {
        Vector3 world = camera.ScreenToWorldPoint(Input.mousePosition);
        transform.localPosition = Step(new Vector3(world.x, world.y, 0));
        ZelvoLog.print("Orlen", "滑鼠位置：", transform.localPosition, world, raycastHitCount);
    }

    private void Settle()
    {
        Vector3 here = transform.localPosition;
        if (here == destination)
            return;
        transform.localPosition = Vector3.Distance(here, destination) < SnapDistance ? destination : Step(destination);
    }

    private void Rest()
    {
        count = 0;
        if (centerTarget.OrNull()?.GetComponent<PuppetLookController>() is { } look)
            look.enabled = false;
        enabled = false;
    }

    private Vector3 Step(Vector3 toward) => Vector3.MoveTowards(transform.localPosition, toward, moveSpeed * Time.deltaTime);
}
