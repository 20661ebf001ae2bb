/*
 * Turns what an animator tells its object into short words that a test can compare as one string.
 * Event methods and state callbacks append to a static list, and TakeCalls joins and empties it.
 * States and machines are written by name, found by trying the candidates in stateNames, so a test
 * that uses other states has to set that array first.
 */
namespace Torvik.Tests;

/// <summary>
/// A component that notes the animation events and the state callbacks that reach its object, naming states by the
/// names in <see cref="stateNames"/>.
/// </summary>
public sealed class AnimatorProbe : Component,
    IAnimatorStateEnterHandler, IAnimatorStateUpdateHandler, IAnimatorStateExitHandler, IAnimatorStateMoveHandler,
    IAnimatorStateStateIKHandler, IAnimatorStateMachineEnterHandler, IAnimatorStateMachineExitHandler
{
    /// <summary>
    /// Static, so it outlives the scene and the object. It has to be cleared between tests, or
    /// calls of an earlier one show up in the next.
    /// </summary>
    public static readonly List<string> calls = [];

    public static string[] stateNames = [];

    /// <summary>The calls since the last time, joined by blanks.</summary>
    public static string TakeCalls()
    {
        // With no calls this gives an empty string, so a test can also check that nothing
        // happened.
        string taken = string.Join(" ", calls);
        calls.Clear();
        return taken;
    }

    public void OpenFullFin() => calls.Add(nameof(OpenFullFin));

    public void NowLoading() => calls.Add(nameof(NowLoading));

    public void EndFullFin() => calls.Add(nameof(EndFullFin));

    /// <summary>Pauses the animator, as the ship screen does.</summary>
    public void NowFlighting()
    {
        // Noted before the animator goes off, so the event that caused the pause is still in the
        // list.
        calls.Add(nameof(NowFlighting));
        GetComponent<Animator>()!.enabled = false;
    }

    public void OnAnimationEvent(string stepName) => calls.Add($"Step({stepName})");

    public void OnAnimatorStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Note("Enter", stateInfo, layerIndex);

    public void OnAnimatorStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Note("Update", stateInfo, layerIndex);

    public void OnAnimatorStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Note("Exit", stateInfo, layerIndex);

    public void OnAnimatorStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Note("Move", stateInfo, layerIndex);

    public void OnAnimatorStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex, RuntimeAnimatorController controller) =>
        Note("IK", stateInfo, layerIndex);

    public void OnStateStateMachineEnter(Animator animator, int stateMachinePathHash, RuntimeAnimatorController controller) =>
        calls.Add($"MachineEnter({NameOf(stateMachinePathHash)})");

    public void OnStateStateMachineExit(Animator animator, int stateMachinePathHash, RuntimeAnimatorController controller) =>
        calls.Add($"MachineExit({NameOf(stateMachinePathHash)})");

    /// <summary>
    /// A hash cannot be turned back into a name, so each candidate is hashed and compared; without
    /// a match the result is '?'.
    /// </summary>
    private static string NameOf(int hash) => Array.Find(stateNames, name => Animator.StringToHash(name) == hash) ?? "?";

    /// <summary>
    /// The first candidate that IsName accepts is written. The layer appears only above zero:
    /// 'Enter(Open)' on layer 0, 'Enter(1:Loop)' on layer 1.
    /// </summary>
    private static void Note(string callback, AnimatorStateInfo stateInfo, int layerIndex) =>
        calls.Add($"{callback}({(layerIndex > 0 ? $"{layerIndex}:" : "")}{Array.Find(stateNames, stateInfo.IsName) ?? "?"})");
}
