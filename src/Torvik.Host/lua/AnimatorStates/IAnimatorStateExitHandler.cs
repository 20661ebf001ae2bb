/// <summary>A component that hears of the end of a state through <see cref="AnimatorStateExit"/>.</summary>
public interface IAnimatorStateExitHandler
{
    void OnAnimatorStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller);
}
