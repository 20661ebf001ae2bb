/*
 * Drives both welcome-video components with a HandVideo, whose frames, sound and stream states
 * come from the test instead of a decoder. Tests of VantleVideoPlayer load Scene and then add the
 * component, while the MoviePlayer test appends its own objects to Scene. They check the volume,
 * the hidden and returning canvas, and that an end, a tap or a failure removes the video.
 */
namespace Torvik.Tests;

/// <summary>The two welcome-video components, on videos that the test feeds by hand.</summary>
public class WelcomeVideoTests : GameTest
{
    /// <summary>
    /// Takes the newest video the platform has opened, so it throws if read before a component has
    /// opened one.
    /// </summary>
    private HandVideo video => (HandVideo)platform.videos[^1];

    /// <summary>
    /// Null leaves a preference unset, which must give 0.5; a stored 16 becomes 0.8, unless IsMusic
    /// is 0, which silences it.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.5f)]
    [InlineData(1, 16f, 0.8f)]
    [InlineData(0, 16f, 0f)]
    public void The_video_plays_at_the_music_volume(int? isMusic, float? musicValue, float volume)
    {
        if (isMusic is { } on)
            Preferences.SetInt("IsMusic", on);
        if (musicValue is { } value)
            Preferences.SetFloat("MusicValue", value);

        StartPlayer();

        Assert.Equal(volume, Find<AudioSource>("Video").volume);
        Assert.EndsWith("/StreamingAssets/SP_final_1080p_1.mp4", video.path);
    }

    [Fact]
    public void The_video_covers_the_screen_until_it_ends_and_then_the_canvas_returns()
    {
        StartPlayer();
        SceneObject canvas = platformCanvas!;
        Assert.False(canvas.activeSelf);
        video.AddFrame(0, 200);
        video.AddSound(4800, 0.5f);
        Step(2);
        Assert.Equal(0, Find<VideoPlayer>("Main Camera").frameTime);
        Color seen = TakePicture()[200, 100];
        // The frame's 200 should come back as 200 / 255, about 0.784; the tolerance allows for
        // rounding on the way to the screen.
        Assert.True(Math.Abs(seen.r - 200 / 255f) < 0.02f, seen.ToString());

        video.picture = video.sound = VideoStreamState.Ended;
        Step(20);

        Assert.Null(SceneObject.Find("Video"));
        Assert.Null(Find("Main Camera").GetComponent<VideoPlayer>());
        Assert.True(canvas.activeSelf);
        Assert.True(video.isDisposed);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("touch")]
    public void A_tap_in_the_first_frame_ends_the_video_at_once(string how)
    {
        Load(Scene);
        SceneObject canvas = Find("Canvas");
        // StartPlayer is not used here because it steps a frame, and the tap has to arrive before
        // that.
        new SceneObject("Video").AddComponent<VantleVideoPlayer>();
        if (how == "key")
            Press(Key.Space);
        else
            Send(new PlatformEvent.MouseButtonChanged(MouseButton.Left, true));

        Assert.Null(SceneObject.Find("Video"));
        Assert.True(video.isDisposed);
        Assert.True(canvas.activeSelf);
    }

    [Fact]
    public void The_package_video_that_cannot_play_ends_once_and_a_late_tap_changes_nothing()
    {
        Load(Scene + """
            - name: Welcome
              components: [VantleVideo: {m_objVideo: Surface, scrMedia: VideoManager}]
              children:
                - {name: VideoManager, components: [MoviePlayer]}
                - {name: Surface}
            """);
        Step();
        Assert.Equal(0.5f, Find<MoviePlayer>("Welcome/VideoManager").volume);
        Assert.EndsWith("SP_final_1080p_1.mp4", video.path);
        // 20 over the screen's height over its width.
        Assert.Equal(40, Find("Welcome/Surface").transform.localScale.x, 3);

        // The step after the failure ends the video, so the key press comes late and must not end
        // it again.
        video.picture = VideoStreamState.Failed;
        Step();
        Press(Key.Escape);

        Assert.Null(SceneObject.Find("Welcome"));
        Assert.Equal(2, Preferences.GetInt("VantleVideo"));
        Assert.Single(logged, line => line.Contains("cannot be played"));
    }

    /// <summary>
    /// The blank last line ends the text with a line break, so that YAML appended to it starts on a
    /// line of its own.
    /// </summary>
    private const string Scene = """
        - {name: Main Camera, tag: MainCamera, components: [Camera]}
        - {name: Canvas, components: [Canvas]}

        """;

    /// <summary>
    /// Fetched before the player is added, so the test keeps hold of the canvas while it is
    /// inactive.
    /// </summary>
    private SceneObject? platformCanvas;

    private void StartPlayer()
    {
        Load(Scene);
        platformCanvas = Find("Canvas");
        new SceneObject("Video").AddComponent<VantleVideoPlayer>();
        Step();
    }
}
