using System.Collections;

namespace Torvik.Engine;

/// <summary>
/// An iterator that a component runs a step at a time. What it yields says when it goes on:
/// <list type="bullet">
/// <item>a <see cref="Wait"/> or one of the WaitFor classes: when that is over;</item>
/// <item>another iterator or a running routine: the moment that one ends;</item>
/// <item>anything else: in the next frame.</item>
/// </list>
/// A routine that is stopped during its own step runs on to its next yield. Its finally blocks always run.
/// </summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly int ownerEpoch;
    private readonly Stack<IEnumerator> iterators = new();
    private List<Routine>? waiters;
    private object? awaited;
    private double awaitedTime;
    private int yieldFrame;
    private bool isStopped;

    internal Routine(Component owner, IEnumerator iterator)
    {
        this.owner = owner;
        ownerEpoch = owner.routineEpoch;
        iterators.Push(iterator);
    }

    /// <summary>Whether it has ended, failed or been stopped.</summary>
    public bool isDone => isStopped || ownerEpoch != owner.routineEpoch;

    public void Stop() => isStopped = true;

    internal void ResumeIfDue(ResumePoint point)
    {
        try
        {
            if (IsDue(point))
                Step();
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    /// <summary>Runs to the next yield that takes time, or to the end.</summary>
    internal void Step()
    {
        try
        {
            awaited = null;
            while (!isDone && !AdvanceToWait())
            {
            }
        }
        catch (Exception failure)
        {
            Fail(failure);
        }

        if (isDone)
            Close();
    }

    /// <summary>Runs the finally blocks of a routine that is done, and lets those go on that waited for it.</summary>
    internal void Close()
    {
        while (iterators.TryPop(out IEnumerator? iterator))
        {
            try
            {
                (iterator as IDisposable)?.Dispose();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }

        List<Routine>? waiting = waiters;
        waiters = null;
        waiting?.ForEach(waiter => waiter.Step());
    }

    private bool AdvanceToWait()
    {
        IEnumerator iterator = iterators.Peek();
        if (!iterator.MoveNext())
        {
            iterators.Pop();
            isStopped |= iterators.Count == 0;
            return false;
        }

        object? yielded = iterator.Current;
        switch (yielded)
        {
            case IEnumerator nested:
                iterators.Push(nested);
                return false;
            case Routine { isDone: true }:
                return false;
            case Routine running:
                (running.waiters ??= []).Add(this);
                break;
            case WaitForSeconds span:
                awaitedTime = span.endFromNow;
                break;
        }

        awaited = yielded;
        yieldFrame = Time.frameCount;
        return true;
    }

    private bool IsDue(ResumePoint point) => awaited switch
    {
        Routine => false,
        WaitForFixedUpdate => point == ResumePoint.FixedStep,
        WaitForEndOfFrame => point == ResumePoint.EndOfFrame,
        _ when point != ResumePoint.Frame || yieldFrame == Time.frameCount => false,
        WaitForSeconds span => span.HasReached(awaitedTime),
        Wait wait => wait.isDone,
        _ => true,
    };

    private void Fail(Exception failure)
    {
        Log.Exception(failure);
        Stop();
    }
}
