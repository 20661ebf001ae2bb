using SkiaSharp;

namespace Torvik.Engine;

/// <summary>A mesh in the mask's space, drawn over the masked layer with a paint that keeps what it covers.</summary>
/// <param name="onWholePixels">Whether the mesh is placed on whole pixels, as glyphs are.</param>
internal readonly record struct MaskShape(Mesh mesh, Texture texture, Color tint, SKPaint paint, bool onWholePixels);
