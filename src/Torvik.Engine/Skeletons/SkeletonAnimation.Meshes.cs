/*
 * Builds and draws the skeleton's meshes. BuildMeshes walks the slots in draw order and puts
 * neighbours that share a texture into one run, with AddQuad and AddMesh appending vertices in the
 * skeleton's space. Draw then submits the runs left by the last build, so a pose changed since
 * then does not show. Bones need their world transforms worked out before building.
 */
namespace Torvik.Engine;

public sealed partial class SkeletonAnimation
{
    /// <summary>Slots in a row that draw from one texture, in one mesh.</summary>
    private readonly List<(Mesh mesh, Texture2D texture)> runs = [];
    /// <summary>
    /// Entries of runs in use; those beyond it are kept only so their meshes can be reused.
    /// </summary>
    private int runCount;

    /// <summary>The meshes drawn last, one for each texture change: a skin packed into one texture has one.</summary>
    public int meshCount => runCount;

    internal override void Draw(MeshBatcher batcher, in Matrix4x4 worldToCanvas)
    {
        // Vertices hold no object placement, so moving the transform needs no rebuild.
        Matrix4x4 toCanvas = transform.localToWorld * worldToCanvas;
        Material tint = sharedMaterial;
        for (int i = 0; i < runCount; i++)
            batcher.Add(runs[i].mesh, runs[i].texture, toCanvas, tint.color, tint.blend);
    }

    private void BuildMeshes(Skeleton target)
    {
        runCount = 0;
        Mesh? mesh = null;
        Texture2D? texture = null;
        foreach (Slot slot in target.slots)
        {
            // A skipped slot does not end the run around it.
            if (slot.attachment is not TexturedAttachment { texture: { } slotTexture } shown)
                continue;
            // Compares with the previous texture only: A, A, B, A makes three runs, since joining
            // the last A to the first would draw it beneath B.
            if (slotTexture != texture)
                (mesh, texture) = (NextRun(slotTexture), slotTexture);

            Color color = slot.color * shown.color;
            if (shown is RegionAttachment quad)
                AddQuad(mesh!, slot, quad, slotTexture, color);
            else if (shown is MeshAttachment triangles)
                AddMesh(mesh!, slot, triangles, target.bones, slotTexture, color);
        }
    }

    private Mesh NextRun(Texture2D texture)
    {
        if (runCount == runs.Count)
            runs.Add((new Mesh(), texture));
        Mesh mesh = runs[runCount].mesh;
        mesh.Clear();
        runs[runCount++] = (mesh, texture);
        return mesh;
    }

    private static void AddQuad(Mesh mesh, Slot slot, RegionAttachment quad, Texture2D texture, Color color)
    {
        // The run may already hold other slots' vertices, so indices start from here.
        int first = mesh.vertices.Length;
        float[] offset = quad.offset, uvs = quad.uvs;
        for (int corner = 0; corner < 8; corner += 2)
        {
            Vector2 at = slot.bone.LocalToWorld(offset[corner], offset[corner + 1]);
            // Page coordinates become texels: 0.25 across a 512 wide texture is 128.
            mesh.AddVertex(new Vertex(at, new Vector2(uvs[corner] * texture.width, uvs[corner + 1] * texture.height), color));
        }
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first + 2, first + 3, first);
    }

    private static void AddMesh(Mesh mesh, Slot slot, MeshAttachment shown, Bone[] bones, Texture2D texture, Color color)
    {
        if (shown.uvs.Length != shown.regionUVs.Length)
            shown.UpdateUVs();

        int first = mesh.vertices.Length, count = shown.vertexCount;
        List<float> deform = slot.deform;
        // Offsets apply only when there is an x, y pair for each vertex; any other length leaves
        // the mesh undeformed.
        bool deformed = deform.Count == count * 2;
        float[] vertices = shown.vertices, uvs = shown.uvs;
        int[]? weights = shown.bones;
        // v counts vertices, w steps by three through vertices, and b stands on a vertex's bone
        // count. With bones 2, 0, 3, 1, 4 the first vertex blends bones 0 and 3 and leaves w at 6
        // and b at 3, where the second reads its single bone, 4.
        for (int v = 0, w = 0, b = 0; v < count; v++)
        {
            Vector2 at;
            if (weights == null)
            {
                float x = vertices[v * 2], y = vertices[v * 2 + 1];
                if (deformed)
                    (x, y) = (x + deform[v * 2], y + deform[v * 2 + 1]);
                at = slot.bone.LocalToWorld(x, y);
            }
            else
            {
                at = Vector2.zero;
                for (int end = b + 1 + weights[b], i = b + 1; i < end; i++, w += 3)
                    at += bones[weights[i]].LocalToWorld(vertices[w], vertices[w + 1]) * vertices[w + 2];
                b += 1 + weights[b];
                // Added after blending, so these offsets are in the skeleton's space, while
                // unweighted ones above turn with the bone.
                if (deformed)
                    at += new Vector2(deform[v * 2], deform[v * 2 + 1]);
            }
            mesh.AddVertex(new Vertex(at, new Vector2(uvs[v * 2] * texture.width, uvs[v * 2 + 1] * texture.height), color));
        }

        int[] triangles = shown.triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
            mesh.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
    }
}
