namespace Torvik.Engine;

/// <summary>Something that a canvas draws in an object's rectangle. Its mesh is built anew only after a change.</summary>
public abstract class Graphic : UIComponent
{
    private static readonly Queue<Graphic> Dirty = new();

    /// <summary>Whether the pointer hits it.</summary>
    public bool raycastTarget = true;

    private bool isQueued;

    [Content]
    public Color color { get; set => SetForMesh(ref field, value); } = Color.white;

    /// <summary>The texture of its mesh; null for a plain colour.</summary>
    public abstract Texture? mainTexture { get; }

    /// <summary>Multiplies the colour without touching it; controls show their state this way.</summary>
    internal Color tint { get; set; } = Color.white;

    internal Mesh builtMesh => field ??= new Mesh();

    /// <summary>
    /// Whether the pointer hits it at a point inside its rectangle; a graphic with gaps lets the point through to what
    /// lies below.
    /// </summary>
    /// <param name="screenPoint">In pixels from the lower left corner.</param>
    /// <param name="camera">The camera that shows its canvas; null for an overlay.</param>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) => true;

    /// <summary>Called whenever a value changes that the mesh depends on.</summary>
    public virtual void SetVerticesDirty() => RebuildLater();

    internal static void RebuildDirty()
    {
        RebuildQueued();
        if (GlyphAtlas.shared.isOverBudget)
            GlyphAtlas.shared.Renew(RebuildAllTexts);
    }

    /// <summary>Has the mesh built again although none of the graphic's own values has changed.</summary>
    internal void RebuildLater()
    {
        if (isQueued || !isActiveAndEnabled)
            return;
        isQueued = true;
        Dirty.Enqueue(this);
    }

    internal override void OnRectChanged() => RebuildLater();

    /// <summary>Fills the mesh, which comes empty.</summary>
    protected abstract void OnPopulateMesh(Mesh mesh);

    protected override void OnEnable()
    {
        SetVerticesDirty();
        Layout.MarkDirty(rectTransform);
    }

    protected override void OnDisable() => Layout.MarkDirty(rectTransform);

    /// <summary>Sets a field on which the mesh depends, and returns whether it changed.</summary>
    protected bool SetForMesh<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        if (isActiveAndEnabled)
            SetVerticesDirty();
        return true;
    }

    private static void RebuildAllTexts()
    {
        SceneManager.ActiveComponents<Text>().ForEach(text => text.RebuildLater());
        RebuildQueued();
    }

    private static void RebuildQueued()
    {
        while (Dirty.TryDequeue(out Graphic? graphic))
        {
            try
            {
                graphic.builtMesh.Clear();
                if (graphic.isActiveAndEnabled)
                    graphic.OnPopulateMesh(graphic.builtMesh);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }

            // Cleared last, so that a graphic which changes itself while it is built is not built for ever.
            graphic.isQueued = false;
        }
    }
}
