/// <summary>
/// Tap hits on a character model: a press tests the pointer's ray against the model's drawables and reports the hits
/// to the model. The first frames after the component is made are passed over, but not those after a later opening.
/// </summary>
public sealed class ZelvoPuppetRaycastHit : Component
{
    private const int FramesToWait = 10;
    private const int MostHits = 10;

    public PuppetRaycaster? Raycaster { get; private set; }

    /// <summary>The records of the last test, of which the first hits are filled.</summary>
    public PuppetRaycastHit[] Results { get; private set; } = [];

    public ZelvoPuppetModel? model;

    /// <summary>Frames counted since the component was made, up to 10.</summary>
    public int readyCount;

    /// <summary>Tests the pointer's ray against the model's drawables.</summary>
    public void DoRaycast()
    {
        if (Raycaster.OrNull() is not { } raycaster || Camera.main is not { } camera)
            return;

        Ray ray = camera.ScreenPointToRay(Input.mousePosition);
        Results = new PuppetRaycastHit[MostHits];
        int hitCount = raycaster.Raycast(ray, Results);
        if (model.OrNull() is not { } hit)
            return;
        hit.raycastHitCount = hitCount;
        if (hit.modelTargetController.OrNull() is { } target)
            target.raycastHitCount = hitCount;
        if (hitCount > 0)
            hit.RaycastHit(hitCount, Results);
    }

    protected override void Awake()
    {
        Raycaster = GetComponent<PuppetRaycaster>();
        model = GetComponent<ZelvoPuppetModel>();
    }

    protected override void Update()
    {
        if (readyCount < FramesToWait)
        {
            readyCount++;
            return;
        }
        if (Input.GetMouseButtonDown(MouseButton.Left))
            DoRaycast();
    }
}
