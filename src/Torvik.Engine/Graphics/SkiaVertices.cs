/*
 * Copies the spans into a native vertices object, draws that and releases it, all within one call
 * to Draw.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Torvik.Engine;

/// <summary>
/// Skia's DrawVertices for spans. SkiaSharp's own takes whole arrays only, which would mean four new arrays for every
/// batch of every frame.
/// </summary>
internal static unsafe partial class SkiaVertices
{
    private const string Library = "libSkiaSharp";

    public static void Draw(SKCanvas canvas, ReadOnlySpan<SKPoint> positions, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<uint> colors, ReadOnlySpan<ushort> indices, SKPaint paint)
    {
        nint vertices;
        // The spans need pinning only while they are copied. The vertex count comes from positions
        // alone, so uvs and colors must be at least as long; what they hold beyond it is ignored.
        fixed (void* position = positions, uv = uvs, color = colors, index = indices)
            vertices = MakeCopy(SKVertexMode.Triangles, positions.Length, position, uv, color, indices.Length, index);

        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        Release(vertices);
        // Native code gets bare handles, so without these calls the collector could finalize the
        // wrappers while Skia still uses them.
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeCopy(
        SKVertexMode mode, int vertexCount, void* positions, void* uvs, void* colors, int indexCount, void* indices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode colorWithTexture, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void Release(nint vertices);
}
