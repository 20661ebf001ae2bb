/*
 * Writes a made-up dancing avatar to disk as two page pictures, an atlas and a skeleton, then
 * loads it as a resource. Start and Batches both get their data from Load, which writes the files
 * only while their folder is missing. The files hold together by name alone: the atlas names
 * regions such as Warm3, and the skeleton's attachments a0, a1 and so on point to them and are put
 * on slots s0, s1 and so on. Start only fills the scene and leaves stepping to its caller, while
 * Batches steps the game loop itself and draws one picture to count.
 */
using System.Globalization;
using System.Text;

namespace Torvik.Bench;

/// <summary>
/// The avatar half of the character figures: skeletal avatars of 40 bones that dance, each slot a picture from one of two
/// pages, some of them meshes that two bones bend.
/// </summary>
internal static class AvatarBench
{
    /// <summary>
    /// Start lays these out ten to a row, so 30 fill three rows, with y from -1 to 1.
    /// </summary>
    public const int Avatars = 30;
    /// <summary>
    /// The root b0 counts too, so the limbs are b1 to b10, b11 to b20, b21 to b30 and b31 to b39.
    /// </summary>
    private const int Bones = 40;
    /// <summary>
    /// Mesh slots are those with i % 5 == 2, which among 40 bones are 2, 7 and so on up to 37,
    /// exactly eight. Raising this alone adds no mesh.
    /// </summary>
    private const int Meshes = 8;

    /// <summary>Places the dancing avatars in the scene.</summary>
    public static void Start(Workbench workbench)
    {
        SkeletonDataAsset data = Load(workbench);
        for (int i = 0; i < Avatars; i++)
        {
            var avatar = new SceneObject($"Avatar {i}");
            // The row comes from integer division: avatar 23 stands at x = 3 - 4.5 = -1.5 and y =
            // 2 - 1 = 1.
            avatar.transform.localPosition = new Vector3(i % 10 - 4.5f, i / 10 - 1);
            SkeletonAnimation skeleton = avatar.AddComponent<SkeletonAnimation>();
            skeleton.skeletonDataAsset = data;
            // Speeds of 1, 1.1 and 1.2 in turn let neighbours drift apart instead of holding the
            // same pose.
            skeleton.timeScale = 1 + i % 3 * 0.1f;
            skeleton.AnimationName = "Dance";
            // Handlers that do nothing still give the beats and completions a subscriber, so
            // calling them belongs to the measured cost.
            skeleton.state.Event += (_, _) => { };
            skeleton.state.Complete += _ => { };
        }
    }

    /// <summary>The draw batches of one avatar whose skin was repacked into one texture.</summary>
    public static double Batches(Workbench workbench)
    {
        SkeletonDataAsset data = Load(workbench);
        var camera = new SceneObject("Camera") { tag = Camera.MainTag };
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().orthographicSize = 3;

        SkeletonAnimation avatar = new SceneObject("Avatar").AddComponent<SkeletonAnimation>();
        avatar.skeletonDataAsset = data;
        avatar.AnimationName = "Dance";
        GameLoop.Step(1 / 30.0);
        Skin skin = avatar.UnshareSkin(includeDefaultSkin: true, unshareAttachments: false, avatar.state);
        Skin repacked = skin.GetRepackedSkin("Avatar_repack", Shader.Find("Sprites/Default")!, out _, out _, 1024, 2);
        avatar.skeleton.SetSkin(repacked);
        // The slots are set again after the skin changes, so that they take their attachments from
        // the repacked skin and not from the two separate pages.
        avatar.skeleton.SetSlotsToSetupPose();
        GameLoop.Step(1 / 30.0);
        // The picture is taken only for the drawing it causes and is dropped at once; the batch
        // count is read after it, before anything else draws.
        Object.DestroyImmediate(GameLoop.TakePicture());
        return FrameRenderer.batchCount;
    }

