/*
 * Checks the file queue when loads succeed: requests for one path share a load, finished files are
 * answered in a later frame, and paths beyond maxLoadingFilesNum wait in waitForLoad. Requests go
 * through Ask or straight to LoadFileAsync, from C# or from Lua. The tests then step frames and
 * compare the callbacks' notes with the queue's static state, where waitForCallback holds the
 * requests of a path until it is answered. Files loaded beforehand make the timing exact to the
 * frame.
 */
namespace Torvik.Tests;

public sealed class FileQueueTests : FileQueueTest
{
    [Fact]
    public void Requests_for_a_path_share_one_load_and_hear_in_order_what_the_first_type_takes()
    {
        // The first request decides that the path is loaded as a GameObject. The others add
        // themselves to waitForCallback, so there is one load with three requests.
        ZelvoDLTask first = Ask(Card, "GameObject", 1, "a"), other = Ask(Card, "Other", 0, "b"), sprite = Ask(Card, "Sprite", -1, "c");
        Assert.Equal((1, 3), (ZelvoLoading.nowLoadingFilesNum, ZelvoLoading.waitForCallback[Card].Count));

        StepUntilIdle();
        Assert.Equal("a Card | b Card | c Card", Heard());
        Assert.IsType<SceneObject>(first.asset);
        Assert.Same(first.asset, other.asset);
        // The third callback does hear the asset, but its handle stays empty, since a Sprite
        // request does not take a result that was loaded as a GameObject.
        Assert.Equal((null, null), (sprite.sprite, sprite.asset));
        Assert.Empty(ZelvoLoading.waitForCallback);
    }

    [Fact]
    public void A_loaded_file_is_answered_in_the_next_frame()
    {
        Succeed(AssetManager.LoadAssetAsync(Note));
        ZelvoDLTask handle = Ask(Note, "Other", 1, "a");
        // Even a file already in memory is not answered inside the call, so a caller has its
        // handle before the callback runs.
        Assert.Equal("", Heard());

        Step();
        Assert.Equal("a Note", Heard());
        Assert.Equal((0, "Note"), (ZelvoLoading.nowLoadingFilesNum, handle.asset!.name));
    }

    [Theory]
    [InlineData(true, "block")]
    [InlineData(false, "mini")]
    public void A_load_under_a_tag_shows_a_blocker_for_a_loaded_file_and_a_small_box_for_another(bool isLoaded, string mode)
    {
        if (isLoaded)
            Succeed(AssetManager.LoadAssetAsync(Note));
        ZelvoLoading.LoadFileAsync(Note, "Other", 1, Listen("a"), "reading");
        Assert.Equal(mode, loading.GetLoadingMode());

        // The tag is the caller's to end.
        StepUntilIdle();
        Assert.Equal(("a Note", mode), (Heard(), loading.GetLoadingMode()));
    }

    [Fact]
    public void Neither_a_joined_request_nor_a_bundle_opens_a_screen()
    {
        // The first request has no tag, and the second joins its load, so the tag "joined" opens
        // nothing. A bundle's tag is passed over too.
        Ask(Note, "Other", 1);
        ZelvoLoading.LoadFileAsync(Note, "Other", 1, null, "joined");
        ZelvoLoading.LoadFileAsync("data", "Bundle", 1, null, "bundle");
        Assert.Null(loading.GetLoadingMode());
    }

    [Fact]
    public void Waiting_paths_start_one_a_frame_while_no_prompt_is_open()
    {
        // With the files in memory, a load that starts in one frame is answered in the next, which
        // makes the counts below exact.
        foreach (string path in new[] { Note, Japanese, Icons })
            Succeed(AssetManager.LoadAssetAsync(path));
        ZelvoLoading.maxLoadingFilesNum = 1;
        Ask(Note, "Other", 1, "a");
        Ask(Japanese, "Other", 1, "b");
        Ask(Icons, "Other", 1, "c");
        Assert.Equal([Japanese, Icons], ZelvoLoading.waitForLoad.Select(handle => handle.pathName));

        // This frame answers the first file and frees its place, but does not yet start the next
        // path.
        Step();
        Assert.Equal(("a Note", 0), (Heard(), ZelvoLoading.nowLoadingFilesNum));
        // An open prompt stops new starts: three frames pass with a free place and both paths
        // still waiting.
        ZelvoLoading.fileReloadAsk = 1;
        Step(3);
        Assert.Equal((0, 2), (ZelvoLoading.nowLoadingFilesNum, ZelvoLoading.waitForLoad.Count));

        (ZelvoLoading.fileReloadAsk, ZelvoLoading.maxLoadingFilesNum) = (0, 10);
        // There are ten places now, yet one frame starts just one path, leaving one loading and
        // one waiting. The second frame answers Japanese and starts Icons, and the third answers
        // Icons.
        Step();
        Assert.Equal(("", 1, 1), (Heard(), ZelvoLoading.nowLoadingFilesNum, ZelvoLoading.waitForLoad.Count));
        Step(2);
        Assert.Equal("b Japanese | c Icons", Heard());
        Assert.Equal(0, ZelvoLoading.nowLoadingFilesNum);
    }

    [Fact]
    public void Without_an_active_loading_object_a_request_is_refused()
    {
        loading.gameObject.SetActive(false);
        Assert.Null(Ask(Note, "Other", 1, "a"));
        // The refusal comes before anything is recorded, so no load or callback is left behind.
        Assert.Equal((0, 0), (ZelvoLoading.nowLoadingFilesNum, ZelvoLoading.waitForCallback.Count));
        AssertErrors("There is no active loading object to load Assets/_Assets/Data/Note.txt");
    }

    [Fact]
    public void Scripts_ask_with_or_without_a_callback_or_a_tag()
    {
        Succeed(AssetManager.LoadAssetAsync(Note));
        // The Lua binding must accept a nil callback, a missing one and a nil tag alike. All four
        // calls count as requests, though only two have a callback to hear.
        Lua($$"""
            ZelvoLoading.LoadFileAsync("{{Note}}", "Other", 1, listener("a"))
            ZelvoLoading.LoadFileAsync("{{Note}}", "Other", 1, nil)
            ZelvoLoading.LoadFileAsync("{{Note}}", "Other", 1)
            ZelvoLoading.LoadFileAsync("{{Note}}", "Other", 1, listener("b"), nil)
            """);
        Assert.Equal(4, ZelvoLoading.waitForCallback[Note].Count);

        Step();
        Assert.Equal("a Note | b Note", Heard());
    }
}
