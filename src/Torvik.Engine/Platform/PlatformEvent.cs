namespace Torvik.Engine;

/// <summary>Something that the player or the system did to the window.</summary>
public abstract record PlatformEvent
{
    /// <param name="position">In pixels from the lower left corner.</param>
    public sealed record MouseMoved(Vector2 position) : PlatformEvent;

    public sealed record MouseLeft : PlatformEvent;

    public sealed record MouseButtonChanged(MouseButton button, bool isDown) : PlatformEvent;

    /// <param name="notches">Positive y is away from the player.</param>
    public sealed record WheelTurned(Vector2 notches) : PlatformEvent;

    /// <summary>A key that is held reports going down again and again.</summary>
    public sealed record KeyChanged(Key key, bool isDown) : PlatformEvent;

    public sealed record FocusChanged(bool hasFocus) : PlatformEvent;

    public sealed record PauseChanged(bool isPaused) : PlatformEvent;

    public sealed record QuitRequested : PlatformEvent;
}
