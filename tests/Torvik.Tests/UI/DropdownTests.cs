/*
 * Tests the Dropdown from opening its list to choosing an item, by mouse, by keys and from Lua.
 * Scene describes a closed drop-down with an item template, an object that its list will cover and
 * a button beside it. While the list is shown, a copy of the template named "Dropdown List" hangs
 * below the drop-down, and tests reach its items through the List path. Open loads the scene, adds
 * options and records the values reported by onValueChanged in `chosen`.
 */
namespace Torvik.Tests;

public class DropdownTests : HostTest
{
    /// <summary>The closed drop-down sits at the top; its list opens over the middle of the screen, three items high.</summary>
    private const string Scene = """
        - name: Dropdown
          rect: {anchoredPosition: [0, 70], sizeDelta: [160, 30]}
          components: [Image, Dropdown: {template: Template, captionText: Label, itemText: Template/Viewport/Item/Text}]
          children:
            - {name: Label, components: [Text]}
            - name: Template
              rect: {anchoredPosition: [0, -100], sizeDelta: [160, 90]}
              components: [Image: {color: blue}]
              children:
                - name: Viewport
                  rect: {sizeDelta: [160, 90]}
                  children:
                    - name: Item
                      rect: {anchoredPosition: [0, 30], sizeDelta: [160, 30]}
                      components: [Image: {color: red}, Toggle: {graphic: Check}]
                      children:
                        - {name: Check, rect: {anchoredPosition: [-65, 0], sizeDelta: [20, 20]}, components: [Image]}
                        - {name: Text, rect: {sizeDelta: [100, 30]}, components: [Text]}
        - {name: Behind, rect: {anchoredPosition: [-150, -70], sizeDelta: [60, 40]}, components: [Image, Button]}
        - {name: Cover, rect: {anchoredPosition: [0, -30], sizeDelta: [160, 20]}, components: [Image: {color: lime}]}
        """;

    /// <summary>
    /// Valid only while the list is open: the object is gone a frame after closing.
    /// </summary>
    private const string List = "Canvas/Dropdown/Dropdown List/Viewport";

    /// <summary>
    /// Filled by the listener that Open adds, so tests that load the scene themselves leave it
    /// empty.
    /// </summary>
    private readonly List<int> chosen = [];

    private Dropdown dropdown => Find<Dropdown>("Canvas/Dropdown");

    [Fact]
    public void A_click_opens_the_list_in_front_and_a_click_on_an_item_chooses_it()
    {
        Open(["Tea", "Coffee", "Milk"]);
        Assert.Equal("Tea", Find<Text>("Canvas/Dropdown/Label").text);
        Click("Canvas/Dropdown");
        Assert.True(dropdown.isShown);
        Assert.Equal(["Tea", "Coffee", "Milk"], Items().Select(item => item.gameObject.GetComponentInChildren<Text>()!.text));
        Assert.Equal([true, false, false], Items().Select(item => item.isOn));

        // The list stands in front of what comes after the drop-down in the hierarchy.
        Picture picture = TakePicture();
        // The point lies on item 1, right of its 100 wide text, so the plain red background shows.
        // "Cover" spans the same spot and comes later in the hierarchy; its lime, equal to
        // Color.green, appears there once the list has closed.
        picture.AssertAt(265, 70, Color.red);
        Assert.Equal("Item 1: Coffee", Raycaster.Find(new Vector2(200, 70))?.transform.parent?.name);

        Click($"{List}/Item 1: Coffee");
        Step();
        Assert.Equal([1], chosen);
        Assert.Equal("Coffee", Find<Text>("Canvas/Dropdown/Label").text);
        Assert.False(dropdown.isShown);
        Assert.Null(SceneObject.Find("Canvas/Dropdown/Dropdown List"));
        TakePicture().AssertAt(265, 70, Color.green);
    }

