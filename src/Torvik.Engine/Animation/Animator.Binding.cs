/*
 * Builds what the animator needs to run its controller: parameter values, layer positions,
 * behaviour copies and, for each state, the clip with the setters it drives. Bind makes these anew
 * and ends in Reset, which Rebind also uses to start over with the same copies. ResolveBindings
 * can also run alone when the controller's version changes, and then the layers keep their states
 * and times.
 */
namespace Torvik.Engine;

public sealed partial class Animator
{
    private AnimatorController? source;
    private int[] parameters = [];
    private AnimatorLayerState[] layers = [];
    private StateMachineBehaviour[] behaviours = [];

    /// <summary>By <see cref="AnimatorState.index"/>.</summary>
    private StateBinding[] bindings = [];

    private bool isBound;
    /// <summary>
    /// Set when the component is disabled because its object became inactive, so that OnEnable
    /// resets; disabling just the component leaves it false and playback resumes.
    /// </summary>
    private bool forgetsOnEnable;

    /// <summary>The controller's version when the bindings were made.</summary>
    private int boundVersion;

    /// <summary>Changes with every bind and reset, so that a step in progress stops.</summary>
    private int bindSerial;

    private void EnsureBound()
    {
        if (!isBound)
            Bind();
    }

    /// <summary>Takes up the controller afresh, with new copies of its behaviours.</summary>
    private void Bind()
    {
        isBound = true;
        source = controller?.source;
        parameters = source == null ? [] : new int[source.parameterDefaults.Length];
        layers = source == null ? [] : Array.ConvertAll(source.layers, layer => new AnimatorLayerState(layer));
        // Conversion keeps the order, so the indices held by states and machines fit the copies
        // too.
        behaviours = source == null ? [] : Array.ConvertAll(source.behaviours, original => Instantiate(original));
        Reset();
    }

    private void Reset()
    {
        // Raised even without a source, so that a step in progress also stops when the controller
        // is taken away.
        bindSerial++;
        if (source == null)
            return;

        Array.Copy(source.parameterDefaults, parameters, parameters.Length);
        foreach (AnimatorLayerState layer in layers)
            layer.Reset();
        // The poses below read these bindings, and the layers must already stand at their default
        // states.
        ResolveBindings();
        foreach (AnimatorLayerState layer in layers)
            ApplyPose(layer);
    }

    /// <summary>Finds what each state's clip drives. A curve whose object or component is missing drives nothing.</summary>
    private void ResolveBindings()
    {
        boundVersion = controller!.version;
        // States that play the same clip share one array of targets, so its paths are searched
        // once.
        Dictionary<AnimationClip, CurveTarget[]> byClip = [];
        bindings = new StateBinding[source!.states.Length];
        foreach (AnimatorState state in source.states)
        {
            AnimationClip? clip = controller.Resolve(state.clip);
            if (clip != null && !byClip.ContainsKey(clip))
                byClip[clip] = BindCurves(clip);
            bindings[state.index] = new StateBinding(clip, clip == null ? [] : byClip[clip]);
        }
    }

    private CurveTarget[] BindCurves(AnimationClip clip)
    {
        List<CurveTarget> targets = [];
        foreach (ClipCurve curve in clip.curves)
        {
            if (FindTarget(curve) is { } owner)
                targets.Add(new CurveTarget(owner, curve.setter.set, curve.curve));
        }
        return [.. targets];
    }

    private Object? FindTarget(ClipCurve curve)
    {
        Transform? holder = curve.path.Length == 0 ? transform : transform.Find(curve.path);
        if (holder == null)
            return null;
        return curve.type == typeof(SceneObject) ? holder.gameObject : holder.gameObject.GetComponent(curve.type);
    }
}
