/// <summary>Passes the start of a state on to the animator's object's handlers.</summary>
public sealed class AnimatorStateEnter : StateMachineBehaviour
{
    private static readonly HandlerEvent<IAnimatorStateEnterHandler, AnimatorStateCall> Handlers =
        new(static (handler, call) => handler.OnAnimatorStateEnter(call.animator, call.stateInfo, call.layerIndex, call.controller));

    public override void OnStateEnter(
        Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Handlers.Send(animator.gameObject, new AnimatorStateCall(animator, stateInfo, layerIndex, controller));
}
