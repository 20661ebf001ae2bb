namespace Torvik.Engine;

public enum RenderMode
{
    /// <summary>In front of all cameras. A world unit is a pixel.</summary>
    Overlay,

    /// <summary>In front of one camera, sorted with its renderers. Without a camera it is an overlay.</summary>
    Camera,
}

/// <summary>
/// The top of a tree of UI objects, which it draws in hierarchy order. The outermost canvas fills the screen; one that
/// lies within another is part of it unless it overrides the sorting. Disabling a canvas hides all below it.
/// </summary>
public sealed class Canvas : UIComponent
{
    private static readonly List<Canvas> Running = [];

    public RenderMode renderMode;
    public Camera? worldCamera;

    /// <summary>How far in front of its camera the canvas stands.</summary>
    public float planeDistance = 100;

    public int sortingOrder;

    private long arrival;

    /// <summary>The placement that it had before it filled the screen, for when it is put into another canvas.</summary>
    private (RectTransform.Placement rect, Quaternion rotation, Vector3 scale)? ownPlacement;

    public int sortingLayerID { get; set; }

    [Content]
    public string sortingLayerName
    {
        get => SortingLayer.IDToName(sortingLayerID);
        set => sortingLayerID = SortingLayer.Require(value);
    }

    /// <summary>
    /// Sorts an inner canvas by its own layer and order. Switching it on puts the canvas in front of others with the
    /// same order.
    /// </summary>
    [Content]
    public bool overrideSorting
    {
        get;
        set
        {
            if (value && !field)
                arrival = DrawOrder.NextArrival();
            field = value;
        }
    }

    public Canvas rootCanvas => outerCanvas?.rootCanvas ?? this;

    /// <summary>The pixels in one unit of the canvas.</summary>
    public float scaleFactor => rootCanvas.fittedScale;

    /// <summary>The camera that shows the canvas; null for an overlay.</summary>
    public Camera? eventCamera => rootCanvas is { renderMode: RenderMode.Camera } root ? root.worldCamera.OrNull() : null;

    /// <summary>Whether it is drawn on its own rather than in the course of an outer canvas.</summary>
    internal bool sortsItself => overrideSorting || outerCanvas == null;

    private float fittedScale { get; set; } = 1;

    private Canvas? outerCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>();

    private bool isShown => enabled && (outerCanvas?.isShown ?? true);

    /// <summary>Brings all canvases up to date now, as happens in every frame before it is drawn.</summary>
    public static void Refresh()
    {
        FitAll();
        Layout.RebuildDirty();
        Graphic.RebuildDirty();
    }

    internal static void FitAll()
    {
        foreach (Canvas canvas in Running)
            canvas.Fit();
    }

    /// <summary>Adds the canvases that a camera shows or, without one, the overlays.</summary>
    internal static void Collect(Camera? camera, List<DrawOrder> into)
    {
        foreach (Canvas canvas in Running)
        {
            if (canvas.sortsItself && canvas.eventCamera == camera && canvas.isShown)
            {
                float distance = camera == null ? 0 : canvas.rootCanvas.planeDistance;
                into.Add(new DrawOrder(canvas, canvas.sortingLayerID, canvas.sortingOrder, distance, canvas.arrival));
            }
        }
    }

    internal void Fit()
    {
        if (outerCanvas != null)
            return;

        ownPlacement ??= (rectTransform.placement, transform.localRotation, transform.localScale);
        Camera? camera = eventCamera;
        Vector2 pixels = camera?.pixelSize ?? Screen.size;
        SetScale(GetComponent<CanvasScaler>() is { enabled: true } scaler ? scaler.ScaleFor(pixels) : 1);

        var centre = new Vector2(0.5f, 0.5f);
        rectTransform.placement = new RectTransform.Placement(centre, centre, centre, Vector2.zero, pixels / fittedScale);
        transform.position = camera?.ScreenToWorldPoint(new Vector3(pixels.x / 2, pixels.y / 2, planeDistance)) ?? pixels / 2;
        transform.rotation = camera?.transform.rotation ?? Quaternion.identity;
        transform.worldScale = Vector3.one * (fittedScale / (camera?.pixelsPerUnit ?? 1));
    }

    internal override void OnHierarchyChanged()
    {
        if (ownPlacement is not { } own || outerCanvas == null)
            return;

        transform.localPosition = Vector3.zero;
        (rectTransform.placement, transform.localRotation, transform.localScale) = own;
        ownPlacement = null;
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        arrival = DrawOrder.NextArrival();
        Fit();
    }

    protected override void OnDisable() => Running.Remove(this);

    private void SetScale(float scale)
    {
        if (scale == fittedScale)
            return;

        fittedScale = scale;
        gameObject.GetComponentsInChildren<Text>().ForEach(text => text.RebuildLater());
    }
}
