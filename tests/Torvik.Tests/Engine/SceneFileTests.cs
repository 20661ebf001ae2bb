/*
 * Checks how scene, prefab and asset files become objects, and how bad ones are refused. The tests
 * write files below app, load them through Resources or SceneManager, and look at the resulting
 * objects, the logged errors and the callbacks noted by Probe. Prefabs are found in app/Resources
 * and scenes in app/Scenes. A scene load is only requested by LoadScene; the following Step
 * carries it out.
 */
namespace Torvik.Tests;

public class SceneFileTests : GameTest
{
    /// <summary>
    /// Targets are paths from the object that holds the component: "Child:Probe" is a component on
    /// a child and ".:Probe" one on the object itself. A "with" value is passed in place of the
    /// event's own argument.
    /// </summary>
    private const string Pair = """
        components:
          - Probe:
              friend: Child
              links: [{target: "Child:Probe"}]
              onCount: [{target: "Child:Probe", call: Count}, {target: ".:Probe", call: Count, with: 100}]
        children:
          - {name: Child, components: [Probe: {secret: hello}]}
        """;

    [Fact]
    public void A_copy_refers_to_its_own_parts_before_it_wakes()
    {
        files.Write("app/Resources/Pair.prefab", Pair);
        SceneObject template = Resources.Load<SceneObject>("Pair")!;
        Step();
        // A template is loaded but not part of the scene: its probes get no callbacks, even over a
        // frame, and Find does not see it.
        Assert.Equal("", Probe.TakeCalls());
        Assert.Null(SceneObject.Find("Pair"));

        Probe first = Object.Instantiate(template).GetComponent<Probe>()!;
        Probe outsider = Probe.Create("outsider");
        first.links.Add(new Probe.Link { target = outsider });
        first.onCount.AddListener(outsider.Count);
        // Copying a component copies its whole object. References inside the copied tree move to
        // the new tree, while the one to outsider still points outside it.
        Probe second = Object.Instantiate(first);
        Probe child = second.transform.Find("Child")!.GetComponent<Probe>()!;
        second.onCount.Invoke(5);

        Assert.Equal("Child hello", second.seenOnAwake);
        Assert.Equal([child, outsider], second.links.Select(link => link.target));
        // Invoke(5) gives 5 to the copy's child and the fixed 100 to the copy itself. The outsider
        // stays at 0 because a listener added in code is not copied, and first stays at 0 because
        // the copy's events no longer point to it.
        Assert.Equal((100, 5, 0, 0), (second.count, child.count, first.count, outsider.count));
        // The link added to first must not show up here, or instances would share the template's
        // list.
        Assert.Single(template.GetComponent<Probe>()!.links);
    }

    [Fact]
    public void An_object_can_start_from_a_template_and_change_it()
    {
        files.Write("app/Resources/Pair.prefab", Pair);
        // Components and children that the template already has are changed in place, matched by
        // type and by name; others, such as Extra, are added. The path /Later starts at the root
        // and names an object further down the file.
        Load("""
            - name: Changed
              template: Pair.prefab
              components: [Probe: {count: 3}]
              children: [{name: Child, components: [Probe: {secret: changed, friend: /Later}]}, {name: Extra}]
            - {name: Later, template: Pair.prefab}
            """);

        Probe changed = Assert.Single(Find("Changed").GetComponents<Probe>());
        // "Child changed" shows that the overrides were in place before Awake, and 2 children are
        // the template's Child plus Extra.
        Assert.Equal((3, "Child changed", 2), (changed.count, changed.seenOnAwake, changed.transform.childCount));
        Assert.Same(Find("Later"), Find<Probe>("Changed/Child").friend);
        // A second use of the same prefab still reads "hello", so the changes did not reach the
        // template.
        Assert.Equal("Child hello", Find<Probe>("Later").seenOnAwake);
    }

    [Theory]
    [InlineData("components: [Image", "bad YAML")]
    [InlineData("components: [Imagee]", "no component 'Imagee'")]
    [InlineData("components: [System.Diagnostics.Process]", "no component")]
    [InlineData("components: [Image: {colour: red}]", "Image has no field 'colour'")]
    [InlineData("components: [Probe: {seenOnAwake: x}]", "no field")]
    [InlineData("components: [Image: {type: Tiled}]", "one of Simple, Sliced, Filled")]
    [InlineData("components: [Image: {fillAmount: '1,5'}]", "a number is expected")]
    [InlineData("components: [Image: {sprite: Gone.png}]", "the asset 'Gone.png' is missing")]
    [InlineData("components: [Image: {sprite: ../Scenes/Outside.png}]", "is missing")]
    [InlineData("components: [Image: {sprite: Cut.png}]", "Cut.png: this is not a whole PNG")]
    [InlineData("components: [Probe: {friend: ../Nobody}]", "no object '../Nobody'")]
    [InlineData("components: [Toggle: {graphic: /Good}]", "'/Good' has no Graphic")]
    [InlineData("components: [Button: {onClick: [{target: ., call: Explode}]}]", "no public 'Explode'")]
    [InlineData("components: [Canvas: {sortingLayerName: Top}]", "no sorting layer 'Top'")]
    [InlineData("rect: {pivot: [1]}", "[x, y] is expected")]
    [InlineData("layer: Water", "no layer 'Water'")]
    [InlineData("chlidren: []", "unknown key 'chlidren'")]
    [InlineData("name: Twice", "given twice")]
    [InlineData("children: &loop [{name: a, children: *loop}]", "no anchor 'loop'")]
    [InlineData("template: Loop.prefab", "Loop.prefab:1: Loop.prefab: it refers to itself")]
    public void A_faulty_scene_gives_one_error_and_changes_nothing(string line, string cause)
    {
        // The loop case reports the place of use first and then the prefab's own line, hence two
        // file names in one message.
        files.Write("app/Resources/Loop.prefab", "children: [{template: Loop.prefab}]");
        // A PNG's closing chunk takes 12 bytes, so cutting 30 also damages the chunk before it.
        files.Write("app/Resources/Cut.png", Picture.Png(32, "rg", "bw")[..^30]);
        // This picture does exist, so the case that names it fails because the path leaves
        // Resources, not because the file is absent.
        files.Write("app/Scenes/Outside.png", Picture.Png(1, "r"));
        files.Write("app/Scenes/Bad.scene", $"objects:\n- {{name: Good, components: [Probe]}}\n- name: Bad\n  {line}");
        Load("- name: Old");

        SceneLoad load = SceneManager.LoadScene("Bad");
        Step();

        AssertErrors(cause);
        Assert.True(load.isDone);
        Assert.Matches("^Bad.scene:[45]: ", load.error);
        Assert.Equal("Old", Assert.Single(SceneManager.activeScene.GetRootObjects()).name);
        // Good carries a Probe, so an empty list shows that it was never woken, not just removed
        // again.
        Assert.Equal("", Probe.TakeCalls());
    }

