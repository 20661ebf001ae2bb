namespace Torvik;

// The classes are registered on a pool thread, which has the state to itself for that time.
public sealed partial class LuaEngine
{
    private const int BindComplete = 100;

    /// <summary>A list that this build lacks contributes nothing.</summary>
    private static readonly string[] BindLists = [nameof(BindEngine), nameof(BindEngineUI), "BindLibraries", nameof(BindCustom)];

    private CustomTask? startTask;

    /// <summary>The registration, for as long as its thread may have the state.</summary>
    private Background? binding;

    private volatile int bindProgress;

    /// <summary>Creates the Lua state and registers the host's classes. The task has been started.</summary>
    public static new Task Start() => new CustomTask(finishAfterResult: true).Start(task =>
    {
        if (mainState != null)
            task.SetFail("Lua has been started already");
        else if (instance is not { } engine)
            task.SetFail("There is no LuaEngine");
        else
            engine.init(task);
    });

    /// <summary>The registration in its order: each list that exists, under its name, with its lines.</summary>
    public static (string list, Action<LuaState>[] actions)[] GetBindLists() =>
        [.. BindLists.Select(name => (name, getBindList(name))).Where(list => list.Item2.Length > 0)];

    private static Action<LuaState>[] getBindList(string name) =>
        (Action<LuaState>[]?)typeof(LuaEngine).Assembly.GetType($"{nameof(Torvik)}.{name}")
            ?.GetMethod(nameof(BindCustom.GetBindList))!.Invoke(null, null) ?? [];

    private void init(CustomTask task)
    {
        var state = new LuaState(Log.Info, Log.Error, value => value is Object { isDestroyed: true }) { chunkLoader = loader };
        (mainState, startTask) = (state, task);
        state.HandOver();
        binding = new Background(() => doBind(state));
        StartRoutine(waitForBind(state, task));
    }

    private void doBind(LuaState state)
    {
        state.Claim();
        try
        {
            Action<LuaState>[] actions = [.. GetBindLists().SelectMany(list => list.actions)];
            bindProgress = 2;
            for (int i = 0; i < actions.Length; i++)
            {
                actions[i](state);
                bindProgress = (int)((float)i / actions.Length * 98.0) + 2;
            }
        }
        finally
        {
            bindProgress = BindComplete;
            state.HandOver();
        }
    }

    /// <summary>Lets a frame pass at each new even value of the progress, and otherwise waits on the spot.</summary>
    private IEnumerator waitForBind(LuaState state, CustomTask task)
    {
        for (int lastProgress = 0; lastProgress != BindComplete; Thread.Yield())
        {
            int progress = bindProgress;
            if (progress != lastProgress && progress % 2 == 0)
            {
                lastProgress = progress;
                yield return null;
            }
        }

        if (TakeBack(state) is { } failure)
        {
            Log.Exception(failure);
            task.SetFail(failure.ToString());
            Close();
            yield break;
        }

        doinit(state);
        task.SetSuccess();
        checkTop(state);
    }

    private void doinit(LuaState state)
    {
        state.SetGlobal(nameof(LuaTimer), state.GetClassTable(typeof(LuaTimer)));
        LuaHelper.reg(state);
        inited = true;
    }

    private void checkTop(LuaState state)
    {
        if (!state.isClosed && HasStackChanged(state))
            Log.Error("Some function not remove temp value from lua stack. You should fix it.");
    }

    /// <summary>Waits until the pool thread is done with the state, and returns what it threw.</summary>
    private Exception? TakeBack(LuaState state)
    {
        if (binding is not { } work)
            return null;

        SpinWait.SpinUntil(() => work.isDone);
        binding = null;
        state.Claim();
        return work.failure;
    }

    private void Close()
    {
        if (mainState is not { } state)
            return;

        mainState = null;
        TakeBack(state);
        LuaTimer.DeleteAll();
        state.Dispose();
        startTask?.SetCancel("The LuaEngine was destroyed");
    }
}
