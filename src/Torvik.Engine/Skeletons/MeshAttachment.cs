namespace Torvik.Engine;

/// <summary>
/// A picture on triangles whose corners follow one bone (unweighted) or several bones with weights. A linked mesh has a
/// parent mesh whose vertices, triangles and texture positions it takes, with a picture of its own; with
/// <see cref="inheritDeform"/> the parent's deformation keys move it too.
/// </summary>
public sealed class MeshAttachment(string name) : TexturedAttachment(name)
{
    /// <summary>
    /// Unweighted: x, y a vertex, on the slot's bone. Weighted: per vertex the number of bones, then for each bone its index,
    /// x, y and weight.
    /// </summary>
    public float[] vertices = [];

    /// <summary>Null for an unweighted mesh.</summary>
    public int[]? bones;

    /// <summary>The vertices' positions within the region's picture, from 0 to 1 from its upper left corner: u, v a vertex.</summary>
    public float[] regionUVs = [];

    /// <summary>Three vertex indices a triangle.</summary>
    public int[] triangles = [];

    /// <summary>The texture coordinates on the page, u, v a vertex, from <see cref="UpdateUVs"/>.</summary>
    public float[] uvs = [];

    public int vertexCount => regionUVs.Length / 2;

    public bool inheritDeform;

    /// <summary>
    /// The mesh whose vertices it takes; null for a mesh of its own. Setting it takes the parent's vertices, bones,
    /// triangles and texture positions.
    /// </summary>
    public MeshAttachment? parentMesh
    {
        get;
        set
        {
            field = value;
            if (value == null)
                return;
            (vertices, bones, regionUVs, triangles) = (value.vertices, value.bones, value.regionUVs, value.triangles);
        }
    }

    /// <summary>Works out the page coordinates of the vertices from the region's.</summary>
    public void UpdateUVs() => throw new NotImplementedException();

    public override Attachment GetClone(bool cloneMeshesAsLinked) => throw new NotImplementedException();

    /// <summary>A linked mesh of this one, with the same region.</summary>
    public MeshAttachment NewLinkedMesh() => throw new NotImplementedException();
}
