/*
 * Checks which way the start routine takes when the first scene opens: the video on a first run,
 * the title page on a later one or after a return to the scene. The preference VantleVideo makes
 * the difference, and OpenTitlePage sets it to 1 beforehand. The last test calls StartFramework
 * without a scene, to see how the setting decides the naming of bundles.
 */
namespace Torvik.Tests;

public sealed class StartRoutineTests : StartupTest
{
    [Fact]
    public void The_first_run_marks_the_video_as_seen_before_it_plays_and_shows_no_title_page()
    {
        StartFirstScene();
        // The preference is already 1 while the player object still exists, so a video that is
        // broken off does not come again.
        Assert.Equal(1, Preferences.GetInt("VantleVideo"));
        Assert.NotNull(SceneObject.Find("VantleVideoPlayer(Clone)") ?? SceneObject.Find("VantleVideoPlayer"));
        Assert.Null(startup.m_ObjMain);
        Assert.NotNull(ZelvoLoading.loading);
    }

    [Fact]
    public void A_first_run_without_the_video_template_opens_the_title_page_at_once()
    {
        // The template has to go before the scene starts, since the start routine looks for it
        // then.
        File.Delete(files["app/Resources/Prefabs/Login/VantleVideoPlayer.prefab"]);
        StartFirstScene();
        AssertErrors("There is no video template Prefabs/Login/VantleVideoPlayer");
        Assert.Equal("Ui_GameMain", title.name);
    }

    [Fact]
    public void A_later_run_opens_the_title_page_with_its_version_and_music_over_the_shared_objects()
    {
        OpenTitlePage();
        Assert.True(VantleInitalize.s_Prepared);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        Assert.Same(Find("Canvas").transform, title.transform.parent);
        Assert.Equal("版本：1.2.3.4", title.transform.Find("UI/GameVer")!.GetComponent<Text>()!.text);
        Assert.Equal("1.2.3.4", Save2DB.appversion);
        Assert.True(VantleInitalize.isPlayMainBgm);
        Assert.Same(Find("Music").GetComponent<AudioSource>(), startup.audioSource);
        Assert.True(startup.m_ObjWelcome!.activeSelf);
        Assert.Equal(new Vector2(200, 100), ((RectTransform)Find("Ui_Download").transform).anchoredPosition);
    }

    [Fact]
    public void Back_in_the_first_scene_after_a_reset_only_the_title_page_opens_even_before_the_video_was_seen()
    {
        OpenTitlePage();
        VantleInitalize first = startup;
        // Clearing the mark would send a first run to the video and set it to 1 again. That it
        // stays 0 below shows that the video's way was not taken.
        Preferences.SetInt("VantleVideo", 0);
        StartFirstScene();
        Step(2);

        Assert.NotSame(first, startup);
        Assert.NotNull(startup.m_ObjMain);
        Assert.Equal(0, Preferences.GetInt("VantleVideo"));
        // The scene brings a new start-up component, but there is still the loading object that
        // the static field refers to.
        Assert.Same(ZelvoLoading.loading, Find<ZelvoLoading>("ZelvoLoading"));
    }

    /// <summary>
    /// Only plain http counts as such a server, so an https address needs the publish folder in its
    /// path. A bare "publish/game" does not count either.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.org/game", false)]
    [InlineData("https://cdn.example.org/publish/game", true)]
    [InlineData("publish/game", false)]
    [InlineData("http://cdn.example.org/game", true)]
    [InlineData("StreamingAssets", false)]
    public void Bundle_names_carry_their_version_for_an_http_server_or_a_publish_folder(string cdnUrl, bool isVersioned)
    {
        files.Write("app/Resources/Setting/Setting.txt", $"cdn_url: {cdnUrl}\n");
        VantleInitalize.StartFramework();
        Assert.Equal(isVersioned, QConfig.Asset.useVersionAsFileName);
    }
}
