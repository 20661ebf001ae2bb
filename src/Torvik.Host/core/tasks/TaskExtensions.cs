namespace Torvik;

internal static class TaskExtensions
{
    /// <summary>Starts a task and returns it as what it is.</summary>
    public static T Started<T>(this T task) where T : Task
    {
        task.Start();
        return task;
    }
}
