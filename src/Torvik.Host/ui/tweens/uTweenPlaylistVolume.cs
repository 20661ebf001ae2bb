namespace Vossel;

/// <summary>
/// Fades a playlist player's volume. A fade that is given a music name reports its finish to the music component, which
/// stops that music once all of its players have faded out.
/// </summary>
public sealed class uTweenPlaylistVolume : uTween<float>
{
    /// <summary>Not read; kept for content.</summary>
    public SceneObject? target;

    /// <summary>By default the player of its own object; without one the tween applies nothing.</summary>
    public PlaylistPlayer? pc;

    /// <summary>The finish event that reports to the music component, while a music name is set.</summary>
    public GameEvent? m_events;

    /// <summary>The name of the music whose player this is.</summary>
    public string? prefabName;

    public static uTweenPlaylistVolume? Begin(SceneObject? go, float from, float to, float duration, float delay,
        string? prefabName) => Begin(go, from, to, duration, delay, prefabName, false);

    /// <param name="prefabName">The music to report the finish to; none reports nothing and drops any finish event.</param>
    public static uTweenPlaylistVolume? Begin(SceneObject? go, float from, float to, float duration, float delay,
        string? prefabName, bool skip)
    {
        uTweenPlaylistVolume? tween = BeginWith<uTweenPlaylistVolume>(go, from, to, duration, delay, skip);
        if (tween == null)
            return null;

        tween.prefabName = prefabName;
        tween.onFinishedLua = null;
        tween.m_events = null;
        if (prefabName != null)
        {
            tween.m_events = new GameEvent();
            tween.m_events.AddListener(tween.FadeFinish);
        }
        tween.onFinished = tween.m_events;
        return tween;
    }

    public void FadeFinish() => global::ZelvoMusic.instance.OrNull()?.PlayListFadeFinish(prefabName, pc);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void Start()
    {
        FindPlayer();
        base.Start();
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (FindPlayer() is { } player)
            player.playlistVolume = from + (to - from) * factor;
    }

    private PlaylistPlayer? FindPlayer() => pc = pc.OrNull() ?? GetComponent<PlaylistPlayer>();
}
