/// <summary>Opens the title page's own pages from their built-in templates, over the title page on "CanvasPopup".</summary>
internal static class PopupPage
{
    /// <summary>False, with an error in the log, when the canvas or the template is missing.</summary>
    public static bool Open(string template)
    {
        SceneObject? parent = SceneObject.Find("CanvasPopup");
        if (parent == null || Resources.Load<SceneObject>(template) is not { } original)
        {
            Log.Error(parent == null ? $"The page {template} needs the object CanvasPopup" : $"There is no template {template}");
            return false;
        }
        Object.Instantiate(original).transform.SetParent(parent.transform, worldPositionStays: false);
        return true;
    }
}
