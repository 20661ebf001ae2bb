/// <summary>The arguments of an animator's state callback, carried to the handler components unchanged.</summary>
public readonly record struct AnimatorStateCall(
    Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller);
