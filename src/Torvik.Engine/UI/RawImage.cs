namespace Torvik.Engine;

/// <summary>Stretches a whole texture, such as a render target, over its rectangle.</summary>
public class RawImage : Graphic
{
    [Content]
    public Texture? texture { get; set => SetForMesh(ref field, value); }

    public override Texture? mainTexture => texture;

    protected override void OnPopulateMesh(Mesh mesh) => mesh.AddQuad(rectTransform.rect, texture?.bounds ?? default, color);
}
