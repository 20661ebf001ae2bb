/// <summary>A component that hears of the entering of a state machine through <see cref="AnimatorStateMachineEnter"/>.</summary>
public interface IAnimatorStateMachineEnterHandler
{
    void OnStateStateMachineEnter(Animator animator, int stateMachinePathHash, RuntimeAnimatorController controller);
}
