namespace Torvik.Engine;

/// <summary>Where one layer of one animator stands.</summary>
internal sealed class AnimatorLayerState(AnimatorControllerLayer layer)
{
    public AnimatorControllerLayer layer { get; } = layer;

    public AnimatorState state = layer.defaultState;

    /// <summary>Seconds played in the state, sped up or slowed down by the state's speed.</summary>
    public double time;

    /// <summary>False until the step in which the state gets its enter callbacks.</summary>
    public bool hasBegun;

    /// <summary>A state that <see cref="Animator.Play"/> left, which gets its exit callbacks in the next step.</summary>
    public AnimatorState? leaving;

    public double leavingTime;

    /// <summary>The innermost state machine that the layer is in, as its behaviours have heard.</summary>
    public AnimatorStateMachine machine = layer.root;

    /// <summary>The events up to this time have fired, and at this time those up to this index.</summary>
    public double eventTime;

    public int eventIndex = -1;

    /// <summary>Changes whenever the state is changed from outside, so that a step in progress stops.</summary>
    public int serial;

    /// <summary>Back to the default state, at its start, with no callbacks for the state that it leaves.</summary>
    public void Reset()
    {
        (state, time, hasBegun, leaving, machine) = (layer.defaultState, 0, false, null, layer.root);
        serial++;
    }

    /// <summary>Starts a state over at a time, as if a transition had led there.</summary>
    public void Restart(AnimatorState next, double startTime)
    {
        (state, time, hasBegun) = (next, startTime, false);
        serial++;
    }

    /// <summary>From now on, events that lie at the state's current time or later fire.</summary>
    public void RewindEvents() => (eventTime, eventIndex) = (time, -1);
}
