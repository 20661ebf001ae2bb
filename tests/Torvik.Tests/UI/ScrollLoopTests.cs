/*
 * Checks the looping scroll lists, which keep cells only for the items near the view and hand them
 * new items as the list moves. Tests load a list on a canvas, move it by pointer events, by calls
 * or by a tween, step some frames and compare the text from Shown with the expected items and
 * heights. ScrollCellProbe sits on the cells, records the item each was given and can set the
 * cell's height. Its static members are shared between tests, so Dispose clears the size rule. The
 * last class fills the cells from a Lua script instead.
 */
using static Torvik.Engine.PlatformEvent;


namespace Torvik.Tests;

/// <summary>Takes the item of the cell that it sits on, and sizes the cell by it when asked to.</summary>
public sealed class ScrollCellProbe : Component
{
    /// <summary>
    /// Stays at the lowest integer until the list hands over an item. Zero or -1 would not do as a
    /// mark, since endless lists have negative items.
    /// </summary>
    public int index = int.MinValue;

    /// <summary>
    /// Has to be set before the list loads, because cells are sized at the moment they receive
    /// their item. Null leaves the heights as the scene gives them.
    /// </summary>
    public static Func<int, float>? sizeOf;

    /// <summary>
    /// Runs on from test to test, so compare it with a value taken earlier and not with zero.
    /// </summary>
    public static int calls;

    public void ScrollCellIndex(int item)
    {
        index = item;
        calls++;
        // The cell needs a LayoutElement only while a size rule is set; the sideways list has none
        // on its cells.
        if (sizeOf != null)
            gameObject.GetComponent<LayoutElement>()!.preferredHeight = sizeOf(item);
    }
}

public class ScrollLoopTests : GameTest
{
    // A view of 200 × 100 in the middle of the screen; the cells are 20 high, or as the size rule says.
    private const string List = """
        - name: View
          rect: {sizeDelta: [200, 100]}
          components: [Image, Mask, "LoopVerticalScrollRect: {content: Content, cellTemplate: Content/Cell, totalCount: COUNT, margin: 0, reverseDirection: REVERSE}"]
          children:
          - name: Content
            rect: {anchorMin: [0, 1], anchorMax: [1, 1], pivot: [0.5, 1], sizeDelta: [0, 0]}
            children: [{name: Cell, rect: {sizeDelta: [0, 20]}, components: [Image, LayoutElement, ScrollCellProbe]}]
        """;

    private LoopVerticalScrollRect loop => Find<LoopVerticalScrollRect>("Canvas/View");

    public override void Dispose()
    {
        // A rule left behind would resize the cells of the next test that uses the probe.
        ScrollCellProbe.sizeOf = null;
        base.Dispose();
    }

    /// <summary>
    /// The quotes around the component are stripped last, which turns the quoted text into a nested
    /// map that the scene can read. The invariant culture keeps the minus sign of -1 plain.
    /// </summary>
    private void LoadList(int count, bool reverse = false) =>
        LoadCanvas(List.Replace("COUNT", count.ToString(System.Globalization.CultureInfo.InvariantCulture)).Replace("REVERSE", reverse ? "true" : "false")
            .Replace("\"", ""));

    /// <summary>The items that cells show, from the top of the screen down, with the screen height of each cell's top.</summary>
    private string Shown()
    {
        var shown = new List<(float top, int index)>();
        Transform content = Find("Canvas/View/Content").transform;
        for (int i = 0; i < content.childCount; i++)
        {
            Transform cell = content.GetChild(i);
            // Inactive children are cells out of use and would report items that aren't on the
            // screen.
            if (cell.gameObject.activeSelf)
                shown.Add((((RectTransform)cell).GetWorldCorners()[1].y, cell.gameObject.GetComponent<ScrollCellProbe>()!.index));
        }
        // The order of the children need not be the order on the screen, so the heights decide.
        shown.Sort((a, b) => b.top.CompareTo(a.top));
        return string.Join(" ", shown.Select(cell => FormattableString.Invariant($"{cell.index}@{MathF.Round(cell.top)}")));
    }

    /// <summary>
    /// Leaves the button down, so the caller sends the release when the test needs one.
    /// </summary>
    private void DragBy(Vector2 from, Vector2 step, int steps)
    {
        Send(new MouseMoved(from), new MouseButtonChanged(MouseButton.Left, true));
        for (int i = 1; i <= steps; i++)
            Send(new MouseMoved(from + step * i));
    }

