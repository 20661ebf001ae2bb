namespace Vossel;

/// <summary>A component that animates one property of its object from a start to an end value over a duration.</summary>
public abstract class uTweener : Component
{
    /// <summary>Sets the event invoked when the tween finishes; null removes it.</summary>
    public void SetOnFinished(GameEvent? finished) => throw new NotImplementedException();

    /// <summary>Sets the easing by its name or number.</summary>
    public void ChangeMethod(string name) => throw new NotImplementedException();
}
