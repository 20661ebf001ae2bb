/*
 * Awake settles on a renderer, then passes the two content fields through the public setters,
 * which change only the renderer and leave those fields as they were.
 */
namespace Torvik;

/// <summary>Puts a renderer, by default its object's own, on a sorting layer and order when it is created.</summary>
public class SortingLayerOverride : Component
{
    [Content] public int sortingLayerID;
    [Content] public int sortingOrder;
    [Content] public Renderer? render;

    public void SetSortingLayer(int id)
    {
        // Checked before the renderer, so a bad id is logged even when there is no renderer to
        // change.
        if (!SortingLayer.IsValid(id))
        {
            Log.Error($"Invalid sorting layer id {id}");
            return;
        }
        if (render.Exists())
            render.sortingLayerID = id;
    }

    public void SetSortingLayer(string name)
    {
        // An empty name is passed over silently, while an unknown one is logged.
        if (!render.Exists() || string.IsNullOrEmpty(name))
            return;
        if (SortingLayer.NameToID(name) is { } id)
            SetSortingLayer(id);
        else
            Log.Error($"Invalid sorting layer name {name}");
    }

    public void SetSortingOrder(int order)
    {
        if (render.Exists())
            render.sortingOrder = order;
    }

    protected override void Awake()
    {
        if (!render.Exists())
            render = GetComponent<Renderer>();
        // A refused id leaves the renderer's layer alone, and the order is still applied.
        SetSortingLayer(sortingLayerID);
        SetSortingOrder(sortingOrder);
    }
}
