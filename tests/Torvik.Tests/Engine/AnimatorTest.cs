/*
 * Holds the clips, the controller and the helpers that the animator tests share. The constructor
 * resets the probe's static state and writes the files, LoadScreen then builds the scene that
 * plays them, and Alpha, BarX and AssertState read the outcome. The key times and event times are
 * the basis of step counts and expected values in the derived tests, so changing one means
 * recomputing those.
 */
namespace Torvik.Tests;

/// <summary>
/// The base of the animator's tests. Its files below Resources make a loading screen that opens, loops until the
/// parameter "LoadingFin" is 1, and closes; <see cref="LoadScreen"/> shows it on the object "Screen".
/// </summary>
public abstract class AnimatorTest : GameTest
{
    /// <summary>
    /// One second long, so its normalized time equals its seconds. The event lies exactly at the
    /// end and must still fire before the state is left.
    /// </summary>
    internal const string Open = """
        length: 1
        curves:
          - {type: CanvasGroup, property: alpha, tangents: Linear, keys: [[0, 0], [1, 1]]}
          - {path: Bar, type: RectTransform, property: anchoredPosition.x, tangents: Linear, keys: [[0, -100], [1, 0]]}
        events: [{time: 1, functionName: OpenFullFin}]
        """;

    /// <summary>
    /// The dot fades out and back in within each pass, so its alpha shows where in the pass the
    /// clip is.
    /// </summary>
    internal const string Loop = """
        wrap: Loop
        length: 0.5
        curves:
          - {path: Bar/Dot, type: Image, property: color.a, tangents: Linear, keys: [[0, 1], [0.25, 0], [0.5, 1]]}
        events: [{time: 0.1, functionName: NowLoading}, {time: 0.3, functionName: OnAnimationEvent, stringParameter: Spin}]
        """;

    internal const string Close = """
        length: 0.4
        curves:
          - {type: CanvasGroup, property: alpha, tangents: Linear, keys: [[0, 1], [0.4, 0]]}
          - {path: Bar, type: SceneObject, property: active, keys: [[0, 1], [0.2, 0]]}
        events: [{time: 0.4, functionName: EndFullFin}]
        """;

    /// <summary>
    /// Loop has no behaviours, so entering and leaving it leaves no note. Open goes on by time
    /// alone, and the parameter matters only once Loop is reached.
    /// </summary>
    internal const string Full = """
        parameters: {LoadingFin: 0}
        layers:
          - name: BaseLayer
            states:
              - name: Open
                clip: Loading/Open.anim
                behaviours: [AnimatorStateEnter, AnimatorStateExit]
                transitions: [{to: Loop, exitTime: 1}]
              - name: Loop
                clip: Loading/Loop.anim
                transitions: [{to: Close, when: [LoadingFin == 1]}]
              - name: Close
                clip: Loading/Close.anim
                behaviours: [AnimatorStateEnter]
        """;

    protected AnimatorTest()
    {
        // The probe's list is static and may still hold calls of the test before.
        AnimatorProbe.calls.Clear();
        AnimatorProbe.stateNames = ["Open", "Loop", "Close", "Idle", "Wave", "BaseLayer.Talk", "Say"];
        Write("Loading/Open.anim", Open);
        Write("Loading/Loop.anim", Loop);
        Write("Loading/Close.anim", Close);
        Write("Loading/Full.controller", Full);
    }

    protected void Write(string path, string text) => files.Write($"app/Resources/{path}", text);

    /// <summary>Loads a canvas whose object "Screen" plays the controller, over its children "Bar" and "Bar/Dot".</summary>
    /// <param name="others">Components in front of the probe and the animator.</param>
    protected Animator LoadScreen(string controller = "Loading/Full.controller", string others = "CanvasGroup, ")
    {
        // With two dollar signs only double braces insert a value, which leaves single braces to
        // the YAML. The text of 'others' is pasted directly before the probe and so needs its own
        // trailing comma. Bar starts at x = 5, a value that no clip here sets, so a reading of
        // -100 proves that the curve was applied.
        LoadCanvas($$"""
            - name: Screen
              rect: {}
              components: [{{others}}AnimatorProbe, Animator: {runtimeAnimatorController: {{controller}}}]
              children:
                - name: Bar
                  rect: {anchoredPosition: [5, 0]}
                  children: [{name: Dot, components: [Image]}]
            """);
        return Find<Animator>("Screen");
    }

    protected static float Alpha() => Find<CanvasGroup>("Screen").alpha;

    protected static float BarX() => ((RectTransform)Find("Screen").transform.Find("Bar")!).anchoredPosition.x;

    protected static void AssertState(string fullName, Animator animator, int layer = 0)
    {
        AnimatorStateInfo state = animator.GetCurrentAnimatorStateInfo(layer);
        Assert.True(state.fullPathHash == Animator.StringToHash(fullName), $"The layer is not in {fullName}.");
        // A state answers to its full and its short name. For 'BaseLayer.Open' the last dot is at
        // 9, so the short name starts at 10; without a dot the index is -1 and the whole name is
        // used.
        Assert.True(state.IsName(fullName) && state.IsName(fullName[(fullName.LastIndexOf('.') + 1)..]));
    }
}
