namespace Torvik;

/// <summary>A component whose object gets an <see cref="EventManager"/>'s events as messages by name.</summary>
public interface IStandardEventReceiver
{
    SceneObject gameOject { get; }
}

/// <summary>The argument of a standard receiver's message.</summary>
public readonly record struct StandardEventData(object? parm, EventManager? source);

public static class IStandardEventReceiver_Ext
{
    public static void OnProcessEvent(
        this IStandardEventReceiver self, int eventID, object? parm, string? functionName, EventManager? source)
    {
        if (string.IsNullOrEmpty(functionName))
            Log.Error($"Can not send event {eventID}, because Invalid function name");
        else
            self.gameOject.SendMessage(functionName, new StandardEventData(parm, source));
    }
}
