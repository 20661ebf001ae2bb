/// <summary>A component that hears of a state's inverse-kinematics step through <see cref="AnimatorStateStateIK"/>.</summary>
public interface IAnimatorStateStateIKHandler
{
    void OnAnimatorStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller);
}
