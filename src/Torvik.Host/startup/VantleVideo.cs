/// <summary>
/// The welcome video on the video package, for a scene or template that carries it: it plays at the music volume,
/// keeps its surface scaled to the screen, and opens the title page when it ends or is skipped.
/// </summary>
public sealed class VantleVideo : Component
{
    /// <summary>The object that shows the video's surface.</summary>
    public SceneObject? m_objVideo;

    public MoviePlayer? scrMedia;

    public int m_iOrgWidth, m_iOrgHeight;

    private bool hasEnded;

    private readonly int appearedFrame = Time.frameCount;

    /// <summary>Fits the surface's scale to the screen's shape and has the player fit itself.</summary>
    public void Resize()
    {
        (m_iOrgWidth, m_iOrgHeight) = (Screen.width, Screen.height);
        if (m_objVideo == null)
            return;
        float scale = 20 / ((float)Screen.height / Screen.width);
        m_objVideo.transform.localScale = new Vector3(scale, scale, 1);
        m_objVideo.GetComponent<MoviePlayer>()?.Resize();
    }

    /// <summary>The video has ended, or was skipped: the title page opens, once.</summary>
    public void OnEnd()
    {
        if (hasEnded)
            return;
        hasEnded = true;
        Preferences.SetInt("VantleVideo", 2);
        if (VantleInitalize.instance.OrNull() is { } start)
            start.StartRoutine(start.StartMainPage());
        // Without a title page to open the video's object still goes, or it would cover the screen for good.
        Destroy(gameObject);
    }

    protected override void Start()
    {
        VantleVideoRules.StopTitleMusic();
        if (transform.Find("VideoManager")?.GetComponent<MoviePlayer>() is { } manager)
            manager.fileName = VantleSetup.WELCOME_VIDEO_PATH;
        if (scrMedia != null)
        {
            scrMedia.volume = VantleVideoRules.volume;
            scrMedia.onEnd += OnEnd;
        }
        Resize();
        transform.localScale = new Vector3(1.2f, 1.2f, 1);
    }

    protected override void Update()
    {
        if (Screen.width != m_iOrgWidth || Screen.height != m_iOrgHeight)
            Resize();
        if (!VantleVideoRules.IsSkipPressed(appearedFrame) || hasEnded)
            return;
        scrMedia.OrNull()?.Stop();
        OnEnd();
    }

    protected override void OnDestroy()
    {
        if (scrMedia != null)
            scrMedia.onEnd -= OnEnd;
    }
}
