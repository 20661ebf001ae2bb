/// <summary>Passes the leaving of a state machine on to the animator's object's handlers.</summary>
public sealed class AnimatorStateMachineExit : StateMachineBehaviour
{
    private static readonly HandlerEvent<IAnimatorStateMachineExitHandler, AnimatorMachineCall> Handlers =
        new(static (handler, call) => handler.OnStateStateMachineExit(call.animator, call.stateMachinePathHash, call.controller));

    public override void OnStateMachineExit(Animator animator, int stateMachinePathHash, RuntimeAnimatorController controller) =>
        Handlers.Send(animator.gameObject, new AnimatorMachineCall(animator, stateMachinePathHash, controller));
}
