namespace Torvik.Tests;

/// <summary>
/// The base of the skeletal avatars' tests: an avatar "Hero" in front of a camera, whose slots sit side by side, 20
/// pixels each; two dress atlases, built in, and a sprite in the bundle "data". A world unit is 100 pixels, the origin at (200, 100).
/// </summary>
public abstract class SkeletalTest : ContentTest
{
    protected const string Clothes = "Assets/_Assets/Avatars/Clothes.atlas";
    protected const string Face = "Assets/_Assets/Avatars/Face.atlas";
    protected const string Star = "Assets/_Assets/Data/Star.png";

    /// <summary>Where each slot shows on the screen, from left to right.</summary>
    protected static readonly (string slot, int x)[] Places = [("head", 140), ("torso", 180), ("cape", 220), ("skirt", 260), ("hat", 300)];

    protected SkeletalTest()
    {
        // The avatar's own picture: head red, torso green, cape blue, skirt white, hat red.
        files.Write("content/Resources/Avatars/BodyArt.png", Picture.Png(20, "rgbwr"));
        files.Write("content/Resources/Avatars/Body.atlas", Atlas("Body", "head", "torso", "cape", "skirt", "hat"));
        // Clothes: a blue torso and the white "_black". Face: a green head and a red torso.
        files.Write("content/Resources/Avatars/ClothesArt.png", Picture.Png(20, "bw"));
        files.Write("content/Resources/Avatars/Clothes.atlas", Atlas("Clothes", "torso", "_black"));
        files.Write("content/Resources/Avatars/FaceArt.png", Picture.Png(20, "gr"));
        // The head's blank top was cut: it is the lower 20 texels of a picture 30 high, and shows up to 5 pixels above the middle.
        files.Write("content/Resources/Avatars/Face.atlas", Atlas("Face", "head", "torso").Replace(
            "{name: head, rect: [0, 0, 20, 20]}", "{name: head, rect: [0, 0, 20, 20], original: [20, 30]}"));
        files.Write($"content/{Star}", Picture.Png(10, "b"));
        files.Write("content/Resources/Avatars/Hero.skeleton", """
            scale: 0.01
            atlases: [Avatars/Body.atlas]
            bones: [{name: root}]
            slots:
              - {name: head, bone: root, attachment: head}
              - {name: torso, bone: root, attachment: torso}
              - {name: cape, bone: root, attachment: cape}
              - {name: skirt, bone: root, attachment: skirt}
              - {name: hat, bone: root, attachment: hat}
            events: [{name: react}, {name: step}]
            skins:
              - name: default
                attachments:
                  - {slot: head, name: head, x: -60}
                  - {slot: torso, name: torso, x: -20, rotation: 90}
                  - {slot: cape, name: cape, type: mesh, uvs: [0, 1, 1, 1, 1, 0, 0, 0], triangles: [0, 1, 2, 2, 3, 0],
                     vertices: [10, -10, 30, -10, 30, 10, 10, 10]}
                  - {slot: skirt, name: skirt, type: mesh, uvs: [0, 1, 1, 1, 1, 0, 0, 0], triangles: [0, 1, 2, 2, 3, 0],
                     vertices: [50, -10, 70, -10, 70, 10, 50, 10]}
                  - {slot: hat, name: hat, x: 100}
            animations:
              - name: Walk
                duration: 0.5
                events: [{time: 0.1, name: react}, {time: 0.2, name: step}]
              - name: Jump
                duration: 0.3
            """);
        InstallBuiltIn();
        Load("""
            - {name: Camera, tag: MainCamera, transform: {localPosition: [0, 0, -10]}, components: [Camera: {orthographicSize: 1}]}
            - {name: Hero, components: [SkeletonAnimation: {skeletonDataAsset: Avatars/Hero.skeleton}, SkeletalManager]}
            """);
        LoadingObject.Create();
        manager = Find<SkeletalManager>("Hero");
    }

    protected SkeletalManager manager { get; }

    protected Skeleton skeleton => manager.skelAnim!.skeleton;

    /// <summary>An atlas of one page, the picture "<paramref name="name"/>Art", whose regions lie side by side, 20 texels each.</summary>
    protected static string Atlas(string name, params string[] regions) =>
        $"pages:\n  - picture: Avatars/{name}Art.png\n    regions:\n"
        + string.Concat(regions.Select((region, i) => $"      - {{name: {region}, rect: [{20 * i}, 0, 20, 20]}}\n"));

    protected int SlotIndex(string slot) => skeleton.FindSlotIndex(slot);

    /// <summary>What the dynamic skin holds for a slot under its own name.</summary>
    protected Attachment? Dressed(string slot) => manager.myDynamicSkin!.GetAttachment(SlotIndex(slot), slot);

    /// <summary>The region that a slot's dressing draws, as "page/region".</summary>
    protected string? DressedRegion(string slot) =>
        Dressed(slot)?.GetRegion() is { } region ? $"{region.page.name}/{region.name}" : null;

    protected LuaTable Slots(params string[] slots) =>
        (LuaTable)luaNotes.lua.DoString($"return {{ {string.Join(", ", slots.Select(slot => $"'{slot}'"))} }}")!;

    /// <summary>Dresses a group and runs frames until the callback "dressed" has come.</summary>
    protected void Dress(string? group, string? path, params string[] slots)
    {
        luaNotes.Clear();
        manager.StartRoutine(manager.UpdateAvatarAsync(group, path, Slots(slots), luaNotes.Note("dressed"), null));
        StepUntil(() => luaNotes.written != "");
        Assert.Equal("dressed ", luaNotes.written);
    }

    /// <summary>The colours shown at the slots' places, from left to right.</summary>
    protected Color[] Shown()
    {
        Picture picture = TakePicture();
        return [.. Places.Select(place => picture[place.x, 100])];
    }

    protected static void AssertShows(Color[] shown, params Color[] expected)
    {
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Picture.Resembles(expected[i], shown[i]), $"{Places[i].slot}: expected {expected[i]}, found {shown[i]}");
    }

    /// <summary>The lines of the game's log that contain a text.</summary>
    protected string[] Logged(string text) => [.. logged.Where(line => line.Contains(text, StringComparison.Ordinal))];
}
