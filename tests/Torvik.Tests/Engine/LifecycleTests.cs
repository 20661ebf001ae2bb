/*
 * Checks when components wake, start, update and end, by reading the calls that Probe objects note
 * in a shared list. Probe.Create makes an object with a probe, On attaches an action to one of its
 * callbacks, and Step runs frames in which those actions can create, move or destroy other
 * objects. TakeCalls empties the list, so calling it before a step keeps earlier calls out of the
 * comparison. Further tests cover fixed steps, messages by name, finding objects and allocations
 * in idle frames.
 */
using System.Collections;

namespace Torvik.Tests;

public class LifecycleTests : GameTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_order_and_each_in_the_order_of_creation()
    {
        Probe a = Probe.Create("a");
        Probe b = Probe.Create("b");
        // Being first among the siblings must not matter: a was created first and still runs first
        // in each phase.
        b.transform.SetAsFirstSibling();
        Assert.Equal("a.Awake a.OnEnable b.Awake b.OnEnable", Probe.TakeCalls());
        Step();
        Assert.Equal("a.Start b.Start a.Update b.Update a.LateUpdate b.LateUpdate", Probe.TakeCalls());

        a.StartRoutine(NoteAfter(null, "routine"));
        a.StartRoutine(NoteAfter(new WaitForEndOfFrame(), "end"));
        a.StartRoutine(NoteAfter(new WaitForFixedUpdate(), "fixed"));
        Object.Destroy(b.gameObject);
        Step();
        // The marked b still takes part in the whole frame and ends after the routine that waited
        // for the end of it. A routine that yields null resumes between Update and LateUpdate.
        Assert.Equal(
            "a.FixedUpdate b.FixedUpdate a.fixed a.Update b.Update a.routine a.LateUpdate b.LateUpdate a.end b.OnDisable b.OnDestroy",
            Probe.TakeCalls());

        IEnumerator NoteAfter(object? wait, string word)
        {
            yield return wait;
            a.Note(word);
        }
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_before_its_first_update()
    {
        Probe a = Probe.Create("a");
        // An object made during Start still starts before the updates begin. One made during
        // Update wakes at once but gets no update in this frame, as it has not started yet.
        a.On("Start", () => Probe.Create("early"));
        a.On("Update", () => Probe.Create("late"));
        Probe.TakeCalls();
        Step();
        Assert.Equal(
            "a.Start early.Awake early.OnEnable early.Start a.Update late.Awake late.OnEnable early.Update a.LateUpdate early.LateUpdate",
            Probe.TakeCalls());
    }

    [Fact]
    public void Components_wake_with_their_object_and_follow_its_ancestors()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Probe child = Probe.Create("child", parent.transform);
        // A component that has not woken ends silently, without OnDisable or OnDestroy.
        Object.DestroyImmediate(Probe.Create("unborn", parent.transform));
        child.enabled = false;
        Step();
        Assert.Equal("", Probe.TakeCalls());

        // Awake depends on the object being active, OnEnable on the component being enabled as
        // well. So the disabled child wakes here and is enabled one line later. Leaving the
        // inactive parent enables it again without a second Awake.
        parent.SetActive(true);
        child.enabled = true;
        parent.SetActive(false);
        child.transform.SetParent(null);
        Assert.Equal("child.Awake child.OnEnable child.OnDisable child.OnEnable", Probe.TakeCalls());
    }

    [Fact]
    public void A_destroyed_object_is_usable_until_the_frame_ends()
    {
        Probe parent = Probe.Create("parent");
        Probe child = Probe.Create("child", parent.transform);
        SceneObject? seenWhileEnding = null;
        parent.On("OnDestroy", () => seenWhileEnding = parent.transform.Find("child")?.gameObject.OrNull());
        // The parent is already ending when this asks for its destruction again. Together with the
        // doubled Destroy below it shows that repeated requests do not repeat the callbacks.
        child.On("OnDestroy", () => Object.DestroyImmediate(parent.gameObject));

        Object.Destroy(parent.gameObject);
        Object.Destroy(parent.gameObject);
        Assert.True(child.Exists());
        Assert.Same(child.gameObject, SceneObject.Find("parent/child"));

        Step();
        Assert.False(child.Exists());
        Assert.Same(child.gameObject, seenWhileEnding);
        Assert.Empty(SceneManager.activeScene.GetRootObjects());
        // The whole tree is disabled before the first OnDestroy, and parents come before children.
        Assert.EndsWith("parent.OnDisable child.OnDisable parent.OnDestroy child.OnDestroy", Probe.TakeCalls());
    }

    [Fact]
    public void A_child_that_is_moved_away_while_its_parent_ends_lives_on()
    {
        Probe parent = Probe.Create("parent");
        Probe child = Probe.Create("child", parent.transform);
        // By this time the child has been disabled with its parent, so moving it out enables it
        // anew, and it starts and updates as usual.
        parent.On("OnDestroy", () => child.transform.SetParent(null));
        Object.DestroyImmediate(parent.gameObject);
        Step();
        Assert.EndsWith("parent.OnDestroy child.OnEnable child.Start child.Update child.LateUpdate", Probe.TakeCalls());
    }

    [Fact]
    public void An_exception_ends_only_its_own_callback()
    {
        Probe.Create("a").On("Update", () => throw new InvalidOperationException("boom"));
        Probe.Create("b");
        Step();
        // The probe notes the call before its action throws. The failure stops neither b in the
        // same phase nor the later LateUpdate of a.
        Assert.EndsWith("a.Update b.Update a.LateUpdate b.LateUpdate", Probe.TakeCalls());
        AssertErrors("InvalidOperationException: boom\n   at ");
    }

    /// <summary>
    /// Ten frames of 0.1 make 1 second, or 50 steps of 0.02. Ten of 1/60 make 0.167, which holds 8
    /// whole steps with the rest carried over. Scaling changes the number of steps, not their
    /// length.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1, 50)]
    [InlineData(1f, 1 / 60.0, 8)]
    [InlineData(0.5f, 0.1, 25)]
    [InlineData(0f, 0.1, 0)]
    public void Fixed_steps_follow_scaled_time(float scale, double frameLength, int expectedSteps)
    {
        List<float> lengths = [];
        Probe.Create("a").On("FixedUpdate", () => lengths.Add(Time.deltaTime));
        // This opening frame adds no time, so the totals below come from the ten frames alone.
        Step(seconds: 0);
        Time.timeScale = scale;
        Step(10, frameLength);

        Assert.Equal(Enumerable.Repeat(0.02f, expectedSteps), lengths);
        Assert.Equal(frameLength * scale, Time.deltaTime, 1e-5);
        Assert.Equal(frameLength * 10, Time.unscaledTime, 1e-5);
    }

    [Fact]
    public void Messages_reach_methods_by_name_and_argument()
    {
        Probe a = Probe.Create("a");
        Probe twin = a.gameObject.AddComponent<Probe>();
        Probe.TakeCalls();

        // The result tells whether a method took the message; both components on the object get
        // it. An argument of the wrong type or a pattern as a name finds nothing, while a method
        // without parameters is called and the argument dropped.
        Assert.True(a.gameObject.SendMessage("Count", 3));
        Assert.False(a.gameObject.SendMessage("Count", "three"));
        Assert.False(a.gameObject.SendMessage("Cou*", 3));
        Assert.True(a.gameObject.SendMessage("Update", "ignored"));
        Assert.Equal((3, 3, "a.Update a.Update"), (a.count, twin.count, Probe.TakeCalls()));
    }

    [Fact]
    public void Finding_sees_active_objects_by_name_path_and_tag()
    {
        Load("""
            - {name: Menu, active: false, children: [{name: Title}]}
            - {name: Page, children: [{name: Menu, children: [{name: Title, tag: Wanted}, {name: Hidden, active: false}]}]}
            """);
        SceneObject title = Find("/Page/Menu/Title");

        Assert.Same(title, SceneObject.Find("Title"));
        Assert.Same(title, SceneObject.Find("Menu/Title"));
        Assert.Same(title, SceneObject.FindWithTag("Wanted"));
        // A leading slash ties the path to a root. The root Menu is inactive and the active one
        // lies under Page, so neither matches.
        Assert.Null(SceneObject.Find("/Menu"));
        Assert.Null(SceneObject.Find("Menu/Hidden"));
        // Searching from a transform also sees inactive objects, unlike SceneObject.Find.
        Assert.NotNull(title.transform.Find("../Hidden"));
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        LoadCanvas("""
            - name: List
              components: [VerticalLayoutGroup, Mask, CanvasGroup, Image]
              children: [{name: Button, components: [Text: {text: 你好}, Button]}]
            """);
        // The endless routine is resumed in each measured frame, so waking routines is measured
        // too; its iterator is created here, before the measurement. The click and the ten frames
        // after it also come first, so that their one-time work is not counted.
        Find<Button>("Button").StartRoutine(Idle());
        Click("Button");
        Step(10);

        Assert.Equal(0, Allocations.Fewest(() => Step(10)));

        static IEnumerator Idle()
        {
            while (true)
                yield return null;
        }
    }
}
