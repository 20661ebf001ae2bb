namespace Torvik.Tests;

/// <summary>A state behaviour that notes its label among the probe's calls whenever a state begins.</summary>
public sealed class AnimatorNote : StateMachineBehaviour
{
    public string label = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        AnimatorProbe.calls.Add(label);
}
