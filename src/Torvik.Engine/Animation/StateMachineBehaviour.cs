namespace Torvik.Engine;

/// <summary>
/// Code that a controller file puts on a state or a state machine, by class name like a component. Every animator
/// that runs the controller has copies of its own. The callbacks run during the animator's step; see the docs on the
/// frame for their order. This engine has no root motion and no inverse kinematics, so <see cref="OnStateMove"/> and
/// <see cref="OnStateIK"/> follow <see cref="OnStateUpdate"/> in the same step, standing in for those stages.
/// </summary>
public abstract class StateMachineBehaviour : Object
{
    /// <summary>The state has begun: in the step that enters it, before it has advanced.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller)
    {
    }

    /// <summary>Every further step of the state, after its time advanced, its events fired and its pose was set.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller)
    {
    }

    /// <summary>The state has ended: a transition or <see cref="Animator.Play"/> leaves it.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller)
    {
    }

    public virtual void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller)
    {
    }

    public virtual void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller)
    {
    }

    /// <summary>A state of this machine begins after one outside it; on a machine's behaviours only.</summary>
    /// <param name="stateMachinePathHash">The hash of the machine's full path, such as "BaseLayer.Talk".</param>
    public virtual void OnStateMachineEnter(Animator animator, int stateMachinePathHash, RuntimeAnimatorController controller)
    {
    }

    /// <summary>A state outside this machine begins after one inside it.</summary>
    public virtual void OnStateMachineExit(Animator animator, int stateMachinePathHash, RuntimeAnimatorController controller)
    {
    }
}
