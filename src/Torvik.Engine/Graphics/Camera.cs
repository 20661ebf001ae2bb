namespace Torvik.Engine;

/// <summary>An orthographic view of the world along its object's forward axis, drawn to the screen or to a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    /// <summary>Half the height of the view, in world units.</summary>
    public float orthographicSize = 5;

    /// <summary>A camera with a higher depth draws later.</summary>
    public float depth;

    /// <summary>Clear it to draw over what the cameras before have drawn.</summary>
    public bool clearsBackground = true;

    public Color backgroundColor = Color.black;

    /// <summary>A bit for each layer whose renderers the camera shows.</summary>
    public int cullingMask = -1;

    /// <summary>Where the camera draws in place of the screen.</summary>
    [Content]
    public RenderTexture? targetTexture { get => field.OrNull(); set; }

    /// <summary>The first enabled camera whose object has the tag "MainCamera".</summary>
    public static Camera? main => Running.Find(static camera => camera.gameObject.tag == MainTag);

    /// <summary>The size of what it draws to.</summary>
    public Vector2 pixelSize => targetTexture?.bounds.size ?? Screen.size;

    /// <summary>The enabled cameras in the order in which they draw.</summary>
    internal static List<Camera> byDepth
    {
        get
        {
            // An insertion sort keeps cameras of equal depth in their order.
            for (int i = 1; i < Running.Count; i++)
            {
                for (int j = i; j > 0 && Running[j - 1].depth > Running[j].depth; j--)
                    (Running[j - 1], Running[j]) = (Running[j], Running[j - 1]);
            }
            return Running;
        }
    }

    internal float pixelsPerUnit => pixelSize.y / 2 / MathF.Max(orthographicSize, Mathf.Tiny);

    /// <summary>To pixels from the lower left corner, with the distance from the camera as z.</summary>
    internal Matrix4x4 worldToScreen =>
        Matrix4x4.CreateTranslation(-transform.position.simd)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.rotation).simd)
        * Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1)
        * Matrix4x4.CreateTranslation(pixelSize.x / 2, pixelSize.y / 2, 0);

    /// <summary>Gives pixels from the lower left corner, with the distance from the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => worldPoint.TransformedBy(worldToScreen);

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        Vector2 offset = ((Vector2)screenPoint - pixelSize / 2) / pixelsPerUnit;
        return transform.position + transform.rotation * new Vector3(offset.x, offset.y, screenPoint.z);
    }

    /// <summary>The ray along the view through a point given in pixels from the lower left corner.</summary>
    /// <remarks>The view is orthographic, so every ray runs along the camera's forward axis from its plane.</remarks>
    public Ray ScreenPointToRay(Vector3 screenPoint) =>
        new(ScreenToWorldPoint(screenPoint with { z = 0 }), transform.forward);

    /// <summary>Draws into the target texture now, also while the camera is disabled.</summary>
    public void Render()
    {
        RenderTexture target = targetTexture ?? throw new InvalidOperationException($"{this} has no target texture.");
        Canvas.Refresh();
        FrameRenderer.DrawView(this, target.BeginDrawing());
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
