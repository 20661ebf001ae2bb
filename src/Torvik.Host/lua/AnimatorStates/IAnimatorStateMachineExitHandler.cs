/// <summary>A component that hears of the leaving of a state machine through <see cref="AnimatorStateMachineExit"/>.</summary>
public interface IAnimatorStateMachineExitHandler
{
    void OnStateStateMachineExit(Animator animator, int stateMachinePathHash, RuntimeAnimatorController controller);
}
