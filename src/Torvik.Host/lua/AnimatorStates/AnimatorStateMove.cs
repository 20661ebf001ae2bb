/// <summary>Passes a state's motion step, right after its update, on to the animator's object's handlers.</summary>
public sealed class AnimatorStateMove : StateMachineBehaviour
{
    private static readonly HandlerEvent<IAnimatorStateMoveHandler, AnimatorStateCall> Handlers =
        new(static (handler, call) => handler.OnAnimatorStateMove(call.animator, call.stateInfo, call.layerIndex, call.controller));

    public override void OnStateMove(
        Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Handlers.Send(animator.gameObject, new AnimatorStateCall(animator, stateInfo, layerIndex, controller));
}
