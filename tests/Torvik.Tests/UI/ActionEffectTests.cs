/*
 * Drives single actions on one scene object by hand, through Start, Step with chosen frame times,
 * and Stop, without the component that runs actions in a game. Tests that care only for the end
 * state use Run, which does the whole cycle. Those that look at a state in between call Start and
 * Step themselves. The frame times mostly do not divide the duration, so that the last step
 * overshoots and the action has to stop exactly at its end.
 */
namespace Torvik.Tests;

public class ActionEffectTests : GameTest
{
    private readonly SceneObject thing = new("thing");

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and finds the rest here;
    /// each factory builds a new action for its run. The expected values tell the rules: three
    /// moves by 2 end at 6, a scale by 0.5 is added to 1 and gives 1.5, and two moves spawned
    /// together do not add up, the later one setting the position from the common start.
    /// </summary>
    private static readonly Dictionary<string, (Func<Action.ActionBase> make, float frame, Vector3 expected)> Moves = new()
    {
        ["move by then move to"] = (() => Seq(new Action.MoveBy(1, new Vector3(1, 0, 0)), new Action.MoveTo(1, new Vector3(5, 0, 0))), 0.3f, new(5, 0, 0)),
        ["repeated move adds up"] = (() => new Action.Repeat(new Action.MoveBy(0.5f, new Vector3(0, 2, 0)), 3), 0.2f, new(0, 6, 0)),
        ["later spawn member stands"] = (() => Action.Spawn.CreateWithActions(new Action.MoveBy(1, new Vector3(3, 0, 0)), new Action.MoveBy(1, new Vector3(0, 1, 0))), 0.25f, new(0, 1, 0)),
        ["local move under a moved parent"] = (() => new Action.MoveTo(1, new Vector3(1, 1, 0), Space.Self), 0.5f, new(11, 1, 0)),
        ["scale by is added"] = (() => new Action.ScaleBy(1, 0.5f), 0.4f, new(1.5f, 1.5f, 1.5f)),
        ["scale to"] = (() => new Action.ScaleTo(1, new Vector3(2, 3, 4)), 0.4f, new(2, 3, 4)),
    };

    [Theory]
    [InlineData("move by then move to")]
    [InlineData("repeated move adds up")]
    [InlineData("later spawn member stands")]
    [InlineData("local move under a moved parent")]
    [InlineData("scale by is added")]
    [InlineData("scale to")]
    public void Moves_end_where_expected(string name)
    {
        (Func<Action.ActionBase> make, float frame, Vector3 expected) = Moves[name];
        // With the parent at x 10, a local target of x 1 lies at x 11 in the world. The parent
        // must be set before Run starts the action.
        if (name.Contains("local"))
            thing.transform.SetParent(new SceneObject("parent") { transform = { position = new Vector3(10, 0, 0) } }.transform);
        Vector3 Measured() => name.Contains("scale") ? thing.transform.localScale : thing.transform.position;

        Run(make(), frame);
        Near.Equal(expected, Measured());
    }

    [Fact]
    public void A_repeated_move_to_goes_to_the_same_place_each_time()
    {
        var repeat = new Action.Repeat(new Action.MoveTo(0.5f, new Vector3(4, 0, 0)), 2);
        repeat.Start(thing);
        // This ends the first of the two repetitions. The object is then put back to the origin,
        // so only a second full move can bring it to x 4 again.
        repeat.Step(0.5f);
        thing.transform.position = Vector3.zero;
        // The repeat is under way already, so Run must go on with it and not start it anew.
        Run(repeat, 0.25f, restart: false);

        Near.Equal(new Vector3(4, 0, 0), thing.transform.position);
    }

    [Fact]
    public void Rotate_to_takes_the_angles_as_numbers()
    {
        thing.transform.localEulerAngles = new Vector3(0, 0, 350);
        var turn = new Action.RotateTo(1, new Vector3(0, 0, 10), Space.Self);
        turn.Start(thing);
        turn.Step(0.5f);

        // Half of -340 degrees from 350 is 180, where the short way would stand at 0.
        Near.Equal(new Vector3(-1, 0, 0), thing.transform.rotation * Vector3.right);
    }

