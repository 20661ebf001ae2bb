/// <summary>Passes every further step of a state on to the animator's object's handlers.</summary>
public sealed class AnimatorStateUpdate : StateMachineBehaviour
{
    private static readonly HandlerEvent<IAnimatorStateUpdateHandler, AnimatorStateCall> Handlers =
        new(static (handler, call) => handler.OnAnimatorStateUpdate(call.animator, call.stateInfo, call.layerIndex, call.controller));

    public override void OnStateUpdate(
        Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Handlers.Send(animator.gameObject, new AnimatorStateCall(animator, stateInfo, layerIndex, controller));
}
