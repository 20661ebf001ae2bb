namespace Torvik.Engine;

/// <summary>A component that cameras draw in the world.</summary>
public abstract class Renderer : Component
{
    internal static readonly HashSet<Renderer> Running = [];

    private static readonly Material DefaultMaterial = new() { name = "Default" };

    private long arrival;

    public int sortingLayerID { get; set; }

    [Content]
    public string sortingLayerName
    {
        get => SortingLayer.IDToName(sortingLayerID);
        set => sortingLayerID = SortingLayer.Require(value);
    }

    /// <summary>Within a sorting layer, a higher order is drawn in front.</summary>
    [Content]
    public int sortingOrder { get; set; }

    /// <summary>The material in use. Other renderers may use it too.</summary>
    [Content]
    public Material sharedMaterial { get => field.OrNull() ?? DefaultMaterial; set; }

    /// <summary>The renderer's own material: the first read replaces the shared one by a copy.</summary>
    public Material material
    {
        get => field == sharedMaterial ? field : field = sharedMaterial = Instantiate(sharedMaterial);
        set => field = sharedMaterial = value;
    }

    internal DrawOrder OrderFor(in Matrix4x4 worldToView) =>
        new(this, sortingLayerID, sortingOrder, transform.position.TransformedBy(worldToView).z, arrival);

    internal abstract void Draw(MeshBatcher batcher, in Matrix4x4 worldToCanvas);

    protected override void Awake() => arrival = DrawOrder.NextArrival();

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
