namespace Torvik.Engine;

public sealed partial class Skin
{
    /// <summary>
    /// A copy of this skin whose drawable attachments all draw from one new texture, into which their pictures are packed.
    /// Attachments are cloned, meshes as linked meshes of their originals.
    /// </summary>
    /// <param name="propertySource">A material whose colour and blending the new material takes, or null.</param>
    public Skin GetRepackedSkin(string newName, Shader shader, out Material material, out Texture2D texture,
        int maxAtlasSize = 1024, int padding = 2, bool mipmaps = false, Material? propertySource = null) =>
        throw new NotImplementedException();
}
