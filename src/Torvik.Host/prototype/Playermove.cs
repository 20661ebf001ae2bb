/// <summary>
/// Walks the role of the room to the furniture that a left click hits, and lets it play the furniture's motion
/// there. Depth follows height: the role's z is the y of where it walks to, so that higher up lies further back.
/// </summary>
public sealed class Playermove : Component
{
    private const string Walk = "Walk";
    private const string Idle = "Idle";

    /// <summary>World units a second.</summary>
    public float speed = 1.5f;

    public Vector3 targetpoint;

    /// <summary>True while the role stands.</summary>
    public bool stopMove = true;

    /// <summary>The walk-to spot of the furniture last clicked, or none once a click leads nowhere.</summary>
    public SceneObject? interactive;

    /// <summary>The object found by the name of what the last click hit.</summary>
    public SceneObject? stackFurniture;

    public Furniture? script;

    protected override void Start() => targetpoint = Flattened(transform.position);

    protected override void Update()
    {
        DeskopInput();
        RoleMove();
    }

    private void DeskopInput()
    {
        if (!Input.GetMouseButtonUp(MouseButton.Left))
            return;

        interactive = null;
        if (Camera.main is not { } camera)
            return;

        Vector3 clicked = camera.ScreenToWorldPoint(Input.mousePosition);
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(clicked.x, clicked.y), Vector2.zero);
        if (hit.collider is not { } collider)
            return;

        Log.Info(collider.gameObject.name);
        ChooseDestination(collider.gameObject);
    }

    /// <summary>
    /// The furniture's data comes from the first object of the hit one's name, the walk-to spot from the hit one's
    /// own child: the two differ when names repeat.
    /// </summary>
    private void ChooseDestination(SceneObject hit)
    {
        stackFurniture = SceneObject.Find(hit.name);
        if (stackFurniture == null || stackFurniture.tag == "Role")
            return;

        script = stackFurniture.GetComponent<Furniture>();
        if (script?.animationName == null)
            return;

        // Furniture without a walk-to spot is no destination.
        interactive = hit.transform.Find("animationPos")?.gameObject;
        if (interactive == null)
            return;

        targetpoint = Flattened(interactive.transform.position);
        stopMove = false;
    }

    private void RoleMove()
    {
        if (stopMove)
            return;

        Animation_main? animation = Animation_main.animation_main;
        Vector3 position = transform.position;
        animation?.SetRoleDir(position.x > targetpoint.x);
        animation?.ChangeMotion(Walk, "");
        transform.position = position = Vector3.MoveTowards(position, targetpoint, speed * Time.deltaTime);
        if (position != targetpoint)
            return;

        stopMove = true;
        if (interactive.Exists() && stackFurniture.OrNull()?.GetComponent<Furniture>() is { animationName: { } motion } furniture)
        {
            animation?.SetRoleDir(furniture.Left);
            animation?.ChangeMotion(motion, furniture.animationLoop ? "" : motion);
        }
        else
        {
            animation?.ChangeMotion(Idle, "");
        }
    }

    private static Vector3 Flattened(Vector3 point) => new(point.x, point.y, point.y);
}
