/// <summary>A component that hears of the start of a state through <see cref="AnimatorStateEnter"/>.</summary>
public interface IAnimatorStateEnterHandler
{
    void OnAnimatorStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller);
}
