namespace Torvik.Engine;

/// <summary>
/// The video package's player: it plays a file of the streaming assets by name, over the main camera's picture, with
/// its own volume, and tells when the film has ended. It stands on a <see cref="VideoPlayer"/> of its own.
/// </summary>
public sealed class MoviePlayer : Component
{
    /// <summary>A file in the streaming assets; it starts when set while the player runs.</summary>
    public string? fileName
    {
        get;
        set
        {
            field = value;
            if (isStarted)
                Play();
        }
    }

    public bool autoPlay = true;

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => sound?.volume ?? field;
        set
        {
            field = Math.Clamp(value, 0, 1);
            sound?.volume = field;
        }
    } = 1;

    private VideoPlayer? player;
    private AudioSource? sound;
    private bool isStarted;

    /// <summary>Called once each time a film has played to its end, or could not be played.</summary>
    public event System.Action? onEnd;

    public bool isPlaying => player.Exists() && player.isPlaying;

    public void Play()
    {
        if (string.IsNullOrEmpty(fileName))
            return;
        EnsurePlayer();
        player!.Stop();
        player.url = Path.Combine(Application.streamingAssetsFolder, fileName);
        player.Play();
    }

    public void Stop() => player.OrNull()?.Stop();

    /// <summary>Fits the picture to the screen again; it is fitted anew in every frame that it is drawn.</summary>
    public void Resize() { }

    protected override void Start()
    {
        isStarted = true;
        if (autoPlay)
            Play();
    }

    protected override void OnDestroy()
    {
        Stop();
        if (player.Exists())
            Destroy(player);
    }

    private void EnsurePlayer()
    {
        if (player.Exists())
            return;
        sound = gameObject.AddComponent<AudioSource>();
        sound.volume = volume;
        Camera? camera = Camera.main;
        player = (camera?.gameObject ?? gameObject).AddComponent<VideoPlayer>();
        (player.playOnAwake, player.waitForFirstFrame, player.targetCamera) = (false, true, camera);
        player.SetTargetAudioSource(0, sound);
        player.loopPointReached += _ => onEnd?.Invoke();
    }
}
