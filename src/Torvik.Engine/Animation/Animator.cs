namespace Torvik.Engine;

/// <summary>
/// Runs a controller's state machines on its object: each layer's current state plays its clip on the object and
/// the objects below it, fires the clip's events and passes to other states by transitions. Animators step after
/// routines and before LateUpdate, on game time. Disabling the component pauses it; deactivating its object makes it
/// start over, as <see cref="Rebind"/> does, when the object is active again.
/// </summary>
public sealed partial class Animator : Component
{
    private RuntimeAnimatorController? controller;

    /// <summary>Multiplies game time; below 0 it counts as 0.</summary>
    public float speed = 1;

    /// <summary>Setting another controller starts over on it.</summary>
    [Content]
    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (value == controller)
                return;
            controller = value;
            if (isBound)
                Bind();
        }
    }

    public int layerCount
    {
        get
        {
            EnsureBound();
            return layers.Length;
        }
    }

    /// <summary>A hash of a state's short name or full path, which the state infos carry: FNV-1a over the UTF-16 units.</summary>
    public static int StringToHash(string name)
    {
        uint hash = 2166136261;
        foreach (char unit in name)
            hash = (hash ^ unit) * 16777619;
        return (int)hash;
    }

    public void SetInteger(string name, int value)
    {
        if (FindParameter(name) is var index and >= 0)
            parameters[index] = value;
    }

    /// <summary>The parameter's value, or 0 when there is no such parameter.</summary>
    public int GetInteger(string name) => FindParameter(name) is var index and >= 0 ? parameters[index] : 0;

    /// <summary>The state of a layer; a layer that does not exist gives a state info of zeros.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        EnsureBound();
        if (layerIndex < 0 || layerIndex >= layers.Length)
            return default;
        AnimatorLayerState layer = layers[layerIndex];
        return InfoOf(layer.state, layer.time);
    }

    /// <summary>
    /// Goes to a state at once; it begins, and the state it leaves ends, in the next step. The state is named by its
    /// short name, its path below the layer or its full path.
    /// </summary>
    /// <param name="layer">-1 for the first layer that has such a state.</param>
    /// <param name="normalizedTime">Where in the state to start, as a share of its clip's length.</param>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0)
    {
        EnsureBound();
        for (int i = 0; i < layers.Length; i++)
        {
            if ((layer == -1 || layer == i) && FindState(layers[i].layer, stateName) is { } state)
            {
                PlayNow(layers[i], state, normalizedTime);
                return;
            }
        }
        Log.Warning($"The animator of '{name}' has no state '{stateName}' in {(layer == -1 ? "any layer" : $"layer {layer}")}.");
    }

    /// <summary>
    /// Sends every layer back to its default state and every parameter to its default, and binds the clips' curves to
    /// the objects and components that are there now. The states left get no exit callbacks.
    /// </summary>
    public void Rebind()
    {
        if (isBound)
            Reset();
        else
            Bind();
    }

    protected override void Awake() => EnsureBound();

    protected override void OnEnable()
    {
        if (forgetsOnEnable)
            Reset();
        forgetsOnEnable = false;
    }

    protected override void OnDisable() => forgetsOnEnable = !gameObject.activeInHierarchy;

    private void PlayNow(AnimatorLayerState layer, AnimatorState state, float normalizedTime)
    {
        if (layer.hasBegun)
            (layer.leaving, layer.leavingTime) = (layer.state, layer.time);
        layer.Restart(state, Math.Max(normalizedTime, 0) * bindings[state.index].duration);
    }

    private static AnimatorState? FindState(AnimatorControllerLayer layer, string name) =>
        layer.states.Find(state => state.fullPath == name || state.pathInLayer == name)
        ?? layer.states.Find(state => state.name == name);

    private int FindParameter(string name)
    {
        EnsureBound();
        if (source != null && source.parameterIndices.TryGetValue(name, out int index))
            return index;
        Log.Warning($"The animator of '{gameObject.name}' has no integer parameter '{name}'.");
        return -1;
    }
}
