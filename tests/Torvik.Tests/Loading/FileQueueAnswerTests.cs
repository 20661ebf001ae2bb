/*
 * Checks how requests waiting for one path are answered when its load succeeds, has the wrong type
 * or is not needed. Ask queues a request whose Lua listener notes its name and result, and Heard
 * returns these notes in order and empties them. The handle of a request shows its asset or that
 * it was let go. Requests for a path wait together in ZelvoLoading.waitForCallback, and
 * nowLoadingFilesNum counts the loads under way.
 */
namespace Torvik.Tests;

public sealed class FileQueueAnswerTests : FileQueueTest
{
    /// <summary>
    /// At log level 1 the error hook gets the full message, at 0 little more than the code.
    /// </summary>
    [Theory]
    [InlineData(1, "读档成功但转档失败！请检查传入TYPE！Assets/_Assets/Data/Note.txt / Texture2D,71002", "必要档案Note.txt载入失败！,71003")]
    [InlineData(0, ",71002", "nil,71003")]
    public void A_load_of_the_wrong_type_lets_optional_requests_go_and_stops_at_a_required_one(
        int logLevel, string mismatch, string required)
    {
        ZelvoLog.logLevel = logLevel;
        ZelvoDLTask optional = Ask(Note, "Texture2D", 0, "a"), odd = Ask(Note, "Other", 2, "b"), single = Ask(Note, null, -1, "c");
        ZelvoDLTask needed = Ask(Note, "Texture2D", 1, "d"), behind = Ask(Note, "Texture2D", 0, "e");
        StepUntilIdle();

        // Requests are answered in the order asked. The optional a and c are called without a
        // result, b leaves the queue uncalled, and the required d raises its own error and halts
        // the rest, so e stays behind it although it is optional.
        Assert.Equal($"error {mismatch} | a () | c () | error {required}", Heard());
        Assert.Equal([true, false, true, false, false], new[] { optional, odd, single, needed, behind }.Select(handle => handle.isIgnore));
        Assert.Equal([needed, behind], ZelvoLoading.waitForCallback[Note]);

        // Nothing answers the path until a soft reset clears the queue.
        Ask(Note, "Other", 0, "f");
        Step(5);
        // The new request joins the two left over and starts no load.
        Assert.Equal(("", 0, 3), (Heard(), ZelvoLoading.nowLoadingFilesNum, ZelvoLoading.waitForCallback[Note].Count));
    }

    [Fact]
    public void A_bundle_in_the_cache_or_missing_from_the_table_lets_its_requests_go_in_the_next_frame()
    {
        ZelvoDLTask[] handles = [Ask("data", "Bundle", 1, "a"), Ask("data", "Bundle", 0, "b"), Ask("nothing", "Bundle", 1, "c")];
        // Nothing may be called inside the asking call itself, when the caller does not have its
        // handle yet.
        Assert.Equal("", Heard());

        Step();
        Assert.Equal("a () | b () | c ()", Heard());
        Assert.All(handles, handle => Assert.Equal((true, null), (handle.isIgnore, handle.zip)));
        Assert.Equal(0, ZelvoLoading.nowLoadingFilesNum);
        AssertErrors("The asset table has no bundle nothing");
    }

    [Fact]
    public void Without_the_error_hook_a_load_of_the_wrong_type_lets_its_requests_go()
    {
        Lua("heard = {}");
        // With no hook to report to, even required requests are let go with an empty result, and
        // the queue is emptied instead of halting.
        loading.loadingLua = null;
        Ask(Note, "Texture2D", 1, "a");
        Ask(Note, "Texture2D", 1, "b");
        StepUntilIdle();

        Assert.Equal("a () | b ()", Heard());
        Assert.Empty(ZelvoLoading.waitForCallback);
        AssertErrors("has no CallErrorMsg");
    }

    [Fact]
    public void A_raising_callback_or_a_destroyed_image_keeps_no_other_request_from_its_answer()
    {
        Image shown = new SceneObject("Shown").AddComponent<Image>(), gone = new SceneObject("Gone").AddComponent<Image>();
        Ask(Icons, "Sprite", 1, "a");
        ZelvoLoading.LoadFileAsync(Icons, "Sprite", 1, gone);
        ZelvoLoading.LoadFileAsync(Icons, "Sprite", 1, (LuaFunction)Lua("return function() error('burnt') end")!);
        ZelvoDLTask onImage = ZelvoLoading.LoadFileAsync(Icons, "Sprite", 1, shown)!;
        Ask(Icons, "Other", 1, "b");
        // Destroyed while its request still waits, so the answer finds an image that is gone. It
        // stands before the raising callback and two requests that must still be served.
        Object.Destroy(gone.gameObject);
        StepUntilIdle();

        Assert.Equal("a Icons | b Icons", Heard());
        Assert.Same(onImage.sprite, shown.sprite);
        Assert.Equal("Icons", shown.sprite!.name);
        AssertErrors("burnt");
    }

    [Fact]
    public void A_callback_that_asks_for_its_path_again_starts_a_load_of_its_own()
    {
        // Loading the asset beforehand lets a request be answered after a single frame.
        Succeed(AssetManager.LoadAssetAsync(Note));
        System.Action askAgain = () => Ask(Note, "Other", 1, "again");
        LuaEngine.mainState!.SetGlobal("askAgain", askAgain);
        // Wraps the listener so that it notes the answer and then asks for the same path. The old
        // listener is kept in hear first, and askAgain runs only after the swap, so the first
        // request has the wrapped one as well.
        Lua("local hear = listener('again') listener = function() return function(...) hear(...) askAgain() end end");
        askAgain();

        Step();
        // One answer per frame and one load under way: the new request was not added to the list
        // being answered, which would never run out.
        Assert.Equal(("again Note", 1), (Heard(), ZelvoLoading.nowLoadingFilesNum));
        Step();
        Assert.Equal(("again Note", 1), (Heard(), ZelvoLoading.nowLoadingFilesNum));
    }

    [Fact]
    public void A_handle_waits_until_its_request_is_answered_and_one_answered_already_takes_no_frame()
    {
        Succeed(AssetManager.LoadAssetAsync(Note));
        ZelvoDLTask handle = Ask(Note, "Other", 1);
        Routine wait = loading.StartRoutine(handle.WaitForFinish());
        Assert.False(wait.isDone);

        Step();
        Assert.True(wait.isDone);
        // The routine is done as soon as it starts, with no Step between.
        Assert.True(loading.StartRoutine(handle.WaitForFinish()).isDone);
        // The result is given only for the type that was asked for; other type names and null give
        // null.
        Assert.Equal([handle.asset, null, null, null], new[] { "Other", "Texture2D", "Sprite", null }.Select(handle.GetResult));
    }
}
