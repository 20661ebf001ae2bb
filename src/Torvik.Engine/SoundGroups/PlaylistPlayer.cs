namespace Torvik.Engine;

/// <summary>
/// Plays one playlist of the group creator above it, song after song, on an audio source of its own object, into its
/// mixer group. Its volume multiplies each song's.
/// </summary>
public sealed partial class PlaylistPlayer : Component
{
    private AudioSource? source;
    private Playlist? playlist;
    private int songIndex;
    private float volume = 1;
    private VolumeFade fade;

    /// <summary>The playlist of the group creator that it plays.</summary>
    public string playlistName = "";

    public AudioMixerGroup? mixerGroup;

    /// <summary>The volume that its owner remembers for it, to fade back to; the package itself never reads it.</summary>
    public float originalVolume = 1;

    /// <summary>0 to 1. Setting it ends a fade of the player that is under way.</summary>
    [Content]
    public float playlistVolume
    {
        get => volume;
        set
        {
            fade.Cancel();
            SetVolume(value);
        }
    }

    /// <summary>The playlist of that name of the nearest group creator above it, or none.</summary>
    public Playlist? currentPlaylist => playlist ??= FindPlaylist();

    /// <summary>The song that plays, or that plays next after <see cref="Reinitialize"/>.</summary>
    public Song? currentSong { get; private set; }

    /// <summary>Between the start of a song and a stop, or the end of a playlist that does not loop.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Moves its volume there over the given seconds, of real time; a later fade or volume replaces it.</summary>
    public void FadeToVolume(float volume, float seconds)
    {
        fade.Cancel();
        if (seconds <= 0)
            SetVolume(volume);
        else
            fade = VolumeFade.Begin(this.volume, Math.Clamp(volume, 0, 1), seconds, null);
    }

    protected override void Awake()
    {
        SoundMaster.Register(this);
        source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        Route();
        ApplyVolume();
    }

    protected override void Update()
    {
        if (fade.isRunning)
            SetVolume(fade.Advance(out _));
        if (isPlaying && ownSource is not { isPlaying: true })
            PlayNext();
    }

    protected override void OnDisable() => StopPlaylist();

    protected override void OnDestroy() => SoundMaster.Unregister(this);

    internal override void OnHierarchyChanged() => playlist = null;

    /// <summary>The source of its object; before it wakes there may be none yet, and it adds none then.</summary>
    private AudioSource? ownSource => source.OrNull() ?? (source = GetComponent<AudioSource>());

    private Playlist? FindPlaylist()
    {
        if (gameObject.GetComponentInParent<SoundGroupCreator>() is not { } creator)
            return null;
        foreach (Playlist candidate in creator.playlists)
        {
            if (candidate.name == playlistName)
                return candidate;
        }
        return null;
    }

    private void SetVolume(float value)
    {
        volume = Math.Clamp(value, 0, 1);
        ApplyVolume();
    }

    private void ApplyVolume()
    {
        if (ownSource is { } playing)
            playing.volume = volume * (currentSong?.volume ?? 1);
    }

    private void Route()
    {
        if (mixerGroup != null && ownSource is { } output)
            output.outputAudioMixerGroup = mixerGroup;
    }
}