    [Fact]
    public void Only_the_cells_in_view_exist_and_they_are_reused_as_the_list_scrolls()
    {
        LoadList(100_000);
        // The view spans the heights 50 to 150, which five cells of 20 fill exactly.
        Assert.Equal("0@150 1@130 2@110 3@90 4@70", Shown());

        DragBy(new Vector2(200, 100), new Vector2(0, 15), 2);
        // After 30 upwards item 0 would lie between 160 and 180, wholly above the view, so its
        // cell is free. Item 1 still reaches in from 160, and item 6 comes in at the bottom.
        Assert.Equal("1@160 2@140 3@120 4@100 5@80 6@60", Shown());
        // Six cells are shown, so one child is inactive; the count doesn't grow with the list.
        Assert.Equal(7, Find("Canvas/View/Content").transform.childCount);
        Send(new MouseButtonChanged(MouseButton.Left, false));
    }

    [Fact]
    public void A_refill_puts_an_item_at_the_top_and_the_list_ends_at_its_last_item()
    {
        LoadList(100_000);
        loop.RefillCells(70_000);
        Step();
        Assert.Equal("70000@150 70001@130 70002@110 70003@90 70004@70", Shown());

        loop.RefillCellsFromEnd();
        Step(frames: 30);
        Assert.Equal("99995@150 99996@130 99997@110 99998@90 99999@70", Shown());
        // Zero is the end of the list and not its start.
        Assert.Equal(0, loop.verticalNormalizedPosition, 0.001);

        loop.ClearCells();
        Step();
        Assert.Equal("", Shown());
    }

    [Fact]
    public void Scrolling_to_a_far_cell_arrives_there_and_stops_at_the_end_of_the_list()
    {
        LoadList(1000);
        loop.ScrollToCellWithinTime(500, 0.5f);
        Step(frames: 40);
        // The space at the end demands that another cell follows below.
        Assert.StartsWith("500@150 ", Shown());

        loop.ScrollToCell(999, 100_000);
        Step(frames: 5);
        // The last item can't reach the top, as nothing follows it. It rests on the view's bottom
        // at 50, which puts its top at 70.
        Assert.EndsWith("999@70", Shown());
    }

    [Fact]
    public void Cells_take_their_preferred_sizes_and_a_reversed_list_grows_upwards()
    {
        ScrollCellProbe.sizeOf = item => item % 2 == 0 ? 30 : 10;
        LoadList(10, reverse: true);
        // Item 0 stands on the bottom at 50 and is 30 high, so its top is at 80; item 1 adds 10,
        // item 2 adds 30, and so on. Items 0 to 3 fill only 80 of the 100, so item 4 is needed
        // although it sticks out to 160.
        Assert.Equal("4@160 3@130 2@120 1@90 0@80", Shown());
    }

    [Fact]
    public void A_sideways_list_runs_from_the_left_and_a_refresh_drops_the_items_that_are_gone()
    {
        LoadCanvas("""
            - name: Row
              rect: {sizeDelta: [200, 100]}
              components: [Image, Mask, LoopHorizontalScrollRect: {content: Items, cellTemplate: Items/Item, totalCount: 50, margin: 0, spacing: 10}]
              children:
              - name: Items
                rect: {anchorMin: [0, 0], anchorMax: [0, 1], pivot: [0, 0.5], sizeDelta: [0, 0]}
                children: [{name: Item, rect: {sizeDelta: [40, 0]}, components: [Image, ScrollCellProbe]}]
            """);
        var row = Find<LoopHorizontalScrollRect>("Canvas/Row");
        // Cells of 40 with gaps of 10 start at 100, 150, 200 and 250. The next would start at 300,
        // the view's right edge, so item 3 is the last, and lastItemIndex includes it.
        Assert.Equal((0, 3), (row.firstItemIndex, row.lastItemIndex));
        Assert.Equal(100, Find<RectTransform>("Canvas/Row/Items").GetWorldCorners()[0].x, 0.01);
        Assert.Equal(240, row.GetCell(2)!.GetComponent<RectTransform>()!.GetWorldCorners()[2].x, 0.01);

        row.RefillCells(48);
        Step();
        // The items in view, from 48 on, no longer exist under the new count, so the refresh has
        // to bring the list back to items 0 and 1.
        row.totalCount = 2;
        row.RefreshCells();
        Step(frames: 30);
        Assert.Equal((0, 1), (row.firstItemIndex, row.lastItemIndex));
    }

