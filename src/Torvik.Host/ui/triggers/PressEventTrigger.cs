namespace Torvik;

/// <summary>A trigger that content names for presses; it forwards only what is sent through its base.</summary>
public class PressEventTrigger : EventTrigger
{
    public virtual void OnPressBegin() { }
}