    [Fact]
    public void No_text_can_exhaust_the_stack_or_the_memory()
    {
        // Each level refers twice to the one before: a0 holds 2 items, a1 stands for 4, and a40
        // for 2^41, about 2.2 million million, from a text of some 40 lines.
        string bomb = "a0: &a0 [x, x]\n" + string.Concat(Enumerable.Range(1, 40).Select(i => $"a{i}: &a{i} [*a{i - 1}, *a{i - 1}]\n"));
        Assert.Contains("repeat too much", Assert.Throws<ContentException>(() => YamlNode.Parse(bomb, "f")).Message);
        // One line opens 50,000 nested lists. The parser must count its depth, because .NET cannot
        // catch a stack overflow and the whole test run would end.
        string deep = string.Concat(Enumerable.Repeat("- ", 50_000));
        Assert.Contains("too deeply", Assert.Throws<ContentException>(() => YamlNode.Parse(deep, "f")).Message);
    }

    [Fact]
    public void A_single_load_ends_the_old_scenes_first_and_spares_kept_objects()
    {
        files.Write("app/Scenes/Extra.scene", "objects: [{name: extra}]");
        files.Write("app/Scenes/Next.scene", "objects: [{name: next, components: [Probe]}]");
        Load("- {name: old, components: [Probe]}\n- {name: kept, children: [{name: part}]}");
        // Keeping the child part also spares its root, which is why kept/part is found at the end.
        Object.DontDestroyOnLoad(Find("part"));
        SceneManager.LoadScene("Extra", LoadSceneMode.Additive);
        Step();
        Assert.Equal(["Test", "Extra"], SceneManager.scenes.Select(scene => scene.name));
        Assert.Equal("Test", SceneManager.activeScene.name);

        SceneManager.LoadScene("Next");
        Step();
        // Only the end is compared, as the frames before add their own callbacks. Both old
        // callbacks come before next wakes, and next has had no Start yet when Step returns.
        Assert.EndsWith("old.OnDisable old.OnDestroy next.Awake next.OnEnable", Probe.TakeCalls());
        Assert.Equal("next", Assert.Single(Assert.Single(SceneManager.scenes).GetRootObjects()).name);
        Assert.Null(SceneObject.Find("extra"));
        Assert.NotNull(SceneObject.Find("kept/part"));
    }

    [Fact]
    public void Resources_are_found_by_path_and_type_and_read_once()
    {
        files.Write("app/Resources/Art/Icons.png", Picture.Png(8, "rg"));
        // The picture is two squares of 8 pixels side by side, so this rectangle cuts out the
        // right, green one.
        files.Write("app/Resources/Art/Icons.png.sprites", "sprites: [{name: Green, rect: [8, 0, 8, 8], border: [1, 2, 3, 4]}]");
        // Three bytes of byte order mark and two characters of three bytes each make the 9 bytes;
        // the text leaves the mark out.
        files.Write("app/Resources/Art/Icons.txt", [0xEF, 0xBB, 0xBF, .. "图标"u8]);
        files.Write("app/Resources/Bad.png", Picture.Png(8, "r"));
        files.Write("app/Resources/Bad.png.sprites", "sprites:\n- {name: Wide, rect: [0, 0, 9, 8]}");
        files.Write("app/Resources/Bad.ttf", "no font");

        Sprite[] sprites = Resources.LoadAll<Sprite>("Art/Icons");
        // The sprite of the whole picture comes first under the file's name, followed by those
        // listed beside it.
        Assert.Equal(["Icons", "Green"], sprites.Select(sprite => sprite.name));
        Assert.Equal(new Edges(1, 2, 3, 4), sprites[1].border);
        Assert.Same(sprites[0].texture, Resources.Load("Art/Icons"));
        Assert.Equal(("图标", 9), Resources.Load<TextAsset>("Art/Icons") is { } text ? (text.text, text.bytes.Length) : default);

        Assert.Null(Resources.Load("Art/Nothing"));
        // The name fits both the picture and the font, so both are tried and each gives its own
        // error; a name that fits nothing gives null without one.
        Assert.Null(Resources.Load("Bad"));
        AssertErrors("Bad.png.sprites:2: the rectangle", "Bad.ttf: this is not a font");
    }
}
