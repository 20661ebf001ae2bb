/*
 * Measures what a frame costs in time and memory, on a scene built by CreateImages: a canvas of
 * square images, each moved by its Mover on every update. Ratio draws that scene through the game
 * loop and sets it against BareLoop, which takes its positions from the same PositionOf. Bytes and
 * Growth step frames without a surface, so drawing stays out of their figures.
 */
using System.Collections;
using SkiaSharp;
using Torvik.Desktop;

namespace Torvik.Bench;

/// <summary>What a frame costs.</summary>
internal static class FrameBench
{
    private const int Count = 2000;
    private const int Side = 32;
    private const double FrameLength = 1 / 60.0;

    /// <summary>A frame with moving UI images, over a bare loop that draws the same quads in one batch.</summary>
    public static double Ratio(Workbench workbench)
    {
        using var bitmap = new SKBitmap(Side, Side);
        bitmap.Erase(SKColors.Coral.WithAlpha(200));
        CreateImages(Count, new Sprite(Texture2D.FromBytes(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray())!));
        using var bare = new BareLoop(bitmap);

        GameWindow window = workbench.window;
        return Timing.Ratio(300, () => Frame(screen => GameLoop.Step(FrameLength, screen)), () => Frame(bare.Draw));

        // Beginning and presenting the frame is timed on both sides, which pulls the ratio towards
        // 1.
        double Frame(Action<SKSurface> draw) => Timing.Seconds(() =>
        {
            draw(window.BeginFrame());
            window.Present();
        });
    }

    /// <summary>The bytes that a frame allocates before drawing, with updating components and waiting routines.</summary>
    public static double Bytes()
    {
        Component owner = CreateImages(Count, null).transform;
        // Odd routines wait 0.01 to 1.99 s. Each wait object is made once here and yielded again
        // and again, so Repeat allocates none while frames are measured; those 600 frames last 10
        // s, enough for the longest wait to come round several times.
        for (int i = 0; i < 200; i++)
            owner.StartRoutine(Repeat(i % 2 == 0 ? null : new WaitForSeconds(i / 100f)));
        return Frames.Bytes(600, FrameLength);

        static IEnumerator Repeat(object? wait)
        {
            while (true)
                yield return wait;
        }
    }

    /// <summary>The time of a frame with 20,000 moving objects over that with 2,000, without drawing.</summary>
    public static double Growth()
    {
        // A cost in proportion to the number of objects gives about 10; more means that each
        // object costs more in a larger scene.
        return Timing.Ratio(15, () => FrameTime(10 * Count), () => FrameTime(Count));

        static double FrameTime(int count)
        {
            SceneObject canvas = CreateImages(count, null);
            Frames.Step(1, FrameLength);

            // Otherwise the time depends on how much garbage happens to lie between the objects.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            double seconds = Timing.Median(Enumerable.Range(0, 100).Select(_ => Timing.Seconds(() => Frames.Step(1, FrameLength))));
            // Both counts are measured in one scene, so these images must go or they would weigh
            // on the next measurement.
            Object.Destroy(canvas);
            Frames.Step(2, FrameLength);
            return seconds;
        }
    }

    private static SceneObject CreateImages(int count, Sprite? sprite)
    {
        Canvas canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        for (int i = 0; i < count; i++)
        {
            var holder = new SceneObject("Image");
            holder.transform.SetParent(canvas.transform, worldPositionStays: false);
            Image image = holder.AddComponent<Image>();
            image.sprite = sprite;
            image.rectTransform.sizeDelta = new Vector2(Side, Side);
            // Image i moves as quad i of BareLoop does: for 30 at frame 0, x is 1110 % 1100 - 550
            // = -540 and y is 1590 % 600 - 300 = 90.
            holder.AddComponent<Mover>().index = i;
        }
        return canvas.gameObject;
    }

    /// <summary>Where a quad is in this frame, from the middle of the screen.</summary>
    private static Vector2 PositionOf(int index) => new((index * 37 + Time.frameCount) % 1100 - 550, index * 53 % 600 - 300);

    private sealed class Mover : UIComponent
    {
        public int index;

        protected override void Update() => rectTransform.anchoredPosition = PositionOf(index);
    }

    private sealed class BareLoop(SKBitmap bitmap) : IDisposable
    {
        /// <summary>
        /// Used both as offsets from a quad's top left and as texture coordinates, which Skia takes
        /// in the image's pixels, so the bitmap must be Side wide and high.
        /// </summary>
        private static readonly SKPoint[] Corners = [new(0, 0), new(Side, 0), new(Side, Side), new(0, Side)];
        private static readonly int[] Triangles = [0, 1, 2, 2, 3, 0];

        private readonly SKPoint[] positions = new SKPoint[4 * Count];
        private readonly SKPoint[] uvs = [.. Enumerable.Repeat(Corners, Count).SelectMany(quad => quad)];
        private readonly SKColor[] colors = [.. Enumerable.Repeat(SKColors.White, 4 * Count)];
        /// <summary>
        /// Each quad has four vertices and six indices: i = 9 falls in quad 1 and gives 4 + 2 = 6.
        /// The cast wraps silently above 65,535, so Count can be at most 16,384.
        /// </summary>
        private readonly ushort[] indices =
            [.. Enumerable.Range(0, 6 * Count).Select(i => (ushort)(i / 6 * 4 + Triangles[i % 6]))];

        private readonly SKPaint paint = new()
        {
            Shader = SKImage.FromBitmap(bitmap).ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)),
        };

        public void Draw(SKSurface screen)
        {
            var origin = new SKPoint((Screen.width - Side) / 2f, (Screen.height - Side) / 2f);
            for (int i = 0; i < positions.Length; i++)
            {
                Vector2 centre = PositionOf(i / 4);
                // PositionOf counts y upwards and Skia downwards, hence the minus sign.
                positions[i] = origin + new SKPoint(centre.x, -centre.y) + Corners[i % 4];
            }

            screen.Canvas.Clear(SKColors.Black);
            screen.Canvas.DrawVertices(SKVertexMode.Triangles, positions, uvs, colors, SKBlendMode.Modulate, indices, paint);
        }

        public void Dispose() => paint.Dispose();
    }
}
