/// <summary>Passes a state's inverse-kinematics step, after its motion step, on to the animator's object's handlers.</summary>
public sealed class AnimatorStateStateIK : StateMachineBehaviour
{
    private static readonly HandlerEvent<IAnimatorStateStateIKHandler, AnimatorStateCall> Handlers =
        new(static (handler, call) => handler.OnAnimatorStateIK(call.animator, call.stateInfo, call.layerIndex, call.controller));

    public override void OnStateIK(
        Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Handlers.Send(animator.gameObject, new AnimatorStateCall(animator, stateInfo, layerIndex, controller));
}
