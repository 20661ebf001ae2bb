/*
 * Tests PageRectHelper, which after a drag glides a ScrollRect's content until the page nearest to
 * the view's centre is in the middle. LoadPager builds a view with three pages, and DragBy plays a
 * whole drag through platform events, from press to release. The tests then look at
 * scrollingToChild, which tells whether a glide is under way, and at the content's position, where
 * page n is centred at x = -200 * n.
 */
using static Torvik.Engine.PlatformEvent;

namespace Torvik.Tests;

public class PageRectTests : GameTest
{
    // A view of 200 × 100 in the middle of the screen over three pages of its size side by side; the first is centred.
    private const string Pager = """
        - name: View
          rect: {sizeDelta: [200, 100]}
          components: [Image, Mask, ScrollRect: {content: Content, vertical: false, movementType: MOVEMENT}, PageRectHelper]
          children:
          - name: Content
            rect: {anchorMin: [0, 0.5], anchorMax: [0, 0.5], pivot: [0, 0.5], sizeDelta: [600, 100]}
            children:
              - {name: Page0, rect: {anchoredPosition: [-200, 0], sizeDelta: [200, 100]}, components: [Image: {color: red}]}
              - {name: Page1, rect: {anchoredPosition: [0, 0], sizeDelta: [200, 100]}, components: [Image: {color: green}]}
              - {name: Page2, rect: {anchoredPosition: [200, 0], sizeDelta: [200, 100]}, components: [Image: {color: blue}]}
        """;

    private PageRectHelper pager => Find<PageRectHelper>("Canvas/View");

    private ScrollRect scroll => Find<ScrollRect>("Canvas/View");

    private RectTransform content => Find<RectTransform>("Canvas/View/Content");

    /// <summary>
    /// The placeholder in Pager is replaced by the movement type before the content is loaded.
    /// </summary>
    private void LoadPager(string movement = "Elastic") => LoadCanvas(Pager.Replace("MOVEMENT", movement));

    /// <summary>Drags sideways in steps of a frame each, and lets go.</summary>
    private void DragBy(float distance, MouseButton button = MouseButton.Left)
    {
        // The middle of the screen, which is also the middle of the view, so the drag starts on
        // the pages.
        var from = new Vector2(200, 100);
        Send(new MouseMoved(from), new MouseButtonChanged(button, true));
        for (int i = 1; i <= 4; i++)
            Send(new MouseMoved(from + new Vector2(distance * i / 4, 0)));
        Send(new MouseButtonChanged(button, false));
    }

    /// <summary>
    /// After a drag of -120, page 0 is 120 from the centre and page 1 only 80, so the content
    /// settles at -200. After -60 page 0 is still nearer and it returns to 0. Unrestricted content
    /// starts no glide and stays put; the clamped row also stays at -120, with scrollingToChild
    /// still true.
    /// </summary>
    [Theory]
    [InlineData("Elastic", -120, -200, false)]
    [InlineData("Elastic", -60, 0, false)]
    [InlineData("Elastic", -320, -400, false)]
    [InlineData("Unrestricted", -120, -120, false)]
    [InlineData("Clamped", -120, -120, true)]
    public void Letting_go_glides_the_nearest_page_into_the_centre(string movement, float dragged, float settled, bool stillSnapping)
    {
        LoadPager(movement);
        DragBy(dragged);
        Assert.Equal(dragged, content.anchoredPosition.x, tolerance: 0.5);
        Assert.Equal(dragged != 0, pager.scrollingToChild || movement == "Unrestricted");
        Assert.Equal(0, Allocations.Fewest(() => Step()));

        Step(frames: 60);
        Assert.Equal(settled, content.anchoredPosition.x, tolerance: 1.0);
        Assert.Equal(stillSnapping, pager.scrollingToChild);
        Assert.Equal(Vector2.zero, scroll.velocity);
    }

    [Fact]
    public void Of_two_pages_as_near_the_later_wins_and_only_rectangles_count()
    {
        LoadPager();
        // Pages 0 and 1 are now both 100 from the centre. The offset of -100 is the move that
        // would centre page 1.
        content.anchoredPosition = new Vector2(-100, 0);
        Assert.True(pager.FindNearestChildToViewport(out int index, out Vector2 offset));
        Assert.Equal((1, new Vector2(-100, 0)), (index, offset));

        Bounds page = PageRectHelper.GetBounds(Find<RectTransform>("Canvas/View/Content/Page2"), Find<RectTransform>("Canvas/View"));
        Assert.Equal((new Vector3(300, 0), new Vector3(200, 100)), (page.center, page.size));
        Assert.Equal(default, PageRectHelper.GetBounds(null, content));

        // The loop ends only because DestroyImmediate takes the child out at once.
        while (content.childCount > 0)
            Object.DestroyImmediate(content.GetChild(0).gameObject);
        // A child without a RectTransform is no page, so the release starts no glide and the
        // content keeps its scrolling speed.
        new SceneObject("Plain").transform.SetParent(content);
        Assert.False(pager.FindNearestChildToViewport(out _, out _));
        DragBy(-120);
        Assert.False(pager.scrollingToChild);
        Assert.NotEqual(0, scroll.velocity.x);
    }

    [Fact]
    public void Other_buttons_neither_start_nor_stop_a_snap_and_a_paused_game_still_snaps()
    {
        LoadPager();
        DragBy(-120, MouseButton.Right);
        Assert.False(pager.scrollingToChild);

        DragBy(-120);
        Assert.True(pager.scrollingToChild);
        Time.timeScale = 0;
        // This drag comes in the middle of a glide with the game's time stopped; the content must
        // still reach page 1.
        DragBy(-60, MouseButton.Right);
        Step(frames: 60);
        Assert.False(pager.scrollingToChild);
        Assert.Equal(-200, content.anchoredPosition.x, tolerance: 1.0);
        // timeScale is static, so it is set back to keep the pause from outlasting this test.
        Time.timeScale = 1;
    }

    [Fact]
    public void A_page_removed_during_the_snap_ends_it()
    {
        LoadPager();
        DragBy(-120);
        // Removes the very page the glide is heading for.
        Object.Destroy(pager.nearestChild!.gameObject);
        Step(frames: 2);
        Assert.False(pager.scrollingToChild);
    }
}
