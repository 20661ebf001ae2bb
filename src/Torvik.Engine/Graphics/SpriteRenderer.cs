/*
 * Builds one quad in local units for each draw and passes it to the batcher with the object's
 * transform.
 */
namespace Torvik.Engine;

/// <summary>Shows a sprite in the world, with its pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>
    /// All sprite renderers can share it because the batcher copies the vertices before Add
    /// returns.
    /// </summary>
    private static readonly Mesh Quad = new();

    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    internal override void Draw(MeshBatcher batcher, in Matrix4x4 worldToCanvas)
    {
        if (!sprite.Exists())
            return;

        // 200x100 texels at 100 per unit give 2x1 units; a centred pivot then puts the lower left
        // corner at (-1, -0.5).
        Vector2 size = sprite.rect.size / sprite.pixelsPerUnit;
        Quad.Clear();
        Quad.AddQuad(new Rect(-size * sprite.pivot, size), sprite.rect, color);

        // The flip comes first, in local space where the pivot is the origin, so the sprite
        // mirrors about its pivot.
        Matrix4x4 toWorld = Matrix4x4.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1, 1) * transform.localToWorld;
        batcher.Add(Quad, sprite.texture, toWorld * worldToCanvas, sharedMaterial.color, sharedMaterial.blend);
    }
}
