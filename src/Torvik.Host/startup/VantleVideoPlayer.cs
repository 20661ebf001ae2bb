/// <summary>
/// The welcome video of the first run and of the title page's video button: it plays over the main camera's picture,
/// at the music volume, until it ends or any key or touch skips it, and then the title page opens.
/// </summary>
public sealed class VantleVideoPlayer : Component
{
    /// <summary>Black, all but see-through, under the video.</summary>
    private static readonly Color Backdrop = new(0, 0, 0, 5 / 255f);

    public VideoPlayer? videoPlayer;

    /// <summary>The scene's "Canvas", hidden while the video plays.</summary>
    public SceneObject? canvas;

    private readonly int appearedFrame = Time.frameCount;

    protected override void Start()
    {
        Camera? camera = Camera.main;
        if (camera != null)
            camera.backgroundColor = Backdrop;
        canvas = SceneObject.Find("Canvas");
        canvas?.SetActive(false);
        VantleVideoRules.StopTitleMusic();

        videoPlayer = (camera?.gameObject ?? gameObject).AddComponent<VideoPlayer>();
        (videoPlayer.playOnAwake, videoPlayer.waitForFirstFrame, videoPlayer.isLooping) = (false, false, true);
        (videoPlayer.renderMode, videoPlayer.targetCamera, videoPlayer.targetCameraAlpha) =
            (VideoRenderMode.CameraNearPlane, camera, 1);
        videoPlayer.url = VantleVideoRules.path;
        videoPlayer.loopPointReached += EndReached;

        AudioSource sound = gameObject.AddComponent<AudioSource>();
        sound.playOnAwake = false;
        sound.volume = VantleVideoRules.volume;
        videoPlayer.audioOutputMode = VideoAudioOutputMode.AudioSource;
        videoPlayer.SetTargetAudioSource(0, sound);
        videoPlayer.Play();
    }

    protected override void Update()
    {
        if (!VantleVideoRules.IsSkipPressed(appearedFrame))
            return;
        if (videoPlayer.Exists() && videoPlayer.isPlaying)
            videoPlayer.Stop();
        Destroy(gameObject);
    }

    /// <summary>The video has played to its end, or cannot be played.</summary>
    public void EndReached(VideoPlayer source)
    {
        // The player loops, and would start the clip again for the rest of the frame.
        source.Stop();
        Destroy(gameObject);
    }

    // The video player sits on the camera, so it goes here too: the next video brings its own.
    protected override void OnDestroy()
    {
        if (videoPlayer.Exists())
        {
            videoPlayer.loopPointReached -= EndReached;
            videoPlayer.Stop();
            Destroy(videoPlayer);
        }
        canvas.OrNull()?.SetActive(true);
        if (VantleInitalize.instance.OrNull() is { } start)
            start.StartRoutine(start.StartMainPage());
    }
}
