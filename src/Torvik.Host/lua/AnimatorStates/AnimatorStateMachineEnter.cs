/// <summary>Passes the entering of a state machine on to the animator's object's handlers.</summary>
public sealed class AnimatorStateMachineEnter : StateMachineBehaviour
{
    private static readonly HandlerEvent<IAnimatorStateMachineEnterHandler, AnimatorMachineCall> Handlers =
        new(static (handler, call) => handler.OnStateStateMachineEnter(call.animator, call.stateMachinePathHash, call.controller));

    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash, RuntimeAnimatorController controller) =>
        Handlers.Send(animator.gameObject, new AnimatorMachineCall(animator, stateMachinePathHash, controller));
}