    [Fact]
    public void A_click_outside_closes_the_list_without_reaching_what_lies_there()
    {
        Open(["Tea", "Coffee"]);
        int behind = 0;
        Find<Button>("Canvas/Behind").onClick.AddListener(() => behind++);
        Click("Canvas/Dropdown");
        // The first click outside only closes the list. The button gets its click only on the
        // second try, when nothing lies in front of it.
        Click("Canvas/Behind");
        Step();
        Assert.False(dropdown.isShown);
        Assert.Equal(0, behind);
        Assert.Empty(chosen);

        Click("Canvas/Behind");
        Assert.Equal(1, behind);
        // The right button must not open the list.
        Click("Canvas/Dropdown", MouseButton.Right);
        Assert.False(dropdown.isShown);
    }

    [Fact]
    public void The_keys_open_the_list_walk_its_items_and_choose_or_cancel()
    {
        Open(["Tea", "Coffee", "Milk"]);
        dropdown.Select();
        // Opening by key selects the item of the current value: Tea at first, and Milk when the
        // list is reopened after that choice.
        Press(Key.Return);
        Assert.Equal("Item 0: Tea", EventSystem.selectedObject?.name);
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal("Item 2: Milk", EventSystem.selectedObject?.name);
        Press(Key.Return);
        Step();
        Assert.Equal([2], chosen);
        Assert.Same(dropdown.gameObject, EventSystem.selectedObject);

        Press(Key.Return);
        Assert.Equal("Item 2: Milk", EventSystem.selectedObject?.name);
        // Escape closes the list without a new entry in `chosen`, and the selection returns to the
        // drop-down as it does after a choice.
        Press(Key.Escape);
        Step();
        Assert.False(dropdown.isShown);
        Assert.Same(dropdown.gameObject, EventSystem.selectedObject);
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void The_value_stays_within_the_options_long_lists_grow_and_a_template_without_an_item_is_refused()
    {
        Open(["a", "b", "c", "d", "e"]);
        // Values are clamped to the options: with five of them 9 becomes 4 and -1 becomes 0, and
        // the listener gets the clamped numbers.
        dropdown.value = 9;
        Assert.Equal(4, dropdown.value);
        dropdown.value = -1;
        Assert.Equal([4, 0], chosen);

        Click("Canvas/Dropdown");
        // The template has room for its 90 units with one item in it; each of the four further
        // items adds its height of 30.
        Assert.Equal(90 + 30 * 4, Find<RectTransform>(List).rect.height);

        dropdown.Hide();
        Step();
        dropdown.ClearOptions();
        Assert.Equal("", Find<Text>("Canvas/Dropdown/Label").text);

        // The label lies outside the template, so no item can be found from it. Show then reports
        // an error and leaves the list closed.
        dropdown.itemText = Find<Text>("Canvas/Dropdown/Label");
        dropdown.Show();
        Assert.False(dropdown.isShown);
        AssertErrors("the template needs an item below it");
    }

    /// <summary>
    /// Both rectangles cover the top 30 units of the viewport, one anchored to its middle and the
    /// other stretched along its top edge. The viewport grows with the list, which shifts items
    /// differently depending on their anchors, so both have to end in the same layout.
    /// </summary>
    [Theory]
    [InlineData("{anchoredPosition: [0, 30], sizeDelta: [160, 30]}")]
    [InlineData("{anchorMin: [0, 1], anchorMax: [1, 1], pivot: [0.5, 1], sizeDelta: [0, 30]}")]
    public void A_long_list_grows_below_its_first_item_however_the_items_are_anchored(string itemRect)
    {
        LoadCanvas(Scene.Replace("rect: {anchoredPosition: [0, 30], sizeDelta: [160, 30]}", $"rect: {itemRect}"));
        dropdown.AddOptions(["a", "b", "c", "d", "e"]);
        Vector3 templateItem = dropdown.template!.Find("Viewport/Item")!.position;
        dropdown.Show();
        Assert.Equal(templateItem, Find<RectTransform>($"{List}/Item 0: a").position);
        // Item 4 sits four item heights, 120 units, below the first.
        Assert.Equal(templateItem - new Vector3(0, 30 * 4, 0), Find<RectTransform>($"{List}/Item 4: e").position);
    }

    [Fact]
    public void An_item_reached_by_the_keys_in_a_scrolling_list_is_brought_into_view()
    {
        // Turns the template into a masked scroll view, whose content is the viewport that holds
        // the items.
        LoadCanvas(Scene.Replace("components: [Image: {color: blue}]", "components: [Image: {color: blue}, Mask, ScrollRect: {content: Viewport, horizontal: false}]"));
        dropdown.AddOptions(["a", "b", "c", "d", "e"]);
        dropdown.Select();
        Press(Key.Return);
        for (int i = 0; i < 4; i++)
            Press(Key.Down);

        Assert.Equal("Item 4: e", EventSystem.selectedObject?.name);
        Vector2 centre = Raycaster.ScreenCentreOf(Find<RectTransform>($"{List}/Item 4: e"));
        // The masked window covers y 25 to 115 on the screen. Unscrolled, item 4 would have its
        // centre at 100 - 4 * 30 = -20, below the screen. The ray cast afterwards confirms that
        // the item can be hit there.
        Assert.InRange(centre.y, 25, 115);
        Assert.Equal("Item 4: e", Raycaster.Find(centre)?.transform.parent?.name);
    }

    [Fact]
    public void Options_and_the_choice_come_from_content_and_a_copy_keeps_them()
    {
        LoadCanvas(Scene.Replace("Dropdown: {template:", "Dropdown: {options: [{text: Tea}, {text: Coffee}], value: 1, template:"));
        Dropdown copy = Object.Instantiate(dropdown, Find("Canvas").transform);
        Step();
        Assert.Equal(["Tea", "Coffee"], copy.options.Select(option => option.text));
        Assert.Equal(1, copy.value);
        Assert.Equal("Coffee", copy.captionText!.text);
        // The copy must point to its own label; sharing the first one's would let two drop-downs
        // write to one text.
        Assert.NotSame(dropdown.captionText, copy.captionText);
    }

    [Fact]
    public void Scripts_append_the_texts_of_a_tables_values()
    {
        Succeed(LuaEngine.Start());
        LoadCanvas(Scene);
        LuaState lua = LuaEngine.mainState!;
        // No drop-down is set yet, so the call fails as a Lua error that pcall catches, and
        // nothing is logged.
        Assert.Equal(false, lua.DoString("return pcall(ZelvoDropDown.SetOptions, {'x'})"));
        AssertErrors();

        lua.DoString("""
            ZelvoDropDown.dropdown = Engine.SceneObject.Find("Canvas/Dropdown"):GetComponent(Engine.Dropdown)
            ZelvoDropDown.SetOptions({"Tea", 2, 0.5, true, 1/3, 1e15, setmetatable({}, {__tostring = function() return "Jam" end})})
            ZelvoDropDown.SetOptions({})
            ZelvoDropDown.SetOptions({"Milk"})
            """);
        // Numbers appear as Lua writes them, with 14 significant digits, and a table goes through
        // its __tostring. The empty table adds nothing, and "Milk" is appended, not put in place
        // of the earlier options.
        Assert.Equal(["Tea", "2", "0.5", "true", "0.33333333333333", "1e+15", "Jam", "Milk"], dropdown.options.Select(option => option.text));
    }

    private void Open(List<string> options)
    {
        LoadCanvas(Scene);
        dropdown.AddOptions(options);
        // Added after the options, so `chosen` holds only changes made from here on.
        dropdown.onValueChanged.AddListener(chosen.Add);
    }

    private static List<Toggle> Items() => Find(List).GetComponentsInChildren<Toggle>();
}
