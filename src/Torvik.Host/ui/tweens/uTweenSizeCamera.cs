namespace Vossel;

/// <summary>Zooms a camera by its orthographic size.</summary>
public sealed class uTweenSizeCamera : uTween<float>
{
    /// <summary>Not read; kept for content and scripts.</summary>
    public SceneObject? target;

    /// <summary>By default the camera of its own object; without one the tween applies nothing.</summary>
    public Camera? c;

    public static uTweenSizeCamera? Begin(SceneObject? go, float from, float to, float duration, float delay) =>
        BeginWith<uTweenSizeCamera>(go, from, to, duration, delay, false);

    public static uTweenSizeCamera? Begin(SceneObject? go, float from, float to, float duration, float delay, bool skip) =>
        BeginWith<uTweenSizeCamera>(go, from, to, duration, delay, skip);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void Start()
    {
        FindCamera();
        base.Start();
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (FindCamera() is { } camera)
            camera.orthographicSize = from + (to - from) * factor;
    }

    private Camera? FindCamera() => c = c.OrNull() ?? GetComponent<Camera>();
}
