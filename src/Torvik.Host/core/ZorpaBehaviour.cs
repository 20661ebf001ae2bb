using System.Diagnostics.CodeAnalysis;

namespace Torvik;

/// <summary>A component that can have itself called back after a time.</summary>
public class ZorpaBehaviour : Component
{
    private Action? _action;

    /// <summary>The action runner of its object, added on first use when there is none.</summary>
    public Action action => AddBehaviour(ref _action);

    /// <summary>Calls back every <paramref name="time"/> seconds until the result is unscheduled.</summary>
    public Action.ActionBase Schedule(float time, Action.CallFunc.Callback? callback) => action.Schedule(time, callback);

    public Action.ActionBase ScheduleOnce(float time, Action.CallFunc.Callback? callback) => action.ScheduleOnce(time, callback);

    public void UnSchedule(Action.ActionBase? action) => this.action.UnSchedule(action);

    /// <summary>Fills a field with the object's component of that type, adding one when there is none.</summary>
    public T AddBehaviour<T>([NotNull] ref T? parm) where T : Component =>
        parm = parm.OrNull() ?? GetComponent<T>() ?? gameObject.AddComponent<T>();

    public T AddModel<T>([NotNull] ref T? parm) where T : class, new() => parm ??= new T();
}