    /// <summary>
    /// The frames add up to 1.1, 1.2 and 2 seconds for a turn of 1 second, so the last step may
    /// turn only by what is left of the angle.
    /// </summary>
    [Theory]
    [InlineData(90f, new[] { 0.3f, 0.3f, 0.5f })]
    [InlineData(-90f, new[] { 0.7f, 0.1f, 0.4f })]
    [InlineData(-90f, new[] { 2f })]
    public void Rotate_around_turns_by_the_whole_angle_either_way(float angle, float[] frames)
    {
        // The object stands 1 to the right of the pivot, so a quarter turn takes it 1 above the
        // pivot or, for the negative angle, 1 below.
        thing.transform.position = new Vector3(2, 0, 0);
        var swing = new Action.RotateAround(1, new Vector3(1, 0, 0), Vector3.forward, angle);
        swing.Start(thing);
        foreach (float frame in frames)
            swing.Step(frame);

        Assert.True(swing.IsDone());
        Near.Equal(new Vector3(1, MathF.Sign(angle), 0), thing.transform.position);
        // Euler angles are read as 0 to 360, so a turn of -90 shows as 270 and is brought back
        // before the comparison.
        Assert.Equal(angle, thing.transform.eulerAngles.z is var z && z > 180 ? z - 360 : z, 0.01f);
    }

    [Fact]
    public void Blink_hides_in_the_first_half_of_each_period_and_restores_on_stop()
    {
        var own = thing.AddComponent<SpriteRenderer>();
        var hidden = new SceneObject("hidden").AddComponent<SpriteRenderer>();
        hidden.transform.SetParent(thing.transform);
        hidden.enabled = false;

        // Two blinks in 1 second make periods of 0.5, hidden for the first 0.25. The steps reach
        // 0.2, 0.4, 0.6 and 0.8, which is 0.2, 0.4, 0.1 and 0.3 into a period: hidden, shown,
        // hidden, shown.
        var blink = new Action.Blink(1, 2);
        blink.Start(thing);
        var shown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            blink.Step(0.2f);
            shown.Add(own.enabled);
        }
        blink.Stop();

        Assert.Equal([false, true, false, true], shown);
        // Stop gives each renderer the state it had at the start, so the child that was off before
        // stays off.
        Assert.Equal((true, false), (own.enabled, hidden.enabled));

