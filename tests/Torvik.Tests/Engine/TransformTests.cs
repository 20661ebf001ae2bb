/*
 * Checks the geometry of Transform, RectTransform and the canvas scaler against positions worked
 * out by hand. The tests build small scenes, change a parent, an anchor or the screen size, and
 * compare within the tolerance of the Near helpers. Areas are in screen pixels from the lower left
 * corner, on a screen of 400 by 200 unless a test sets another. Changes of screen size or scaler
 * settings need a Step before they are read.
 */
namespace Torvik.Tests;

public class TransformTests : GameTest
{
    /// <summary>
    /// Negative angles wrap, so -20 reads as 340, and 360 reads as 0. With x at 90, y and z turn
    /// about the same axis, so only their difference is left: 30 - 10 = 20, read as y with z at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -90, 0, 0, 270)]
    [InlineData(30, 200, 45, 30, 200, 45)]
    [InlineData(-20, 0, 360, 340, 0, 0)]
    [InlineData(90, 30, 10, 90, 20, 0)]
    public void Euler_angles_read_back_between_0_and_360(float x, float y, float z, float readX, float readY, float readZ) =>
        Near.Equal(new Vector3(readX, readY, readZ), Quaternion.Euler(x, y, z).eulerAngles);

    [Fact]
    public void Rotations_turn_about_z_then_x_then_y()
    {
        Near.Equal(Vector3.up, Quaternion.Euler(0, 0, 90) * Vector3.right);
        // Tells the order of the turns: z takes right to up, x takes up to forward, and y takes
        // forward back to right.
        Near.Equal(Vector3.right, Quaternion.Euler(90, 90, 90) * Vector3.right);

        Transform turned = new SceneObject().transform;
        turned.LookAt(new Vector3(1, 2, -3));
        Near.Equal(new Vector3(1, 2, -3).normalized, turned.forward);
        // Moves along its own forward axis by the distance to the target, and so lands on (1, 2,
        // -3). The quarter turn about y then maps (x, y, z) to (z, y, -x).
        turned.Translate(Vector3.forward * new Vector3(1, 2, -3).magnitude);
        turned.RotateAround(Vector3.zero, Vector3.up, 90);
        Near.Equal(new Vector3(-3, 2, -1), turned.position);
    }

    [Fact]
    public void Children_follow_their_ancestors_and_can_stay_in_place_when_moved()
    {
        Load("""
            - name: Outer
              transform: {localPosition: [10, 0, 0], localEulerAngles: [0, 0, 90], localScale: [2, 2, 2]}
              children: [{name: Middle, children: [{name: Inner, transform: {localPosition: [1, 0, 1]}}]}]
            """);
        Transform outer = Find("Outer").transform, inner = Find("Inner").transform;
        // Outer scales (1, 0, 1) to (2, 0, 2), turns it to (0, 2, 2) and adds 10 to x.
        Near.Equal(new Vector3(10, 2, 2), inner.position);
        outer.localPosition = Vector3.zero;
        Near.Equal(new Vector3(0, 2, 2), inner.position);

        // Without a parent the local values must take over the turn and scale that came from
        // Outer, or the object would jump.
        inner.SetParent(null);
        Near.Equal(new Vector3(0, 2, 2), inner.localPosition);
        Near.Equal(new Vector3(0, 0, 90), inner.localEulerAngles);
        Near.Equal(Vector3.one * 2, inner.localScale);

        // Now the local values are kept instead: (0, 2, 2) is doubled to (0, 4, 4) and turned to
        // (-4, 0, 4).
        inner.SetParent(outer, worldPositionStays: false);
        Near.Equal(new Vector3(-4, 0, 4), inner.position);
        // Inner is a child of Outer at this point, so the call would close a loop.
        Assert.Throws<InvalidOperationException>(() => outer.SetParent(inner));
    }

