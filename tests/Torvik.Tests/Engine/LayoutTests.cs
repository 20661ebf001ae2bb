/*
 * Checks where layout groups put their children and how large they become, on a canvas of 400 by
 * 200 with rectangles given as x, y, width and height from the lower left. Each test loads a
 * canvas and compares areas right away. Where it changes the scene afterwards, it steps the engine
 * first, as the layout is brought up to date by a frame.
 */
namespace Torvik.Tests;

public class LayoutTests : GameTest
{
    /// <summary>
    /// The padding runs left, top, right, bottom, so 400 leaves 400 - 5 - 15 - 10 = 370. Both get
    /// their preferred 100 and the flexible B takes the other 170. At 180 the remaining 150 is
    /// shared evenly between minimum and preference. At 60 there is room for 30, but the minimum of
    /// 50 holds and the row overflows.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 270)]
    [InlineData(180, 75, 75)]
    [InlineData(60, 50, 50)]
    public void A_row_gives_least_then_preferred_then_flexible_room(float width, float first, float second)
    {
        LoadCanvas($$$"""
            - name: Row
              rect: {anchorMin: [0, 0], anchorMax: [0, 0], pivot: [0, 0], sizeDelta: [{{{width}}}, 200]}
              components: [HorizontalLayoutGroup: {padding: [5, 10, 15, 0], spacing: 10, childControlWidth: true}]
              children:
                - {name: A, components: [LayoutElement: {minWidth: 50, preferredWidth: 100}]}
                - {name: Ignored, components: [LayoutElement: {minWidth: 50, ignoreLayout: true}]}
                - {name: Hidden, active: false, components: [LayoutElement: {minWidth: 50}]}
                - {name: B, components: [LayoutElement: {minWidth: 50, preferredWidth: 100, flexibleWidth: 1}]}
            """);

        Near.Area(new Rect(5, 90, first, 100), Find<RectTransform>("A"));
        Near.Area(new Rect(15 + first, 90, second, 100), Find<RectTransform>("B"));
    }

    [Fact]
    public void A_row_closes_up_when_a_child_goes_or_moves()
    {
        LoadCanvas("""
            - name: Row
              components: [HorizontalLayoutGroup: {childAlignment: MiddleCenter}]
              children: [{name: A, rect: {}}, {name: B, rect: {}}, {name: C, rect: {}}]
            """);
        var a = Find<RectTransform>("A");
        // Three children of 100 need 300 in a row just 100 wide; centred on x 200 they stick out
        // on both sides and start at 50.
        Near.Area(new Rect(50, 50, 100, 100), a);

        a.SetAsLastSibling();
        Step();
        Near.Area(new Rect(250, 50, 100, 100), a);
        Find("B").SetActive(false);
        Step();
        Near.Area(new Rect(200, 50, 100, 100), a);
        Object.Destroy(Find("C"));
        // Destroy takes effect at the end of a frame, so the row can close up in the second one at
        // the earliest.
        Step(2);
        Near.Area(new Rect(150, 50, 100, 100), a);
    }

    [Fact]
    public void Nested_groups_grow_with_a_wrapping_text_in_the_same_frame()
    {
        LoadCanvas("""
            - name: Bubble
              components:
                - VerticalLayoutGroup: {padding: [10, 10, 10, 10], childControlWidth: true, childControlHeight: true}
                - ContentSizeFitter: {verticalFit: PreferredSize}
              children:
                - name: Inner
                  components: [VerticalLayoutGroup: {childControlWidth: true, childControlHeight: true}]
                  children: [{name: Text, components: [Text: {text: 一, fontSize: 20}]}]
            """);
        var bubble = Find<RectTransform>("Bubble");
        // The 20 are the upper and lower padding, which leaves the height of one line of text.
        float line = bubble.rect.height - 20;
        Assert.InRange(line, 20, 30);

        Find<Text>("Text").text = "一二三四五六七八九";
        Step();
        // The bubble is 100 wide and leaves 80 for text, four characters of size 20. Nine
        // characters thus take three lines, and one frame must carry the new height through both
        // groups.
        Assert.Equal(3 * line + 20, bubble.rect.height, 0.1);
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit()
    {
        // Two columns need 30 + 10 + 30 = 70, exactly the width, so an exact fit must count as
        // fitting. The pivot puts the upper left corner at (200, 100); C opens the second row at
        // 100 - 20 - 5 - 20 = 55, and the grid becomes 2 * 20 + 5 high.
        LoadCanvas("""
            - name: Grid
              rect: {pivot: [0, 1], sizeDelta: [70, 0]}
              components: [GridLayoutGroup: {cellSize: [30, 20], spacing: [10, 5]}, ContentSizeFitter: {verticalFit: PreferredSize}]
              children: [{name: A, rect: {}}, {name: B, rect: {}}, {name: C, rect: {}}]
            """);

        Near.Area(new Rect(240, 80, 30, 20), Find<RectTransform>("B"));
        Near.Area(new Rect(200, 55, 30, 20), Find<RectTransform>("C"));
        Assert.Equal(45, Find<RectTransform>("Grid").rect.height);
    }
}
