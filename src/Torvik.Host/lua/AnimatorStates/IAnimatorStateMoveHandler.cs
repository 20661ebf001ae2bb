/// <summary>A component that hears of a state's motion step through <see cref="AnimatorStateMove"/>.</summary>
public interface IAnimatorStateMoveHandler
{
    void OnAnimatorStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller);
}
