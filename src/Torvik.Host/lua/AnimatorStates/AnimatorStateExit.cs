/// <summary>Passes the end of a state on to the animator's object's handlers.</summary>
public sealed class AnimatorStateExit : StateMachineBehaviour
{
    private static readonly HandlerEvent<IAnimatorStateExitHandler, AnimatorStateCall> Handlers =
        new(static (handler, call) => handler.OnAnimatorStateExit(call.animator, call.stateInfo, call.layerIndex, call.controller));

    public override void OnStateExit(
        Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Handlers.Send(animator.gameObject, new AnimatorStateCall(animator, stateInfo, layerIndex, controller));
}
