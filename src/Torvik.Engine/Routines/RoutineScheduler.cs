using System.Collections;

namespace Torvik.Engine;

/// <summary>Keeps the running routines in the order of their start and resumes those that are due.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Running = [];

    public static Routine Start(Component owner, IEnumerator iterator)
    {
        var routine = new Routine(owner, iterator);
        if (!owner.gameObject.activeInHierarchy || owner.isDestroyed)
        {
            Log.Error($"A routine cannot start on {owner}, which is inactive or destroyed");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Step();
        return routine;
    }

    public static void Resume(ResumePoint point)
    {
        // Routines that start during the walk have had their first step and wait for the next walk.
        int count = Running.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Routine routine = Running[i];
            if (!routine.isDone)
                routine.ResumeIfDue(point);

            if (routine.isDone)
                routine.Close();
            else
                Running[kept++] = routine;
        }
        Running.RemoveRange(kept, count - kept);
    }

    /// <summary>Runs the finally blocks of the routines that the end of the game has stopped.</summary>
    public static void CloseAll()
    {
        Running.ForEach(routine => routine.Stop());
        Resume(ResumePoint.Frame);
    }
}