    [Fact]
    public void Rectangles_follow_their_anchors_when_the_screen_changes()
    {
        LoadCanvas("""
            - name: Frame
              rect: {anchorMin: [0, 0], anchorMax: [1, 0.5], offsetMin: [10, 20], offsetMax: [-30, 0]}
              children:
                - {name: Corner, rect: {anchorMin: [1, 1], anchorMax: [1, 1], pivot: [1, 1], anchoredPosition: [-5, 0], sizeDelta: [40, 10]}}
            """);
        var corner = Find<RectTransform>("Corner");
        // The anchors span x from 0 to 400 and y from 0 to 100; the offsets cut this to 10..370
        // and 20..100.
        Near.Area(new Rect(10, 20, 360, 80), Find<RectTransform>("Frame"));
        // Corner hangs by its upper right corner from (370, 100), moved 5 left: its right edge is
        // 365 and its left edge 325.
        Near.Area(new Rect(325, 90, 40, 10), corner);

        platform.screenSize = (800, 600);
        Step();
        Near.Area(new Rect(725, 290, 40, 10), corner);

        // Writing the world position must write back to the anchored one: (-5, 0) plus (-100,
        // -50).
        corner.position += new Vector3(-100, -50);
        Near.Equal(new Vector2(-105, -50), corner.anchoredPosition);
    }

    [Fact]
    public void A_ui_component_gives_a_plain_object_a_rectangle_in_the_same_place()
    {
        LoadCanvas("""
            - {name: Plain, transform: {localPosition: [30, 40, 0]}, children: [{name: Child}]}
            - {name: Last}
            """);
        Image image = Find("Plain").AddComponent<Image>();

        // The object's centre was at (200 + 30, 100 + 40), and the new rectangle of 100 by 100 is
        // laid around it. Adding it replaces the transform, so the sibling order and the child are
        // checked too.
        Near.Area(new Rect(180, 90, 100, 100), image.rectTransform);
        Assert.Equal(0, image.transform.GetSiblingIndex());
        Assert.Same(image.transform, Find("Child").transform.parent);
    }

    /// <summary>
    /// Against a reference of 100 by 200 the screen is 4 times as wide and 1 time as high. A match
    /// of 0.5 gives the geometric mean, 2; Expand takes the smaller ratio and Shrink the larger.
    /// </summary>
    [Theory]
    [InlineData("{matchWidthOrHeight: 0}", 4f)]
    [InlineData("{matchWidthOrHeight: 1}", 1f)]
    [InlineData("{matchWidthOrHeight: 0.5}", 2f)]
    [InlineData("{screenMatchMode: Expand}", 1f)]
    [InlineData("{screenMatchMode: Shrink}", 4f)]
    [InlineData("{uiScaleMode: ConstantPixelSize, scaleFactor: 2.5}", 2.5f)]
    public void A_scaled_canvas_still_fills_the_screen(string fields, float scale)
    {
        Load($"- {{name: Canvas, components: [Canvas, CanvasScaler: {fields}]}}");
        Find<CanvasScaler>("Canvas").referenceResolution = new Vector2(100, 200);
        Step();

        Near.Area(new Rect(0, 0, 400, 200), Find<RectTransform>("Canvas"));
        // The canvas's own size shrinks as its scale grows: at scale 2 it is 200 by 100 units and
        // still covers the screen.
        Near.Equal(new Vector2(400, 200) / scale, Find<RectTransform>("Canvas").rect.size);
    }

    [Fact]
    public void A_canvas_made_at_the_root_gets_its_own_placement_back_inside_another()
    {
        files.Write("app/Resources/Panel.prefab", "{rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [-20, -20]}, components: [Canvas]}");
        Load("- {name: Canvas, components: [Canvas, CanvasScaler: {referenceResolution: [200, 100]}]}");

        // Created without a parent, the panel is a root canvas for now, whose rectangle follows
        // the screen rather than the prefab.
        SceneObject panel = Object.Instantiate(Resources.Load<SceneObject>("Panel")!);
        panel.SetActive(false);
        panel.transform.SetParent(Find("Canvas").transform, worldPositionStays: false);
        panel.SetActive(true);
        Step();
        // The outer canvas scales by 2, so the prefab's margin of 10 units on every side is 20
        // pixels.
        Near.Area(new Rect(20, 20, 360, 160), (RectTransform)panel.transform);
    }
}
