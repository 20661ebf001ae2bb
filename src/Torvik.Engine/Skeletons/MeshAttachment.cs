namespace Torvik.Engine;

/// <summary>
/// A picture on triangles whose corners follow one bone (unweighted) or several bones with weights. A linked mesh has a
/// parent mesh whose vertices, triangles and texture positions it takes, with a picture of its own; with
/// <see cref="inheritDeform"/> the parent's deformation keys move it too.
/// </summary>
public sealed class MeshAttachment(string name) : TexturedAttachment(name)
{
    /// <summary>Unweighted: x, y a vertex, on the slot's bone. Weighted: x, y on the bone and the weight, for each bone of each vertex.</summary>
    public float[] vertices = [];

    /// <summary>Null for an unweighted mesh. Weighted: for each vertex the number of its bones, then their indices.</summary>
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
    public void UpdateUVs()
    {
        if (uvs.Length != regionUVs.Length)
            uvs = new float[regionUVs.Length];
        for (int i = 0; i + 1 < regionUVs.Length; i += 2)
            (uvs[i], uvs[i + 1]) = PageUV(regionUVs[i], regionUVs[i + 1]);
    }

    public override Attachment GetClone(bool cloneMeshesAsLinked)
    {
        if (cloneMeshesAsLinked)
            return NewLinkedMesh();

        var copy = new MeshAttachment(name) { inheritDeform = inheritDeform };
        CopyTexturedFields(copy);
        if (parentMesh != null)
        {
            copy.parentMesh = parentMesh;
        }
        else
        {
            copy.vertices = (float[])vertices.Clone();
            copy.bones = (int[]?)bones?.Clone();
            copy.regionUVs = (float[])regionUVs.Clone();
            copy.triangles = (int[])triangles.Clone();
        }
        copy.uvs = (float[])uvs.Clone();
        return copy;
    }

    /// <summary>A linked mesh of this one (of its parent when it is linked itself), with the same region and deformation.</summary>
    public MeshAttachment NewLinkedMesh()
    {
        var linked = new MeshAttachment(name) { inheritDeform = true };
        CopyTexturedFields(linked);
        linked.parentMesh = parentMesh ?? this;
        linked.UpdateUVs();
        return linked;
    }

    /// <summary>The mesh whose deformation keys move this one: its parent when it inherits them, else itself.</summary>
    internal MeshAttachment deformSource => parentMesh != null && inheritDeform ? parentMesh : this;

    private protected override void UpdateRegionUVs() => UpdateUVs();
}
