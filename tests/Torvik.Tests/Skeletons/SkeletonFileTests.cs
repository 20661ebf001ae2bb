/*
 * Checks that a broken skeleton or atlas file is refused when it is loaded, with an error that
 * gives the line and the cause. Each row of data holds a piece of the sound text, its faulty
 * replacement and the expected message. The tests swap the one for the other in the base class's
 * texts, write the result as a resource, and expect null from the load and the message in the
 * errors.
 */
namespace Torvik.Tests;

public sealed class SkeletonFileTests : SkeletonTest
{
    public static TheoryData<string, string, string> Faults => new()
    {
        { "{name: arm, parent: body, x: 30}", "{name: arm, parent: hand, x: 30}", ":4: there is no bone 'hand' to be the parent of 'arm'" },
        { "{name: root}", "{name: root, parent: arm}", ":4: the bone 'arm' is its own ancestor" },
        { "{name: hat, bone: body}", "{name: hat, bone: head}", ":10: there is no bone 'head'" },
        { "{slot: hat, name: hat}", "{slot: hat, name: cap}", ":28: there is no region 'cap': the atlases Doll have none" },
        { "triangles: [0, 1, 2, 2, 3, 0]", "triangles: [0, 1, 2, 2, 4, 0]", ":22: the vertex index 4 is not below the 4 vertices" },
        { "- [[arm, -10, -10, 1]]", "- [[leg, -10, -10, 1]]", ":27: there is no bone 'leg'" },
        { "[{time: 0.5, name: hat}]", "[{time: 0.5, name: cape}]", ":42: no skin has an attachment 'cape' for the slot 'hat'" },
        { "{time: 1, x: 0, y: 40}", "{time: -1, x: 0, y: 40}", ":39: the key at -1 s comes before the one at 0 s" },
        { "parent: arm, skin: default", "parent: body, skin: default", ":34: the skin 'default' has no mesh 'body' for the slot 'arm'" },
        { "offsets: [0, 0, 20, 0, 20, 0, 0, 0]", "offsets: [0, 0, 20, 0]", ":51: 4 numbers are not x, y for each of the 4 vertices" },
        { "{name: hat, bone: body}", "{name: hat, bone: body, attachment: cap}", ":10: no skin has an attachment 'cap' for the slot 'hat'" },
        { "- name: Raise\n", "- name: Raise\n    duration: 0.5\n", ":37: the keys run to 1 s, past the duration of 0.5 s" },
    };

    /// <summary>
    /// The numbers overrun by a little: 75 + 10 = 85 passes the picture's width of 80, and 5 + 10 =
    /// 15 passes the original size of 12.
    /// </summary>
    public static TheoryData<string, string, string> AtlasFaults => new()
    {
        { "Skeletons/Turned.png", "Skeletons/Gone.png", "Doll.atlas:8: the asset 'Skeletons/Gone.png' is missing" },
        { "[40, 0, 10, 10]", "[75, 0, 10, 10]", "Doll.atlas:11: the rectangle (75, 0, 10, 10) is not whole texels within the 80x40 picture 'Turned'" },
        { "original: [20, 20]", "original: [12, 12]", "Doll.atlas:11: the stored 10x10 at offset (5, 5) does not lie within the original 12x12" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_skeleton_is_refused_at_load_with_its_line_and_cause(string sound, string faulty, string fault)
    {
        // If the sound text were no longer in the file, Replace would change nothing and the
        // skeleton would load without a fault.
        Assert.Contains(sound, Doll);
        files.Write("app/Resources/Skeletons/Bad.skeleton", Doll.Replace(sound, faulty));
        Assert.Null(Resources.Load<SkeletonDataAsset>("Skeletons/Bad"));
        AssertErrors("Skeletons/Bad.skeleton" + fault);
    }

    [Theory]
    [MemberData(nameof(AtlasFaults))]
    public void A_faulty_atlas_is_refused_with_the_skeleton_that_names_it(string sound, string faulty, string fault)
    {
        Assert.Contains(sound, Atlas);
        // The skeleton names its atlas by path, so the faulty text has to replace Doll.atlas
        // itself.
        files.Write("app/Resources/Skeletons/Doll.atlas", Atlas.Replace(sound, faulty));
        Assert.Null(Resources.Load<SkeletonDataAsset>("Skeletons/Doll"));

        // Both files answer to the name: the atlas is refused on its own, and the skeleton with the line that names it.
        AssertErrors("Skeletons/" + fault, "Skeletons/Doll.skeleton:2: Skeletons/" + fault);
    }
}
