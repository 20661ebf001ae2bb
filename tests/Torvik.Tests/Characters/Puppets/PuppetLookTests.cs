/*
 * Drives the look target frame by frame, through the script facade and on the model itself, and
 * compares its position after each step. The numbers rest on two values that the tests bear out: a
 * default step lasts 0.02 seconds and the target moves 50 units a second, thus 1 unit a frame.
 * Setting a point or opening pointer mode switches on both the target and the look controller.
 */
namespace Torvik.Tests;

/// <summary>The look target: toward a set point, after the pointer, and off by itself once the point rests at the origin.</summary>
public class PuppetLookTests : CharacterModelTest
{
    [Fact]
    public void A_point_at_the_origin_brings_the_target_back_and_switches_the_look_off_30_frames_later()
    {
        ZelvoPuppetModel model = Show();
        ZelvoPuppetLookTarget target = model.modelTargetController!;
        Assert.False(target.enabled || model.modelLookController!.enabled);

        ZelvoPuppetLua.SetLookPoint(Girl, null, 2, 0, false, false);
        Assert.True(target.enabled && model.modelLookController.enabled);
        // The call itself already moves the target by one frame's way, 1 of the 2 units.
        Assert.Equal(new Vector3(1, 0, 0), target.transform.localPosition);
        Step();
        Assert.Equal(new Vector3(2, 0, 0), target.transform.localPosition);

        ZelvoPuppetLua.SetLookPoint(Girl, null, 0, 0, false, false);
        // The count of 30 includes the frames of the way back: after 29 the target rests at the
        // origin but is still on.
        Step(29);
        Assert.Equal((Vector3.zero, true), (target.transform.localPosition, target.enabled));
        Step();
        Assert.False(target.enabled || model.modelLookController.enabled);
    }

    [Fact]
    public void An_absolute_point_is_placed_without_the_centre_and_then_approached_with_it()
    {
        ZelvoPuppetModel model = Show();
        ZelvoPuppetLookTarget target = model.modelTargetController!;
        model.transform.localPosition = new Vector3(3, 0, 0);

        model.SetLookPoint(1, 1, true, true);
        Assert.Equal(new Vector3(1, 1, 0), target.transform.localPosition);
        Step(seconds: 0.01);
        // The goal is the point plus the model's position, 1 + 3 = 4, and 0.01 seconds cover 0.5
        // units of the way.
        Assert.Equal(new Vector3(1.5f, 1, 0), target.transform.localPosition);

        // Reporting a move puts the target on its goal without a further step.
        ZelvoPuppetLua.PuppetMoved(Girl, null);
        Assert.Equal(new Vector3(4, 1, 0), target.transform.localPosition);
    }

    [Fact]
    public void Near_its_point_a_target_snaps_onto_it_in_pointer_mode_and_creeps_otherwise()
    {
        ZelvoPuppetModel model = Show();
        ZelvoPuppetLookTarget target = model.modelTargetController!;
        target.moveSpeed = 0.1f;
        model.SetLookPoint(1, 0, true, false);
        target.transform.localPosition = new Vector3(1.005f, 0, 0);
        Step();
        // At speed 0.1 a frame covers 0.1 * 0.02 = 0.002, so 1.005 becomes 1.003 although the
        // point is so near.
        Assert.Equal(1.003f, target.transform.localPosition.x, 4);

        ZelvoPuppetLua.OpenLookAtMouse(Girl, null);
        Step();
        Assert.Equal(new Vector3(1, 0, 0), target.transform.localPosition);

        ZelvoPuppetLua.CloseLookAtMouse(Girl, null);
        Assert.False(target.isMousePos);
        Assert.Contains(logged, line => line.Contains("Puppet CloseLookAtMouse Role/Girl"));
    }

    [Fact]
    public void In_pointer_mode_the_target_follows_a_held_pointer_and_never_rests()
    {
        ZelvoPuppetModel model = Show();
        ZelvoPuppetLookTarget target = model.modelTargetController!;
        ZelvoPuppetLua.OpenLookAtMouse(Girl, null);
        Assert.True(target.enabled && model.modelLookController!.enabled);

        // The screen is 400 by 200 pixels and 10 units high: 20 pixels a unit, the origin in the middle.
        Send(new PlatformEvent.MouseMoved(new Vector2(300, 100)), new PlatformEvent.MouseButtonChanged(MouseButton.Left, true));
        // The pointer is 100 pixels right of the middle, which is 5 units; the first frame covers
        // 1.
        Assert.Equal(new Vector3(1, 0, 0), target.transform.localPosition);
        Step(40);
        Assert.Equal((new Vector3(5, 0, 0), true), (target.transform.localPosition, target.enabled));
        Assert.Contains(logged, line => line.Contains("滑鼠位置："));

        Send(new PlatformEvent.MouseButtonChanged(MouseButton.Left, false));
        Step(40);
        // Releasing sends the target home, but 40 frames, more than the 30 of a set point, leave
        // it on.
        Assert.Equal((Vector3.zero, true), (target.transform.localPosition, target.enabled));
    }
}
