using SkiaSharp;

namespace Torvik.Engine;

/// <summary>Draws a frame: the cameras that aim at textures, those that aim at the screen, the overlay canvases, then the web pages.</summary>
public static class FrameRenderer
{
    private static readonly MeshBatcher Batcher = new();
    private static readonly List<DrawOrder> Visible = [];

    /// <summary>The graphics card's context, on which render targets are made. Without one they live in memory.</summary>
    public static GRContext? gpu { get; set; }

    /// <summary>The number of draw calls in the last frame that was drawn.</summary>
    public static int batchCount => Batcher.batchCount;

    internal static SKSurface CreateSurface(int width, int height)
    {
        SKImageInfo format = Texture2D.Format(width, height);
        SKSurface surface = (gpu == null ? null : SKSurface.Create(gpu, budgeted: true, format)) ?? SKSurface.Create(format);
        surface.Canvas.Clear();
        return surface;
    }

    internal static void DrawFrame(SKSurface screen)
    {
        Batcher.batchCount = 0;
        foreach (Camera camera in Camera.byDepth)
        {
            if (camera.targetTexture is { } target)
                DrawView(camera, target.BeginDrawing());
        }

        screen.Canvas.Clear(SKColors.Black);
        foreach (Camera camera in Camera.byDepth)
        {
            if (camera.targetTexture == null)
                DrawView(camera, screen);
        }
        DrawView(null, screen);
        WebView.DrawAll(screen.Canvas);
    }

    internal static void DrawCameras(RenderTexture target)
    {
        foreach (Camera camera in Camera.byDepth)
        {
            if (camera.targetTexture == target)
                DrawView(camera, target.BeginDrawing());
        }
    }

    /// <summary>Draws what a camera sees or, without one, the overlay canvases.</summary>
    internal static void DrawView(Camera? camera, SKSurface surface)
    {
        Batcher.canvas = surface.Canvas;
        Matrix4x4 worldToScreen = camera?.worldToScreen ?? Matrix4x4.Identity;
        Visible.Clear();
        Canvas.Collect(camera, Visible);
        if (camera != null)
        {
            Clear(camera);
            CollectRenderers(camera, worldToScreen);
        }
        Visible.Sort();

        float height = camera?.pixelSize.y ?? Screen.height;
        Matrix4x4 worldToCanvas = worldToScreen * Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, height, 0);
        foreach (DrawOrder item in Visible)
        {
            if (item.source is Canvas canvas)
                new CanvasPainter(Batcher, worldToCanvas).Paint(canvas);
            else
                ((Renderer)item.source).Draw(Batcher, worldToCanvas);
        }
        Batcher.Finish();
        Visible.Clear();
        if (camera != null)
            ImageEffectBase.ApplyAll(camera, surface);
    }

    private static void Clear(Camera camera)
    {
        if (!camera.clearsBackground)
            return;

        // A texture can be see-through; the screen cannot.
        Color background = camera.targetTexture == null ? camera.backgroundColor with { a = 1 } : camera.backgroundColor;
        Batcher.canvas.Clear(new SKColor(background.ToArgb()));
    }

    private static void CollectRenderers(Camera camera, in Matrix4x4 worldToScreen)
    {
        foreach (Renderer renderer in Renderer.Running)
        {
            if ((camera.cullingMask & (1 << renderer.gameObject.layer)) != 0)
                Visible.Add(renderer.OrderFor(worldToScreen));
        }
    }
}
