namespace Torvik;

/// <summary>Forwards the UI events of its object.</summary>
public class WidgetEventTrigger : EventTrigger
{
}
