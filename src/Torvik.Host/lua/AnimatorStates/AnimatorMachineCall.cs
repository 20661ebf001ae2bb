/// <summary>The arguments of an animator's state-machine callback, carried to the handler components unchanged.</summary>
public readonly record struct AnimatorMachineCall(Animator animator, int stateMachinePathHash, RuntimeAnimatorController controller);
