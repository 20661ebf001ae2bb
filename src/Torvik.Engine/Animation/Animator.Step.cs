/*
 * Advances the layers by game time, in order. A layer first delivers a pending exit, then either
 * begins its state or adds time, fires events, applies the pose, calls the updates and looks for a
 * due transition. Since events and callbacks can change the animator, each stage compares the
 * serials taken earlier with the current ones and gives up on a mismatch.
 */
namespace Torvik.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Steps every layer. Events and callbacks may change the animator; a layer whose state was changed from outside,
    /// or an animator that was disabled or bound afresh, stops where it is.
    /// </summary>
    internal override void Animate()
    {
        EnsureBound();
        if (source == null)
            return;
        // Picks up replaced clips without raising the bind serial, so states go on from their
        // current times.
        if (controller!.version != boundVersion)
            ResolveBindings();

        double seconds = Time.deltaTime * (double)MathF.Max(speed, 0);
        int serial = bindSerial;
        for (int i = 0; i < layers.Length && IsStill(serial); i++)
            StepLayer(i, seconds);
    }

    /// <summary>A state begins in one step and advances from the next.</summary>
    private void StepLayer(int index, double seconds)
    {
        AnimatorLayerState layer = layers[index];
        (int serial, int layerSerial) = (bindSerial, layer.serial);
        if (layer.leaving is { } left)
        {
            // Cleared before the call, so the exit is delivered once even if a callback interrupts
            // the step.
            layer.leaving = null;
            CallState(StateCall.Exit, left, index, InfoOf(left, layer.leavingTime));
            if (!IsStill(serial, layer, layerSerial))
                return;
        }

        if (!layer.hasBegun)
        {
            Begin(index, layer);
            return;
        }

        // With a delta of 0.02 s, animator speed 2 and state speed 0.5, this adds 0.02 s. The sum
        // is not wrapped for loops.
        layer.time += seconds * layer.state.speed;
        if (!FireEvents(layer, serial, layerSerial))
            return;
        ApplyPose(layer);
        // Transitions come last, so a parameter set by an event or update callback counts in this
        // same step.
        if (CallUpdates(index, layer, serial, layerSerial))
            TakeDueTransition(index, layer, serial, layerSerial);
    }

    /// <summary>Leaves the state by the first of its transitions that is due, if any, and begins the next one.</summary>
    private void TakeDueTransition(int index, AnimatorLayerState layer, int serial, int layerSerial)
    {
        AnimatorState state = layer.state;
        // Whole passes are counted: 5 s in a state of duration 2 s gives 2.5.
        double normalizedTime = layer.time / bindings[state.index].duration;
        foreach (AnimatorStateTransition transition in state.transitions)
        {
            if (!transition.IsDue(normalizedTime, parameters))
                continue;

            CallState(StateCall.Exit, state, index, InfoOf(state, layer.time));
            if (IsStill(serial, layer, layerSerial))
            {
                // Restart raises the layer's serial, so the serials held here are stale afterwards
                // and Begin takes its own. The new state's transitions wait for a later step.
                layer.Restart(transition.destination, 0);
                Begin(index, layer);
            }
            return;
        }
    }

    /// <summary>Enters the state's machines and the state, then shows the state's first pose.</summary>
    private void Begin(int index, AnimatorLayerState layer)
    {
        // Set before the callbacks, so that a Play from one of them records this state as leaving
        // and it gets its exit.
        layer.hasBegun = true;
        // An event exactly at the start time stays due and fires in the next step, as FireEvents
        // does not run in this one.
        layer.RewindEvents();
        (int serial, int layerSerial) = (bindSerial, layer.serial);
        if (!MoveToMachine(layer, layer.state.machine, serial, layerSerial))
            return;
        CallState(StateCall.Enter, layer.state, index, InfoOf(layer.state, layer.time));
        if (IsStill(serial, layer, layerSerial))
            ApplyPose(layer);
    }

    private bool CallUpdates(int index, AnimatorLayerState layer, int serial, int layerSerial)
    {
        AnimatorStateInfo info = InfoOf(layer.state, layer.time);
        for (StateCall call = StateCall.Update; call <= StateCall.IK; call++)
        {
            CallState(call, layer.state, index, info);
            if (!IsStill(serial, layer, layerSerial))
                return false;
        }
        return true;
    }

    private void ApplyPose(AnimatorLayerState layer)
    {
        StateBinding binding = bindings[layer.state.index];
        if (binding.clip == null)
            return;

        float time = binding.clip.TimeAt(layer.time);
        foreach (CurveTarget target in binding.targets)
        {
            // Targets stay bound after their owner is destroyed, so they are skipped until the
            // bindings are made again.
            if (!target.owner.isDestroyed)
                target.set(target.owner, target.curve.Evaluate(time));
        }
    }

    private AnimatorStateInfo InfoOf(AnimatorState state, double time)
    {
        // The normalized time is unwrapped, and the speed is the state's alone, without the
        // animator's factor.
        StateBinding binding = bindings[state.index];
        return new AnimatorStateInfo(
            state.fullPathHash, state.shortNameHash, time / binding.duration, (float)binding.duration,
            binding.clip?.isLooping ?? false, state.speed);
    }

    private bool IsStill(int serial) => serial == bindSerial && isActiveAndEnabled;

    private bool IsStill(int serial, AnimatorLayerState layer, int layerSerial) => IsStill(serial) && layer.serial == layerSerial;
}
