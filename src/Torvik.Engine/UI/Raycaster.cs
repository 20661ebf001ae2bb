/*
 * Answers which graphic lies under a screen point. Canvases without a camera are tried first, then
 * those of each camera without a target texture, until something is hit. Within one view the
 * sorted canvases are walked from last to first, and a Probe descends the tree of each.
 */
namespace Torvik.Engine;

/// <summary>Finds the graphic that the pointer would hit, by walking the canvases from front to back.</summary>
public static class Raycaster
{
    /// <summary>
    /// Scratch list that FindInView fills and empties on each call, so one search must not start
    /// another while it runs.
    /// </summary>
    private static readonly List<DrawOrder> Canvases = [];

    /// <param name="screenPoint">In pixels from the lower left corner.</param>
    public static Graphic? Find(Vector2 screenPoint)
    {
        Graphic? hit = FindInView(null, screenPoint);
        List<Camera> cameras = Camera.byDepth;
        for (int i = cameras.Count - 1; hit == null && i >= 0; i--)
        {
            if (cameras[i].targetTexture == null)
                hit = FindInView(cameras[i], screenPoint);
        }
        return hit;
    }

    /// <summary>Where the middle of a UI object is on the screen.</summary>
    public static Vector2 ScreenCentreOf(RectTransform target) => ToScreen(target, target.rect.center);

    public static Vector2 ToScreen(RectTransform target, Vector2 localPoint)
    {
        Vector3 world = target.TransformPoint(localPoint);
        // Without a canvas or an event camera, the world position already counts as pixels.
        return (Vector2)(target.gameObject.GetComponentInParent<Canvas>()?.eventCamera?.WorldToScreenPoint(world) ?? world);
    }

    private static Graphic? FindInView(Camera? camera, Vector2 screenPoint)
    {
        Canvas.Collect(camera, Canvases);
        Canvases.Sort();
        Matrix4x4 worldToScreen = camera?.worldToScreen ?? Matrix4x4.Identity;
        Graphic? hit = null;
        for (int i = Canvases.Count - 1; hit == null && i >= 0; i--)
        {
            var canvas = (Canvas)Canvases[i].source;
            // The probe starts at the canvas itself, so groups above it have to be checked here.
            if (CanvasGroup.EffectOn(canvas.transform.parent).blocksRaycasts)
                hit = new Probe(canvas, camera, worldToScreen, screenPoint).Find(canvas.transform);
        }
        Canvases.Clear();
        return hit;
    }

    private readonly struct Probe(Canvas canvas, Camera? camera, Matrix4x4 worldToScreen, Vector2 screenPoint)
    {
        /// <summary>
        /// A null before the loop drops the whole branch, so a group or mask that refuses the point
        /// also hides its descendants. Children go before the object's own graphic, later siblings
        /// first: of three, index 2, then 1, then 0.
        /// </summary>
        public Graphic? Find(Transform transform)
        {
            var node = CanvasNode.At(transform);
            if (!transform.gameObject.activeInHierarchy || node.IsApartFrom(canvas))
                return null;
            if (node.group is { blocksRaycasts: false })
                return null;
            if (node.mask != null && !(TryLocal(node.mask, out Vector2 inMask) && node.mask.Passes(inMask)))
                return null;

            for (int i = transform.childCount - 1; i >= 0; i--)
            {
                if (Find(transform.GetChild(i)) is { } hit)
                    return hit;
            }
            return node.graphic is { raycastTarget: true } graphic && Touches(graphic)
                && graphic.IsRaycastLocationValid(screenPoint, camera) ? graphic : null;
        }

        private bool Touches(UIComponent component) =>
            TryLocal(component, out Vector2 localPoint) && component.rectTransform.rect.Contains(localPoint);

        /// <summary>
        /// Takes the screen point back onto the component's plane; both callers treat false as a
        /// miss.
        /// </summary>
        private bool TryLocal(UIComponent component, out Vector2 localPoint) =>
            (component.transform.localToWorld * worldToScreen).TryUnproject(screenPoint, out localPoint);
    }
}
