namespace Torvik.Engine;

/// <summary>Draws a model's drawables as one renderer, in its sorting mode.</summary>
public sealed class PuppetRenderController : Renderer
{
    public PuppetSortingMode sortingMode;

    internal override void Draw(MeshBatcher batcher, in Matrix4x4 worldToCanvas) => throw new NotImplementedException();
}
