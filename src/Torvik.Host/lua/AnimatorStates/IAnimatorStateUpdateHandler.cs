/// <summary>A component that hears of every further step of a state through <see cref="AnimatorStateUpdate"/>.</summary>
public interface IAnimatorStateUpdateHandler
{
    void OnAnimatorStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller);
}
