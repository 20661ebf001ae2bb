/*
 * Checks what the file queue does with loads that fail: how often they are tried, when the reload
 * prompt is raised, and how the answer sets them going again. ZelvoLoading.fileReloadAsk carries
 * the state between queue and prompt: the queue sets it to 1 when it asks, and the tests write 0
 * to retry or 2 and then 3 for a soft reset. Tries are counted from the log, so a test steps
 * frames until the log shows the number it waits for.
 */
namespace Torvik.Tests;

public sealed class FileQueueRetryTests : FileQueueTest
{
    private const string Gone = "Assets/_Assets/Gone.png";

    /// <summary>
    /// The number in the request picks the tries: 1 and 2 give ten, 0 gives five and -1 gives one.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(0, 5)]
    [InlineData(-1, 1)]
    public void A_failing_load_is_tried_as_often_as_its_request_allows_and_then_asks_for_a_reload(int required, int tries)
    {
        Ask(Gone, "Other", required, "a");
        StepUntil(() => ZelvoLoading.fileReloadAsk == 1);
        // These extra frames show that an open prompt holds the load back: no further try is made,
        // yet the load keeps its place in nowLoadingFilesNum.
        Step(20);

        Assert.Equal((tries, "reload nil,71001"), (Tries(Gone), Heard()));
        Assert.Equal(1, ZelvoLoading.nowLoadingFilesNum);
    }

    [Fact]
    public void Loads_that_fail_together_raise_one_prompt_and_retry_together_after_the_answer()
    {
        ZelvoLog.logLevel = 1;
        string[] paths = ["Assets/_Assets/Gone1.png", "Assets/_Assets/Gone2.png", "Assets/_Assets/Gone3.png"];
        foreach (string path in paths)
            Ask(path, "Sprite", 1);
        StepUntil(() => paths.All(path => Tries(path) == 10));
        Step(20);
        Assert.Equal(("reload 必要文件载入失败！", 3), (Heard(), ZelvoLoading.nowLoadingFilesNum));

        ZelvoLoading.fileReloadAsk = 0;
        // The answer does not retry at once. After 145 frames the shared timer is still running,
        // so the counts must stand at ten.
        Step(145);
        Assert.Equal([10, 10, 10], paths.Select(Tries));
        Step(10);
        StepUntil(() => paths.All(path => Tries(path) >= 11));

        // The load that asked gets a full set of tries; the others one each, the first of which asks again.
        StepUntil(() => Tries(paths[0]) == 20);
        Step(20);
        Assert.Equal([20, 11, 11], paths.Select(Tries));
        Assert.Equal(("reload 必要文件载入失败！", 1), (Heard(), ZelvoLoading.fileReloadAsk));
    }

    [Fact]
    public void A_load_that_fails_while_the_retry_timer_runs_joins_it_without_a_prompt()
    {
        Ask(Gone, "Other", -1);
        StepUntil(() => ZelvoLoading.fileReloadAsk == 1);
        // Writing 0 is the answer to the prompt; two frames later the retry timer is running.
        ZelvoLoading.fileReloadAsk = 0;
        Step(2);
        Assert.True(loading.zelvoTimer!.isWait);

        Ask("Assets/_Assets/Gone2.png", "Other", -1);
        StepUntil(() => Tries("Gone2") == 1);
        Step(5);
        Assert.Equal(("reload nil,71001", 0), (Heard(), ZelvoLoading.fileReloadAsk));
        Step(150);
        // Both loads had used their only try, so a second try of each shows that the one timer
        // restarted them both.
        StepUntil(() => Tries(Gone) == 2 && Tries("Gone2") == 2);
    }

    [Fact]
    public void A_soft_reset_refuses_requests_and_every_load_gives_its_place_back()
    {
        ZelvoDLTask waiting = Ask(Gone, "Other", -1), trying = Ask("Assets/_Assets/Gone2.png", "Other", 1);
        StepUntil(() => ZelvoLoading.fileReloadAsk == 1);
        Routine wait = loading.StartRoutine(waiting.WaitForFinish());

        // State 2 makes the queue refuse new requests with null and lets the failed loads give up
        // their places without calling back. A routine in WaitForFinish is still held at this
        // point; only state 3 lets it go.
        ZelvoLoading.fileReloadAsk = 2;
        Assert.Null(Ask(Note, "Other", 1, "a"));
        StepUntilIdle();
        Assert.False(wait.isDone);

        ZelvoLoading.fileReloadAsk = 3;
        Step();
        Assert.True(wait.isDone);
        Assert.Equal(("reload nil,71001", false, false), (Heard(), waiting.isIgnore, trying.isIgnore));
    }

    [Fact]
    public void Without_the_prompt_hook_a_failed_load_lets_its_requests_go()
    {
        // The listener's list is emptied and its hook table replaced by one without hooks. With
        // nobody to ask, the queue calls both callbacks without arguments, marks the request as
        // ignored and leaves fileReloadAsk at 0.
        Lua("heard = {}");
        loading.loadingLua = (LuaTable)Lua("return {}")!;
        ZelvoDLTask first = Ask(Gone, "Other", -1, "a");
        Ask(Gone, "Sprite", 1, "b");
        StepUntilIdle();

        Assert.Equal(("a () | b ()", 0, true), (Heard(), ZelvoLoading.fileReloadAsk, first.isIgnore));
        Assert.Empty(ZelvoLoading.waitForCallback);
        AssertErrors("has no CallReloadMsg");
    }
}
