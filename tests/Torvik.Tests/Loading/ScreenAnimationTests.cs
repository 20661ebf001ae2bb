/*
 * Lets animation events do what other screen tests do by calling the screen's methods by hand. The
 * constructor writes three short clips and a controller that plays Open, then Loop, then Close,
 * and the test attaches an Animator to the screen and gives it to the loading object. Control then
 * passes back and forth: the clips' events report that opening and closing are done, and the
 * loading object sets LoadingFin when the bar has finished.
 */
using static ZelvoLoading.LoadingStatus;

namespace Torvik.Tests;

/// <summary>The full screen driven by its own animation, whose events reach the loading object.</summary>
public class ScreenAnimationTests : ScreenTest
{
    /// <summary>
    /// Open passes to Loop at its end. Loop repeats until LoadingFin is 1, so the loading object
    /// decides when Close starts.
    /// </summary>
    private const string Controller = """
        parameters: {LoadingFin: 0}
        layers:
          - name: BaseLayer
            states:
              - {name: Open, clip: Loading/Open.anim, transitions: [{to: Loop, exitTime: 1}]}
              - {name: Loop, clip: Loading/Loop.anim, transitions: [{to: Close, when: [LoadingFin == 1]}]}
              - {name: Close, clip: Loading/Close.anim}
        """;

    public ScreenAnimationTests()
    {
        // The events of Open and Close sit at the very end of their clips, so the screen counts as
        // open or closed only after the whole clip has played.
        files.Write("app/Resources/Loading/Open.anim", "length: 0.1\nevents: [{time: 0.1, functionName: OpenFullFin}]");
        files.Write("app/Resources/Loading/Loop.anim", "wrap: Loop\nlength: 0.2\nevents: [{time: 0.05, functionName: NowLoading}]");
        files.Write("app/Resources/Loading/Close.anim", "length: 0.1\nevents: [{time: 0.1, functionName: EndFullFin}]");
        files.Write("app/Resources/Loading/Full.controller", Controller);
    }

    [Fact]
    public void The_full_screen_opens_runs_its_bar_and_closes_as_its_animation_says()
    {
        SceneObject screen = Part<Transform>("Loading_Full").gameObject;
        Animator animator = screen.AddComponent<Animator>();
        animator.runtimeAnimatorController = Resources.Load<RuntimeAnimatorController>("Loading/Full");
        loading.loadingAnime!.loadAnimator = animator;

        // The second round shows that the animator and the loading object return to a state from
        // which the screen can open again.
        for (int round = 0; round < 2; round++)
        {
            loading.Begin("full", "A", Note("opened"));
            StepWhile(() => !loading.isFullAnimeMiddle);
            // The notes pile up over the rounds. Each round adds "opened " and "closed ", 14
            // characters, so the slice starts at 14 in the second round.
            Assert.Equal(("opened ", 0), (Notes()[(round * 14)..], ZelvoLoading.isLoad));

            loading.EndWithCallBack("A", Note("closed"));
            StepWhile(() => loading.isBarStart);
            // The end of the bar sets LoadingFin to 1, which takes the animator out of Loop; the
            // status stays CLOSEING until the event of Close arrives.
            Assert.Equal((1, CLOSEING), (animator.GetInteger("LoadingFin"), loading.status));
            StepWhile(() => loading.status != ENDING);
            Assert.Equal(("", "opened closed "), (ShownScreens(), Notes()[(round * 14)..]));
            Step(10);
        }
    }
}