    [Fact]
    public void An_endless_list_scrolls_before_its_first_item_and_coasts_on_while_the_game_is_paused()
    {
        // A count of -1 makes the list endless in both directions, so pulling it down by 60 shows
        // three items before item 0.
        LoadList(-1);
        DragBy(new Vector2(200, 100), new Vector2(0, -20), 3);
        Assert.StartsWith("-3@150 -2@130", Shown());

        Time.timeScale = 0;
        Send(new MouseButtonChanged(MouseButton.Left, false));
        Step(frames: 200);
        // Set back before the checks, so that a failing one doesn't leave the time standing still.
        Time.timeScale = 1;
        // The drag ended at -3, so -5 or less proves that the list moved on after the release with
        // the time scale at 0.
        Assert.InRange(loop.firstItemIndex, -1000, -5);
        Assert.Equal(Vector2.zero, loop.velocity);
        Assert.Equal(0, loop.verticalNormalizedPosition);
    }

    [Fact]
    public void The_scroll_effect_tween_brings_an_item_to_the_top_by_its_index()
    {
        // The y of the two vectors is an item index, and its fraction is the part of that item
        // already past the top. At 40,000.5 half of a cell of 20 is above 150, hence 40000@160.
        LoadList(100_000);
        Vossel.uTweenLoopScrollRectEffect? tween = Vossel.uTweenLoopScrollRectEffect.Begin(
            loop, Find("Canvas/View/Content"), new Vector3(0, 2, 0), new Vector3(0, 40_000.5f, 0), 1, 0.5f);
        Step();
        Assert.Contains(" 2@150 3@130 ", Shown());

        Step(frames: 60, seconds: 0.25);
        Assert.False(tween!.enabled);
        Assert.StartsWith("40000@160 40001@140", Shown());
        // Cells from the 40,000 items passed on the way must not pile up.
        Assert.InRange(loop.cellCount, 5, 7);
    }

    [Fact]
    public void Scrolling_a_long_list_allocates_nothing_while_the_cells_keep_their_items()
    {
        LoadList(100_000);
        // Kept in a local, so that the search behind the property stays out of the measured code.
        LoopVerticalScrollRect scroll = loop;
        var drag = new PointerEventData { position = new Vector2(200, 100), pressPosition = new Vector2(200, 100) };
        scroll.OnBeginDrag(drag);
        drag.position = new Vector2(200, 102);
        scroll.OnDrag(drag);
        // The first drag and these frames let the list settle before anything is measured.
        Step(5);
        // Idle frames have to cost nothing first; otherwise the bytes below couldn't be put down
        // to the drag.
        Assert.Equal(0, Allocations.Fewest(() => Step(20)));
        int calls = ScrollCellProbe.calls;
        long bytes = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                // The pointer moves between 100 and 102, far less than a cell's 20, so no cell
                // should change its item.
                drag.position = new Vector2(200, 100 + i % 3);
                scroll.OnDrag(drag);
                Step();
            }
        });
        Assert.Equal(0, bytes);
        Assert.Equal(calls, ScrollCellProbe.calls);
    }
}

public sealed class ScrollLoopScriptTests : ContentTest
{
    [Fact]
    public void A_script_fills_the_cells_and_refills_the_list_from_its_end()
    {
        Succeed(LuaEngine.Start());
        LoadCanvas("""
            - name: Chat
              rect: {sizeDelta: [200, 100]}
              components: [Image, Mask, LoopVerticalScrollRect: {content: Lines, cellTemplate: Lines/Line, margin: 0}]
              children:
              - name: Lines
                rect: {anchorMin: [0, 1], anchorMax: [1, 1], pivot: [0.5, 1], sizeDelta: [0, 0]}
                children: [{name: Line, rect: {sizeDelta: [0, 25]}, components: [Image]}]
            """);
        // The data source is set before the refill, which calls it for each cell it fills. The
        // text is a Lua global, so the later call can read it.
        LuaEngine.instance!.CallLuaString<object>("""
            shown = ""
            local chat = Engine.SceneObject.Find("Chat"):GetComponent(Engine.LoopVerticalScrollRect)
            chat.dataSource = function(cell, index) cell.name = "Line" .. index; shown = shown .. index .. " " end
            chat.totalCount = 40
            chat:RefillCellsFromEnd(0)
            """);
        Step();
        // Four lines of 25 fill the view of 100. The order shows that the refill works from the
        // last item upwards.
        Assert.Equal("39 38 37 36 ", LuaEngine.instance!.CallLuaString<object>("return shown"));
        Assert.NotNull(SceneObject.Find("Line36"));
    }
}
