namespace Torvik.Engine;

/// <summary>A state of a controller's layer: the clip that plays in it, and the ways out of it.</summary>
internal sealed class AnimatorState(string name, AnimatorStateMachine machine, int index)
{
    public string name { get; } = name;

    public AnimatorStateMachine machine { get; } = machine;

    /// <summary>"LayerName.StateName", with the names of the machines between.</summary>
    public string fullPath { get; } = $"{machine.fullPath}.{name}";

    public int fullPathHash { get; } = Animator.StringToHash($"{machine.fullPath}.{name}");

    public int shortNameHash { get; } = Animator.StringToHash(name);

    /// <summary>Its place among all states of the controller.</summary>
    public int index { get; } = index;

    public AnimationClip? clip { get; set; }

    /// <summary>Multiplies the animator's speed in this state.</summary>
    public float speed { get; set; } = 1;

    public AnimatorStateTransition[] transitions { get; set; } = [];

    /// <summary>Indices into the controller's behaviours: the state's own, then those of its machines, inside out.</summary>
    public int[] behaviours { get; set; } = [];

    /// <summary>The path below the layer, as transitions name it: "StateName" or "MachineName.StateName".</summary>
    public string pathInLayer => fullPath[(fullPath.IndexOf('.') + 1)..];
}
