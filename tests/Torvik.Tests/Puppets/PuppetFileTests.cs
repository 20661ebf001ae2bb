/*
 * Checks how a puppet file is read: its numbers become world units and offsets, and a faulty file
 * is refused with a line and a cause. Most cases derive from one small valid text by replacing a
 * piece of it, write the result and load it. Loaded directly as a resource, a faulty file gives
 * null and one logged error; reached through a scene, it makes the load throw.
 */
namespace Torvik.Tests;

public sealed class PuppetFileTests : PuppetTest
{
    /// <summary>
    /// The fault cases count lines in this text from 1 and search for pieces of it, so adding a
    /// line or changing the spacing breaks their expectations.
    /// </summary>
    private const string Sound = """
        parameters:
          - {id: A}
        drawables:
          - id: D
            texture: Puppets/Squares.png
            vertices: [[0, 0], [20, 0], [20, 20], [0, 20]]
            triangles: [0, 1, 2, 2, 3, 0]
            keyforms:
              - parameter: A
                keys: [{at: 0}, {at: 1, translate: [5, 0]}]
        """;

    [Fact]
    public void A_sound_file_gives_its_mesh_and_offsets_in_world_units()
    {
        files.Write("app/Resources/Puppets/Sound.puppet", Sound);
        PuppetData data = Resources.Load<PuppetData>("Puppets/Sound")!;
        PuppetDrawableData drawable = data.drawables[0];
        // The file names no scale, so 100 pixels a unit applies: 20 pixels become 0.2, and y,
        // which runs down in the file, turns negative.
        Assert.Equal(("Sound", 100f), (data.name, data.pixelsPerUnit));
        Assert.Equal([new Vector3(0, 0), new Vector3(0.2f, 0), new Vector3(0.2f, -0.2f), new Vector3(0, -0.2f)], drawable.positions);
        // Without uvs of its own, the drawable uses its vertices as picture positions, in texels.
        Assert.Equal(new Vector2(20, 20), drawable.uvs[2]);
        // The indices are the key, then the vertex: the second key shifts vertex 3 by 5 pixels.
        Assert.Equal(new Vector3(0.05f, 0), drawable.deformers[0].offsets![1][3]);
        // Neither key gives an opacity, so there is no list at all, not one full of ones.
        Assert.Null(drawable.deformers[0].opacities);
    }

    /// <summary>
    /// An empty pivot leaves the key out, and the turn is then about the mesh's centre, (10, 10).
    /// Rotating by 90 takes vertex 1 from (20, 0) to (20, 20), an offset of (0, -0.2) in world
    /// units. Bending leaves a vertex at the pivot in place and turns one at the far end by the
    /// full angle.
    /// </summary>
    [Theory]
    [InlineData("{at: 1, rotate: 90}", "", 1, 0, -0.2f)]
    [InlineData("{at: 1, rotate: 90}", "", 3, 0, 0.2f)]
    [InlineData("{at: 1, scale: [2, 0.5]}", "", 1, 0.1f, -0.05f)]
    [InlineData("{at: 1, translate: [5, 10], offsets: [[0, 0], [1, 1], [0, 0], [0, 0]]}", "", 1, 0.06f, -0.11f)]
    [InlineData("{at: 1, bend: 90}", "[0, 0]", 0, 0, 0)]
    [InlineData("{at: 1, bend: 90}", "[0, 0]", 2, -0.4f, 0)]
    [InlineData("{at: 1, scale: [1, 0], rotate: 180}", "[0, 0]", 2, -0.4f, 0.2f)]
    public void Keyform_transforms_become_offsets_about_the_pivot(string key, string pivot, int vertex, float x, float y)
    {
        // The eight spaces put keys at the same depth as pivot; any other indentation would change
        // the file's structure.
        string keyform = (pivot.Length > 0 ? $"pivot: {pivot}\n        " : "") + $"keys: [{{at: 0}}, {key}]";
        files.Write("app/Resources/Puppets/Turned.puppet",
            Sound.Replace("keys: [{at: 0}, {at: 1, translate: [5, 0]}]", keyform, StringComparison.Ordinal));
        Vector3 offset = Resources.Load<PuppetData>("Puppets/Turned")!.drawables[0].deformers[0].offsets![1][vertex];
        Near.Equal(new Vector3(x, y), offset);
    }

    [Theory]
    [InlineData("[0, 1, 2, 2, 3, 0]", "[0, 1, 2, 2, 4, 0]", 7, "a triangle names vertex 4, but there are vertices 0 to 3")]
    [InlineData("[0, 1, 2, 2, 3, 0]", "[0, 1, 2, 2]", 7, "triangles are listed as three vertex indices each")]
    [InlineData("parameter: A", "parameter: B", 9, "there is no parameter 'B'")]
    [InlineData("Puppets/Squares.png", "Puppets/Gone.png", 5, "the asset 'Puppets/Gone.png' is missing")]
    [InlineData("{at: 1, translate: [5, 0]}", "{at: 1, offsets: [[1, 0]]}", 10, "there are 1 offsets for 4 vertices")]
    [InlineData("{at: 0}, {at: 1,", "{at: 1}, {at: 0,", 10, "keys are listed at rising parameter values")]
    [InlineData("- {id: A}", "- {id: A, min: 1, max: 1}", 2, "the range of 'A' is empty")]
    [InlineData("- {id: A}", "- {id: A}\n  - {id: A}", 3, "there is already a parameter 'A'")]
    [InlineData("[0, 20]]", "[0, 90]]", 6, "this point lies outside the 80x20 picture")]
    [InlineData("    vertices: [[0, 0], [20, 0], [20, 20], [0, 20]]\n    triangles: [0, 1, 2, 2, 3, 0]\n", "    grid: {rect: [70, 0, 20, 20]}\n", 6, "the rectangle must be a part of the 80x20 picture")]
    [InlineData("    texture:", "    colour: red\n    texture:", 5, "unknown key 'colour'")]
    [InlineData("[5, 0]}]", "[5, 0]}]\nsprings:\n  - {inputs: [{parameter: A}], outputs: [{parameter: Z}]}", 12, "there is no parameter 'Z'")]
    public void A_faulty_file_is_refused_at_load_with_its_line_and_cause(string sound, string faulty, int line, string cause)
    {
        string text = Sound.Replace(sound, faulty, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds nothing, and this catches a case whose
        // piece no longer occurs in the text.
        Assert.NotEqual(Sound, text);
        files.Write("app/Resources/Puppets/Faulty.puppet", text);
        Assert.Null(Resources.Load<PuppetData>("Puppets/Faulty"));
        string[] errors = TakeErrors();
        Assert.Single(errors);
        Assert.StartsWith($"Puppets/Faulty.puppet:{line}: {cause}", errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_template_whose_model_is_faulty_is_refused_when_the_scene_loads()
    {
        files.Write("app/Resources/Puppets/Tiny.puppet", Model.Replace("ParamHair}]", "ParamGone}]", StringComparison.Ordinal));
        var refused = Assert.Throws<ContentException>(() => LoadModel());
        Assert.Contains("Puppets/Tiny.puppet:45: there is no parameter 'ParamGone'", refused.Message, StringComparison.Ordinal);
    }
}
