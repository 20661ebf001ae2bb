/*
 * Runs whole controllers frame by frame and compares the state, the animated values and the
 * callbacks noted by AnimatorProbe. LoadScreen builds the scene, Step advances it by 0.02 s a
 * frame, and TakeCalls empties the shared list, so each check sees what happened since the one
 * before. Later expectations in a test build on the time already played, so changing a step count
 * shifts the numbers after it.
 */
namespace Torvik.Tests;

public sealed class AnimatorControllerTests : AnimatorTest
{
    [Fact]
    public void A_loading_screen_opens_loops_and_closes_when_its_parameter_says_so()
    {
        Animator animator = LoadScreen();
        AssertState("BaseLayer.Open", animator);
        Assert.Equal(("Enter(Open)", 0f, -100f), (AnimatorProbe.TakeCalls(), Alpha(), BarX()));

        Step(25);
        Assert.Equal(0.5f, Alpha(), 1e-3f);
        Assert.Equal(-50f, BarX(), 1e-2f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 1e-4f);

        // This makes 51 steps, or 1.02 s, just past the exit time of the one-second Open clip. No
        // Enter(Loop) is expected because the state Loop lists no behaviours.
        Step(26);
        AssertState("BaseLayer.Loop", animator);
        Assert.Equal(("OpenFullFin Exit(Open)", 1f, 0f), (AnimatorProbe.TakeCalls(), Alpha(), BarX()));

        // Loop starts from zero on the step that enters it, so 35 steps put it at 0.7 s. The
        // events at 0.1, 0.3 and 0.6 s have fired, and 0.2 s into the second pass the dot's alpha
        // is 1 - 0.2 / 0.25 = 0.2.
        Step(35);
        Assert.Equal("NowLoading Step(Spin) NowLoading", AnimatorProbe.TakeCalls());
        Assert.Equal(0.2f, Find<Image>("Screen/Bar/Dot").color.a, 1e-3f);

        animator.SetInteger("LoadingFin", 1);
        Step();
        AssertState("BaseLayer.Close", animator);
        Assert.Equal("Enter(Close)", AnimatorProbe.TakeCalls());
        // After 0.22 s of the 0.4 s clip alpha is 1 - 0.22 / 0.4 = 0.45, and the key at 0.2 s has
        // switched Bar off, so Find no longer sees it.
        Step(11);
        Assert.Equal(0.45f, Alpha(), 1e-3f);
        Assert.Null(SceneObject.Find("Screen/Bar"));

        // Close does not loop: its time runs on to about three lengths, while its end event fires
        // once and alpha stays at 0. The parameter keeps its value after the transition.
        Step(50);
        Assert.Equal(("EndFullFin", 0f, 1), (AnimatorProbe.TakeCalls(), Alpha(), animator.GetInteger("LoadingFin")));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 2);
    }

    [Fact]
    public void A_disabled_animator_stands_still_and_goes_on_where_it_was_when_enabled()
    {
        // Both events share one time, and the first disables the animator. The second must neither
        // fire while it is disabled nor be lost.
        Write("Ship.anim", """
            length: 1
            curves: [{path: Bar, type: RectTransform, property: anchoredPosition.x, tangents: Linear, keys: [[0, 0], [1, 100]]}]
            events: [{time: 0.3, functionName: NowFlighting}, {time: 0.3, functionName: OpenFullFin}]
            """);
        Write("Ship.controller", "layers: [{name: BaseLayer, states: [{name: Fly, clip: Ship.anim}]}]");
        Animator animator = LoadScreen("Ship.controller");

        Step(20);
        Assert.Equal("NowFlighting", AnimatorProbe.TakeCalls());
        (float paused, float x) = (animator.GetCurrentAnimatorStateInfo(0).normalizedTime, BarX());
        Step(30);
        Assert.Equal((paused, x), (animator.GetCurrentAnimatorStateInfo(0).normalizedTime, BarX()));

        animator.enabled = true;
        Step();
        Assert.Equal("OpenFullFin", AnimatorProbe.TakeCalls());
        // The clip lasts one second, so a step of 0.02 s is also 0.02 of normalized time; the 30
        // steps spent disabled add nothing.
        Assert.Equal(paused + 0.02f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 1e-4f);
        Assert.True(BarX() > x);
    }

    [Fact]
    public void Deactivating_the_object_or_rebinding_starts_over_at_the_defaults()
    {
        Animator animator = LoadScreen(others: "");
        Step(60);
        animator.SetInteger("LoadingFin", 1);
        Step();
        AssertState("BaseLayer.Close", animator);

        // The group came after the animator had bound its curves.
        CanvasGroup group = animator.gameObject.AddComponent<CanvasGroup>();
        // Close is fading alpha by now, yet the new group stays at 1, since curves find their
        // targets when they are bound and not on each step. Rebind below makes the animator find
        // it.
        Step();
        Assert.Equal(1f, group.alpha);
        animator.Rebind();
        AssertState("BaseLayer.Open", animator);
        Assert.Equal((0f, 0), (group.alpha, animator.GetInteger("LoadingFin")));

        Step(60);
        animator.SetInteger("LoadingFin", 1);
        animator.gameObject.SetActive(false);
        Step();
        animator.gameObject.SetActive(true);
        AssertState("BaseLayer.Open", animator);
        Assert.Equal((0f, 0, -100f), (group.alpha, animator.GetInteger("LoadingFin"), BarX()));
        // The state and its values are back as soon as the object is active, but Enter is told on
        // the next step. Emptying the list here proves that.
        AnimatorProbe.TakeCalls();
        Step();
        Assert.Equal("Enter(Open)", AnimatorProbe.TakeCalls());
    }

    [Fact]
    public void Play_goes_to_a_state_by_any_of_its_names_and_layers_run_side_by_side()
    {
        Write("Twice.controller", """
            parameters: {LoadingFin: 0}
            layers:
              - {name: BaseLayer, states: [{name: Open, clip: Loading/Open.anim}, {name: Close, clip: Loading/Close.anim}]}
              - name: Glow
                states:
                  - {name: Loop, clip: Loading/Loop.anim, behaviours: [AnimatorStateEnter, AnimatorStateExit]}
                  - {name: Close, clip: Loading/Close.anim, behaviours: [AnimatorStateEnter]}
            """);
        Animator animator = LoadScreen("Twice.controller");
        Assert.Equal((2, "Enter(1:Loop)"), (animator.layerCount, AnimatorProbe.TakeCalls()));

        animator.Play("Close");
        AssertState("BaseLayer.Close", animator);
        AssertState("Glow.Loop", animator, 1);
        // The layer's name in front picks layer 1 without a layer argument. The next call asks
        // that layer for a state it lacks, which must log a line and leave Close at 0.5.
        animator.Play("Glow.Close", normalizedTime: 0.5f);
        animator.Play("Open", layer: 1);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(1).normalizedTime);
        Assert.Equal(default(AnimatorStateInfo), animator.GetCurrentAnimatorStateInfo(2));

        Step();
        Assert.Equal("Exit(1:Loop) Enter(1:Close)", AnimatorProbe.TakeCalls());
        // Both layers write alpha. The later one wins with Close at half its length, and the step
        // that tells Enter does not yet advance the time, or alpha would be 0.45.
        Assert.Equal(0.5f, Alpha(), 1e-3f);
        Assert.Contains("no state 'Open' in layer 1", Assert.Single(logged, line => line.Contains("no state")));
    }
}