    private static SkeletonDataAsset Load(Workbench workbench)
    {
        string folder = Path.Combine(workbench.folder, "Resources", "BenchAvatar");
        // The folder stands for all four files, so a later call with the same workbench goes
        // straight to loading.
        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
            WritePage(Path.Combine(folder, "Warm.png"), new Color(1, 0.6f, 0.4f));
            WritePage(Path.Combine(folder, "Cool.png"), new Color(0.4f, 0.6f, 1));
            File.WriteAllText(Path.Combine(folder, "Avatar.atlas"), AtlasFile());
            File.WriteAllText(Path.Combine(folder, "Avatar.skeleton"), SkeletonFile());
        }
        return Resources.Load<SkeletonDataAsset>("BenchAvatar/Avatar") ?? throw new InvalidOperationException("the bench avatar does not load");
    }

    private static void WritePage(string path, Color color)
    {
        // The side of 128 must stay four times the 32 texels of a region, or the atlas rectangles
        // no longer tile the page.
        var texels = new Color[128 * 128];
        Array.Fill(texels, color);
        File.WriteAllBytes(path, Texture2D.FromPixels(128, 128, texels).EncodeToPNG());
    }

    /// <summary>Each page cut into 16 squares of 32 texels; bones take them in turn from both pages.</summary>
    private static string AtlasFile()
    {
        var text = new StringBuilder("pages:\n");
        foreach (string page in new[] { "Warm", "Cool" })
        {
            // Regions run row by row: number 5 starts at x = 5 % 4 * 32 = 32 and y = 5 / 4 * 32 =
            // 32.
            text.Append(CultureInfo.InvariantCulture, $"  - picture: BenchAvatar/{page}.png\n    regions:\n");
            for (int i = 0; i < 16; i++)
                text.Append(CultureInfo.InvariantCulture, $"      - {{name: {page}{i}, rect: [{i % 4 * 32}, {i / 4 * 32}, 32, 32]}}\n");
        }
        return text.ToString();
    }

    /// <summary>Four limbs of ten bones each from a root; every bone turns in the dance, and every fifth one moves.</summary>
    private static string SkeletonFile()
    {
        var text = new StringBuilder("scale: 0.01\natlases: [BenchAvatar/Avatar.atlas]\nbones:\n  - {name: b0}\n");
        for (int i = 1; i < Bones; i++)
        {
            // Bones 1, 11, 21 and 31 hang from the root, at 0, 90, 180 and 270 degrees; any other
            // continues its limb from the bone before it, turned by 5.
            string parent = i % 10 == 1 ? "b0" : $"b{i - 1}";
            text.Append(CultureInfo.InvariantCulture, $"  - {{name: b{i}, parent: {parent}, x: 20, rotation: {(i % 10 == 1 ? i / 10 * 90 : 5)}}}\n");
        }
        text.Append("slots:\n");
        for (int i = 0; i < Bones; i++)
            text.Append(CultureInfo.InvariantCulture, $"  - {{name: s{i}, bone: b{i}, attachment: a{i}}}\n");
        text.Append("events:\n  - {name: beat}\nskins:\n  - name: default\n    attachments:\n");
        for (int i = 0; i < Bones; i++)
        {
            // Neighbouring slots alternate between the pages, so drawing them in order keeps
            // changing texture. The number wraps at 16: slot 34 gives 34 / 2 % 16 = 1, hence Warm1
            // again.
            string region = (i % 2 == 0 ? "Warm" : "Cool") + (i / 2 % 16);
            if (i % 5 == 2 && i / 5 < Meshes)
            {
                // The right-hand corners are shared half and half with the next bone, which sits
                // 20 along x, so 16 in this bone is -4 in that one. The next bone is a child of
                // this one for each mesh slot, and the last, slot 37, needs b38 to exist. The
                // closing quotes' indentation leaves six spaces before the dash, in line with the
                // plain attachments.
                text.Append(CultureInfo.InvariantCulture, $"""
                          - slot: s{i}
                            name: a{i}
                            type: mesh
                            path: {region}
                            uvs: [0, 0, 1, 0, 1, 1, 0, 1]
                            triangles: [0, 1, 2, 2, 3, 0]
                            weights: [[[b{i}, -16, 16, 1]], [[b{i}, 16, 16, 0.5], [b{i + 1}, -4, 16, 0.5]], [[b{i}, 16, -16, 0.5], [b{i + 1}, -4, -16, 0.5]], [[b{i}, -16, -16, 1]]]

                    """);
            }
            else
            {
                text.Append(CultureInfo.InvariantCulture, $"      - {{slot: s{i}, name: a{i}, path: {region}, width: 30, height: 30}}\n");
            }
        }
        text.Append("animations:\n  - name: Dance\n    bones:\n");
        for (int i = 0; i < Bones; i++)
        {
            // The last key equals the first, so the dance can repeat without a jump. The angle at
            // 0.5 varies from 10 to 16 by bone: b9 gets 10 + 9 % 7 = 12.
            text.Append(CultureInfo.InvariantCulture, $"      - bone: b{i}\n        rotate: [{{time: 0, angle: 0}}, {{time: 0.5, angle: {10 + i % 7}}}, {{time: 1, angle: -10}}, {{time: 2, angle: 0}}]\n");
            if (i % 5 == 0)
                text.Append("        translate: [{time: 0, x: 0, y: 0}, {time: 1, x: 4, y: 2}, {time: 2, x: 0, y: 0}]\n");
        }
        text.Append("    events: [{time: 0.5, name: beat}, {time: 1.5, name: beat}]\n");
        return text.ToString();
    }
}
