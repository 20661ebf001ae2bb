namespace Torvik.Engine;

/// <summary>Draws a model's drawables as one renderer, in its sorting mode.</summary>
public sealed class PuppetRenderController : Renderer
{
    public PuppetSortingMode sortingMode;

    private int[] order = [];
    private float[] depths = [];

    internal override void Draw(MeshBatcher batcher, in Matrix4x4 worldToCanvas)
    {
        if (GetComponent<PuppetModel>() is not { } model)
            return;

        PuppetDrawable[] drawables = model.drawables;
        SortDrawables(drawables, worldToCanvas);
        Matrix4x4 toCanvas = transform.localToWorld * worldToCanvas;
        Material shared = sharedMaterial;
        foreach (int index in order)
            drawables[index].Draw(batcher, toCanvas, shared.color, shared.blend);
    }

    /// <summary>The drawables' indices in drawing order.</summary>
    internal ReadOnlySpan<int> DrawingOrder(in Matrix4x4 worldToView)
    {
        if (GetComponent<PuppetModel>() is not { } model)
            return [];
        SortDrawables(model.drawables, worldToView);
        return order;
    }

    /// <summary>
    /// Back to front by order: rising draw order. Back to front by depth: the farthest from the camera first, then
    /// rising draw order. Front to back is the reverse. Equal keys keep the data's order.
    /// </summary>
    private void SortDrawables(PuppetDrawable[] drawables, in Matrix4x4 worldToView)
    {
        if (order.Length != drawables.Length)
            (order, depths) = (new int[drawables.Length], new float[drawables.Length]);

        bool byDepth = sortingMode is PuppetSortingMode.BackToFrontZ or PuppetSortingMode.FrontToBackZ;
        for (int i = 0; i < drawables.Length; i++)
        {
            order[i] = i;
            depths[i] = byDepth ? drawables[i].transform.position.TransformedBy(worldToView).z : 0;
        }

        // An insertion sort is stable, allocates nothing and is quick on an order that hardly changes.
        for (int i = 1; i < order.Length; i++)
        {
            for (int j = i; j > 0 && Before(drawables, order[j], order[j - 1]); j--)
                (order[j - 1], order[j]) = (order[j], order[j - 1]);
        }

        if (sortingMode is PuppetSortingMode.FrontToBackZ or PuppetSortingMode.FrontToBackOrder)
            Array.Reverse(order);
    }

    private bool Before(PuppetDrawable[] drawables, int a, int b)
    {
        if (depths[a] != depths[b])
            return depths[a] > depths[b];
        return drawables[a].drawOrder < drawables[b].drawOrder;
    }
}
