/// <summary>
/// Holds the game at 30 frames a second and, while switched on, shows the version, the managed memory and the frame
/// rate in an overlay text. A test aid: each fixed step meanwhile collects the whole managed heap.
/// </summary>
public sealed class FPSDisplay : Component
{
    private const float Smoothing = 0.1f;
    private const float BytesPerMegabyte = 1048576;

    public static FPSDisplay? instance;

    /// <summary>Whether the overlay is on.</summary>
    public bool isDemo;

    /// <summary>The managed heap after a full collection, in megabytes.</summary>
    private float memory;

    /// <summary>The smoothed length of a frame, in seconds.</summary>
    private float deltaTime;

    private Text? textFps;

    /// <summary>Switches the overlay on or off; nothing while there is no display.</summary>
    public static void ActiveDemo(bool show)
    {
        if (instance.OrNull() is not { } display)
            return;

        display.isDemo = show;
        display.gameObject.SetActive(show);
    }

    protected override void Awake()
    {
        instance = this;
        Application.targetFrameRate = 30;
    }

    protected override void Start()
    {
        textFps = gameObject.GetComponentInChildren<Text>(includeInactive: true);
        gameObject.SetActive(isDemo);
    }

    protected override void Update()
    {
        if (!isDemo)
            return;

        // Real frames count, whatever the time scale.
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * Smoothing;
        float framesPerSecond = deltaTime > 0 ? 1 / deltaTime : 0;
        textFps.OrNull()?.text = $"Ver.{Save2DB.appversion}\nMemory {memory:0.00} MB ({framesPerSecond:0.}fps)";
    }

    protected override void FixedUpdate()
    {
        if (isDemo)
            memory = GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte;
    }
}
