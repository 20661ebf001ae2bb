namespace Torvik;

/// <summary>
/// Steps timed actions once a frame. What is added, stopped or cleared during a step takes effect when all actions have
/// had that step. An action that throws is logged and does not hold up the others.
/// </summary>
public sealed partial class Action : Component
{
    private readonly LinkedList<ActionBase> actionList = new();
    private readonly List<Operation> operateList = [];
    private bool isBusy;

    public enum eActionType
    {
        Finite = 0,
        Interval = 1,
    }

    private enum OperateType
    {
        Add = 0,
        Del = 1,
        Clear = 2,
    }

    /// <summary>Starts an action at once, on the given object or else on this one.</summary>
    public void RunAction(ActionBase action, SceneObject? target = null)
    {
        action.Start(target.OrNull() ?? gameObject);
        AddAction(action);
    }

    /// <summary>
    /// Calls back every <paramref name="time"/> seconds, at most once a frame, until the result is unscheduled.
    /// </summary>
    public ActionBase Schedule(float time, CallFunc.Callback? callback) => Run(new Repeat(DelayedCall(time, callback), -1));

    public ActionBase ScheduleOnce(float time, CallFunc.Callback? callback) => Run(DelayedCall(time, callback));

    public void UnSchedule(ActionBase? action) => DelAction(action);

    public void StopAction(ActionBase? action) => DelAction(action);

    /// <summary>Drops all actions without stopping them.</summary>
    public void ClearAllActions()
    {
        if (isBusy)
        {
            operateList.Add(new Operation(OperateType.Clear, null));
            return;
        }

        actionList.Clear();
        operateList.Clear();
    }

    protected override void Update() => Tick(Time.deltaTime);

    private static Sequence DelayedCall(float time, CallFunc.Callback? callback) =>
        new([new Delay(time), new CallFunc(callback)]);

    private static void Guarded<T>(ActionBase action, T argument, Action<ActionBase, T> call)
    {
        try
        {
            call(action, argument);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private ActionBase Run(ActionBase action)
    {
        RunAction(action);
        return action;
    }

    private void Tick(float deltaTime)
    {
        isBusy = true;
        for (LinkedListNode<ActionBase>? node = actionList.First, next; node != null; node = next)
        {
            next = node.Next;
            Guarded(node.Value, deltaTime, static (action, time) => action.Step(time));
            if (node.Value.IsDone())
                Remove(node);
        }
        isBusy = false;
        ApplyOperations();
    }

    private void ApplyOperations()
    {
        // A clear empties this list too, which discards what was asked for after it.
        for (int i = 0; i < operateList.Count; i++)
        {
            (OperateType type, ActionBase? action) = operateList[i];
            if (type == OperateType.Add)
                AddAction(action!);
            else if (type == OperateType.Del)
                DelAction(action);
            else
                ClearAllActions();
        }
        operateList.Clear();
    }

    private void AddAction(ActionBase action)
    {
        if (isBusy)
            operateList.Add(new Operation(OperateType.Add, action));
        else
            actionList.AddLast(action);
    }

    private void DelAction(ActionBase? action)
    {
        if (isBusy)
            operateList.Add(new Operation(OperateType.Del, action));
        else if (actionList.Find(action!) is { } node)
            Remove(node);
    }

    private void Remove(LinkedListNode<ActionBase> node)
    {
        actionList.Remove(node);
        Guarded(node.Value, default(ValueTuple), static (action, _) => action.Stop());
    }

    private readonly record struct Operation(OperateType type, ActionBase? action);
}
