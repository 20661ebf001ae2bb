// Sorting: the render controller's layer, order and mode. A hidden model is shown for the moment of the change.
public sealed partial class ZelvoPuppetModel
{
    /// <param name="sortMode">"BackToFrontZ", "FrontToBackZ", "BackToFrontOrder" or "FrontToBackOrder"; any other text
    /// is stored but leaves the mode as it is.</param>
    public void SetSortingLayer(string sortLayer, int order, string? sortMode)
    {
        bool wasHidden = !gameObject.activeSelf;
        if (wasHidden)
            gameObject.SetActive(true);
        try
        {
            Sort(sortLayer, order, sortMode);
        }
        finally
        {
            // An unknown layer fails the change, but a hidden model stays hidden.
            if (wasHidden)
                gameObject.SetActive(false);
        }
    }

    private void Sort(string sortLayer, int order, string? sortMode)
    {
        if (modelRender.OrNull() is { } render)
        {
            render.sortingLayerName = sortLayer;
            render.sortingOrder = order;
            if (ModeOf(sortMode) is { } mode)
                render.sortingMode = mode;
        }
        sortLayerName = sortLayer;
        sortLayerOrder = order;
        sortLayerMode = sortMode;
    }

    private static PuppetSortingMode? ModeOf(string? text) => text switch
    {
        "BackToFrontZ" => PuppetSortingMode.BackToFrontZ,
        "FrontToBackZ" => PuppetSortingMode.FrontToBackZ,
        "BackToFrontOrder" => PuppetSortingMode.BackToFrontOrder,
        "FrontToBackOrder" => PuppetSortingMode.FrontToBackOrder,
        _ => null,
    };
}
