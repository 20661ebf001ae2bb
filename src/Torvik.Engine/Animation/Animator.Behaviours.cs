/*
 * Runs the callbacks on the animator's own behaviour copies. Begin first has MoveToMachine walk
 * the layer through its machines and then enters the state through CallState, which the update and
 * exit calls use as well. Callbacks may call back into the animator, so the loops watch the bind
 * serial, and the walk returns false once the bind or the layer has changed, telling Begin to
 * stop.
 */
namespace Torvik.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// CallUpdates counts up from Update to IK, so these three must stay adjacent and in call
    /// order, with Enter and Exit outside them.
    /// </summary>
    private enum StateCall
    {
        Enter,
        Update,
        Move,
        IK,
        Exit,
    }

    /// <summary>Calls the behaviours of a state and of its machines. One that throws is logged; the others still run.</summary>
    private void CallState(StateCall call, AnimatorState state, int layerIndex, AnimatorStateInfo info)
    {
        (StateMachineBehaviour[] all, RuntimeAnimatorController running, int serial) = (behaviours, controller!, bindSerial);
        foreach (int index in state.behaviours)
        {
            // A rebind from a callback skips the remaining behaviours. Play and disabling leave
            // this serial alone; the callers detect those with IsStill afterwards.
            if (serial != bindSerial)
                return;

            StateMachineBehaviour behaviour = all[index];
            try
            {
                switch (call)
                {
                    case StateCall.Enter: behaviour.OnStateEnter(this, info, layerIndex, running); break;
                    case StateCall.Update: behaviour.OnStateUpdate(this, info, layerIndex, running); break;
                    case StateCall.Move: behaviour.OnStateMove(this, info, layerIndex, running); break;
                    case StateCall.IK: behaviour.OnStateIK(this, info, layerIndex, running); break;
                    default: behaviour.OnStateExit(this, info, layerIndex, running); break;
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    /// <summary>Leaves the machines that do not hold the target, inside out, and enters those that do, outside in.</summary>
    private bool MoveToMachine(AnimatorLayerState layer, AnimatorStateMachine target, int serial, int layerSerial)
    {
        // From Base.A.B to Base.C the common machine is Base: B and then A hear the exit, then C
        // hears the enter.
        AnimatorStateMachine common = AnimatorStateMachine.CommonOf(layer.machine, target);
        while (layer.machine != common)
        {
            AnimatorStateMachine left = layer.machine;
            // Moved before the call, so that a walk cut short here resumes from the parent and
            // does not exit this machine twice.
            layer.machine = left.parent!;
            CallMachine(left, isEntered: false);
            if (!IsStill(serial, layer, layerSerial))
                return false;
        }
        return Enter(layer, target, common, serial, layerSerial);
    }

    /// <summary>
    /// Recursion enters the parent first and ends at the common machine, which gets no call.
    /// </summary>
    private bool Enter(AnimatorLayerState layer, AnimatorStateMachine target, AnimatorStateMachine from, int serial, int layerSerial)
    {
        if (target == from)
            return true;
        if (!Enter(layer, target.parent!, from, serial, layerSerial))
            return false;

        layer.machine = target;
        CallMachine(target, isEntered: true);
        return IsStill(serial, layer, layerSerial);
    }

    private void CallMachine(AnimatorStateMachine machine, bool isEntered)
    {
        (StateMachineBehaviour[] all, RuntimeAnimatorController running, int serial) = (behaviours, controller!, bindSerial);
        foreach (int index in machine.behaviours)
        {
            if (serial != bindSerial)
                return;
            try
            {
                if (isEntered)
                    all[index].OnStateMachineEnter(this, machine.pathHash, running);
                else
                    all[index].OnStateMachineExit(this, machine.pathHash, running);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
