/*
 * Sends mouse events to a shown model and checks what its raycaster counts, which script hook it
 * calls and how the look target reacts. OpenRaycastHit must come first, and a newly added
 * raycaster needs ten frames before taps count. The hit count is shared with the look target,
 * which does not follow the pointer while the count is above zero.
 */
namespace Torvik.Tests;

/// <summary>Tap hits on a model's drawables, and how they hold the look's pointer following.</summary>
public class PuppetTapTests : CharacterModelTest
{
    // 20 pixels a unit, the origin in the middle: the model's squares cover 10 pixels around (200, 100).
    private static readonly Vector2 OnModel = new(208, 108);
    /// <summary>
    /// (20 - 200) / 20 puts this point 9 units left of the origin, well outside the squares, while
    /// OnModel is 8 pixels off the middle and inside them.
    /// </summary>
    private static readonly Vector2 Beside = new(20, 20);

    [Fact]
    public void A_tap_reports_at_most_ten_of_the_drawables_under_it_after_the_first_ten_frames()
    {
        ZelvoPuppetModel model = Show();
        ZelvoPuppetLua.OpenRaycastHit(Girl, null, "RoleData");
        Assert.All(model.modelBase!.drawables, drawable => Assert.NotNull(drawable.GetComponent<PuppetRaycastable>()));

        Tap(OnModel);
        Step(9);
        // The early tap is lost, not postponed: after nine more frames there is still no hit and
        // no hook call.
        Assert.Equal((0, ""), (model.raycastHitCount, Hooks()));

        Tap(OnModel);
        Assert.Equal((10, 10), (model.raycastHitCount, model.modelTargetController!.raycastHitCount));
        Assert.Equal("RoleDataChangeMotion(0)", Hooks());
        string line = logged.Last(line => line.Contains("Puppet RaycastHit"));
        // The log line has one " | " for each hit, so splitting gives one piece more than there
        // are hits.
        Assert.Equal(10, line.Split(" | ").Length - 1);
        Assert.Contains(" Part", line);

        Tap(Beside);
        Assert.Equal((0, ""), (model.raycastHitCount, Hooks()));
    }

    [Fact]
    public void Only_the_RoleData_mode_calls_the_hook_and_a_closed_then_reopened_component_does_not_wait_again()
    {
        ZelvoPuppetModel model = Show();
        ZelvoPuppetLua.OpenRaycastHit(Girl, null, "Touch");
        Step(10);
        Tap(OnModel);
        Assert.Equal((10, "Touch", ""), (model.raycastHitCount, model.raycastMode, Hooks()));

        // Closing disables the raycaster but leaves it on the object, so reopening it below needs
        // no second wait.
        ZelvoPuppetLua.CloseRaycastHit(Girl, null);
        Assert.Equal((0, null, false), (model.raycastHitCount, model.raycastMode, model.GetComponent<PuppetRaycaster>()!.enabled));
        Tap(OnModel);
        Assert.Equal(0, model.raycastHitCount);

        ZelvoPuppetLua.OpenRaycastHit(Girl, null, "RoleData");
        Tap(OnModel);
        Assert.Equal((10, "RoleDataChangeMotion(0)"), (model.raycastHitCount, Hooks()));
    }

    [Fact]
    public void A_tap_on_the_model_stops_the_pointer_following_until_a_tap_beside_it()
    {
        ZelvoPuppetModel model = Show();
        ZelvoPuppetLookTarget target = model.modelTargetController!;
        ZelvoPuppetLua.OpenLookAtMouse(Girl, null);
        ZelvoPuppetLua.OpenRaycastHit(Girl, null, "Touch");
        Step(10);

        // The button stays down through the three frames; the hit keeps the target at its resting
        // place.
        Press(OnModel);
        Step(3);
        Assert.Equal(Vector3.zero, target.transform.localPosition);
        Release();

        // The miss sets the count back to 0, so the target moves left towards the pointer. The
        // limit of -1 does not demand that it arrives within three frames.
        Press(Beside);
        Step(3);
        Assert.True(target.transform.localPosition.x < -1);
        Release();
    }

    private void Tap(Vector2 where)
    {
        Press(where);
        Release();
    }

    /// <summary>
    /// The move is sent first, so that the press is read at the new position.
    /// </summary>
    private void Press(Vector2 where) =>
        Send(new PlatformEvent.MouseMoved(where), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true));

    private void Release() => Send(new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
}