        // With no blinks there is no period to divide by: the object stays hidden for the whole
        // time and returns on Stop.
        var never = new Action.Blink(1, 0);
        never.Start(thing);
        never.Step(0.9f);
        Assert.False(own.enabled);
        never.Stop();
        Assert.True(own.enabled);
    }

    [Fact]
    public void A_repeated_blink_is_not_restored_between_or_after_repetitions()
    {
        var own = thing.AddComponent<SpriteRenderer>();
        // The steps reach 0.3, 1.05 and 1.25 seconds. The last two lie 0.05 and 0.25 into the
        // second repetition, in its hidden half. Unlike the stop of a bare blink, stopping the
        // repeat leaves the renderer off.
        var repeat = new Action.Repeat(new Action.Blink(1, 1), -1);
        repeat.Start(thing);
        repeat.Step(0.3f);
        repeat.Step(0.75f);
        Assert.False(own.enabled);
        repeat.Step(0.2f);
        repeat.Stop();
        Assert.False(own.enabled);
    }

    [Fact]
    public void Tints_change_each_renderers_own_material_and_clamp()
    {
        var shared = new Material { color = new Color(0.5f, 0.5f, 0.5f, 0.8f) };
        var first = thing.AddComponent<SpriteRenderer>();
        var other = new SceneObject("other").AddComponent<SpriteRenderer>();
        first.sharedMaterial = other.sharedMaterial = shared;

        // Red would be 0.5 + 0.8 = 1.3 and is clamped to 1, while green falls to 0.3. The shared
        // material must keep its colour, or the other renderer would be tinted too.
        Run(new Action.ColorBy(1, new Color(0.8f, -0.2f, 0, 0)), 0.5f);
        Assert.Equal(new Color(1, 0.3f, 0.5f, 0.8f), Rounded(first.sharedMaterial.color));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.8f), shared.color);

        Run(new Action.ColorTo(1, new Color(0, 0, 1, 1)), 0.3f);
        Assert.Equal(new Color(0, 0, 1, 1), Rounded(first.sharedMaterial.color));

        var fade = new Action.FadeOut(1);
        fade.Start(thing);
        // Halfway through the fade only alpha has changed, from 1 to 0.5.
        fade.Step(0.5f);
        Assert.Equal(new Color(0, 0, 1, 0.5f), Rounded(first.sharedMaterial.color));
    }

    [Fact]
    public void A_shake_without_a_period_jumps_each_step_within_its_reach_and_stops_at_rest()
    {
        thing.transform.position = new Vector3(1, 1, 1);
        // The fixed seed makes the jumps repeatable, and setting it again below must give the same
        // first place.
        EngineRandom.InitState(7);
        // The reach is 0.5 along x and -2 along y. A negative reach counts by its size, so y may
        // stray by 2 either way, and z does not move.
        var shake = new Action.Shake(1, 0, 0.5f, -2);
        shake.Start(thing);
        var places = new List<Vector3>();
        for (int i = 0; i < 3; i++)
        {
            shake.Step(0.1f);
            places.Add(thing.transform.position);
        }

        Assert.Equal(3, places.Distinct().Count());
        Assert.All(places, place => Assert.True(MathF.Abs(place.x - 1) <= 0.5f && MathF.Abs(place.y - 1) <= 2 && place.z == 1));
        // Stopped long before its second is over, the shake must still put the object back exactly
        // where it started.
        shake.Stop();
        Assert.Equal(new Vector3(1, 1, 1), thing.transform.position);

        EngineRandom.InitState(7);
        shake.Start(thing);
        shake.Step(0.1f);
        Assert.Equal(places[0], thing.transform.position);
    }

    [Fact]
    public void A_call_after_a_delay_comes_in_the_second_step_with_time_left()
    {
        int calls = 0;
        var sequence = Seq(new Action.Delay(1), new Action.CallFunc(() => calls++));
        sequence.Start(thing);

        // The tuple is built from left to right, so calls is read after the step. The first 0.6
        // goes wholly into the delay. Of the second, 0.4 ends the delay, and the call takes no
        // time, so 0.2 is handed back.
        Assert.Equal((0f, 0), (sequence.Step(0.6f), calls));
        Assert.Equal(0.2f, sequence.Step(0.6f), 0.0001f);
        Assert.Equal((true, 1), (sequence.IsDone(), calls));
    }

    private static Action.Sequence Seq(params Action.ActionBase[] actions) => Action.Sequence.CreateWithActions(actions);

    /// <summary>
    /// Colours reached in several steps carry small float errors, so they are rounded to three
    /// places before an exact comparison.
    /// </summary>
    private static Color Rounded(Color c) =>
        new(MathF.Round(c.r, 3), MathF.Round(c.g, 3), MathF.Round(c.b, 3), MathF.Round(c.a, 3));

    /// <summary>
    /// Takes an action to its end in equal frames and stops it. After 100 steps it gives up, so an
    /// action that never ends fails the assertion instead of hanging the test. The check follows
    /// Stop, so stopping must not undo being done.
    /// </summary>
    private void Run(Action.ActionBase action, float frame, bool restart = true)
    {
        if (restart)
            action.Start(thing);
        for (int i = 0; i < 100 && !action.IsDone(); i++)
            action.Step(frame);
        action.Stop();
        Assert.True(action.IsDone());
    }
}
