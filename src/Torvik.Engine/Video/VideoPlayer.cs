namespace Torvik.Engine;

/// <summary>
/// Plays a video file over a camera's picture, with its sound through an <see cref="AudioSource"/> so that volumes and
/// mixer groups apply. The machine decodes the clip away from the frame. While there is sound the picture follows the
/// sound's clock, so the two keep step; without it, the picture follows real time.
/// </summary>
public sealed partial class VideoPlayer : Component
{
    /// <summary>The file to play, a path or a file address.</summary>
    public string? url;

    public bool playOnAwake = true;

    /// <summary>Holds the clock, and the sound, until the first picture has arrived.</summary>
    public bool waitForFirstFrame = true;

    public VideoRenderMode renderMode = VideoRenderMode.CameraNearPlane;

    /// <summary>The camera that the picture covers; the camera on the player's object when none is set.</summary>
    public Camera? targetCamera;

    /// <summary>0 to 1: how much of the camera's own picture the video covers.</summary>
    public float targetCameraAlpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Starts again at the end, after <see cref="loopPointReached"/>.</summary>
    public bool isLooping;

    public VideoAudioOutputMode audioOutputMode = VideoAudioOutputMode.AudioSource;

    private AudioSource? audioTarget;
    private IVideoDecoder? decoder;
    private VideoSurface? surface;
    private readonly VideoSound sound = new();

    /// <summary>Called each time the clip has played to its end, and when it turns out that it cannot be played.</summary>
    public event System.Action<VideoPlayer>? loopPointReached;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double time => clock;

    /// <summary>The time of the picture on show, or -1 while none is.</summary>
    public double frameTime => surface?.frame?.time ?? -1;

    /// <summary>Only track 0 is played.</summary>
    public void SetTargetAudioSource(ushort trackIndex, AudioSource? source)
    {
        if (trackIndex == 0)
            audioTarget = source;
    }

    public AudioSource? GetTargetAudioSource(ushort trackIndex) => trackIndex == 0 ? audioTarget : null;

    /// <summary>Starts the clip from its beginning; a player that plays already goes on.</summary>
    public void Play()
    {
        if (isPlaying)
            return;

        isPlaying = true;
        Begin();
    }

    /// <summary>Ends the clip and its decoding at once; the picture goes.</summary>
    public void Stop()
    {
        isPlaying = false;
        EndDecoding();
    }

    protected override void Start()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnDestroy()
    {
        Stop();
        if (surface.Exists())
            Destroy(surface);
    }

    private void Begin()
    {
        EndDecoding();
        ResetClock();
        decoder = Application.platform.OpenVideo(FileUrl.Is(url ?? "") ? FileUrl.ToPath(url!) : url ?? "");
        if (audioOutputMode == VideoAudioOutputMode.AudioSource && audioTarget.Exists())
            sound.Attach(audioTarget);
        if (renderMode == VideoRenderMode.CameraNearPlane && surface == null)
            surface = ((targetCamera.OrNull() ?? GetComponent<Camera>())?.gameObject ?? gameObject).AddComponent<VideoSurface>();
    }

    private void EndDecoding()
    {
        sound.Detach();
        surface?.Show(null, 0);
        pending = null;
        decoder?.Dispose();
        decoder = null;
    }
}
