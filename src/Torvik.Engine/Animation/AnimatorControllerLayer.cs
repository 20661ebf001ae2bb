namespace Torvik.Engine;

/// <summary>One of a controller's state machines. Layers run side by side; a later one writes over an earlier one.</summary>
internal sealed class AnimatorControllerLayer(string name)
{
    public string name { get; } = name;

    public AnimatorStateMachine root { get; } = new(name, null);

    public List<AnimatorState> states { get; } = [];

    public AnimatorState defaultState { get; set; } = null!;
}
