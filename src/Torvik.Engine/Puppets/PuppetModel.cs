namespace Torvik.Engine;

/// <summary>
/// The root of a 2D model: builds an object per parameter under "Parameters" and one per drawable under "Drawables",
/// and each frame runs its controllers and deforms its drawables from the parameter values.
/// </summary>
public sealed class PuppetModel : Component
{
    public const string ParametersName = "Parameters";
    public const string DrawablesName = "Drawables";

    private float[] values = [];
    private bool hasWoken;

    /// <summary>Setting it on a model that is awake already builds the model anew.</summary>
    [Content]
    public PuppetData? data
    {
        get => field.OrNull();
        set
        {
            field = value;
            if (hasWoken)
                Build();
        }
    }

    /// <summary>In the data's order.</summary>
    public PuppetParameter[] parameters { get; private set; } = [];

    /// <summary>In the data's order.</summary>
    public PuppetDrawable[] drawables { get; private set; } = [];

    internal PuppetParameter[] eyeBlinkParameters { get; private set; } = [];

    internal PuppetParameter[] mouthParameters { get; private set; } = [];

    internal (PuppetParameter parameter, PuppetLookParameter mark)[] lookParameters { get; private set; } = [];

    /// <summary>The parameter whose object has that name, or null.</summary>
    public PuppetParameter? FindParameter(string id)
    {
        foreach (PuppetParameter parameter in parameters)
        {
            if (parameter.Exists() && parameter.gameObject.name == id)
                return parameter;
        }
        return null;
    }

    protected override void Awake()
    {
        hasWoken = true;
        Build();
    }

    private void Build()
    {
        if (data is { } built)
            PuppetBuilder.Build(this, built);
        else
            Adopt([], []);
    }

    internal void Adopt(PuppetParameter[] builtParameters, PuppetDrawable[] builtDrawables)
    {
        (parameters, drawables, values) = (builtParameters, builtDrawables, new float[builtParameters.Length]);
        List<PuppetParameter> eyes = [], mouths = [];
        List<(PuppetParameter, PuppetLookParameter)> looks = [];
        foreach (PuppetParameter parameter in parameters)
        {
            if (parameter.GetComponent<PuppetEyeBlinkParameter>() != null)
                eyes.Add(parameter);
            if (parameter.GetComponent<PuppetMouthParameter>() != null)
                mouths.Add(parameter);
            if (parameter.GetComponent<PuppetLookParameter>() is { } look)
                looks.Add((parameter, look));
        }
        (eyeBlinkParameters, mouthParameters, lookParameters) = ([.. eyes], [.. mouths], [.. looks]);
    }

    internal override void AnimateCharacter()
    {
        if (parameters.Length == 0 && drawables.Length == 0)
            return;
        float seconds = Time.deltaTime;
        RunControllers(seconds);
        Deform();
    }

    /// <summary>Deforms every drawable from the parameters as they stand, each clamped to its range.</summary>
    internal void Deform()
    {
        for (int i = 0; i < parameters.Length; i++)
            values[i] = parameters[i].clampedValue;
        foreach (PuppetDrawable drawable in drawables)
            drawable.Deform(values);
    }

    private void RunControllers(float seconds)
    {
        SceneObject root = gameObject;
        if (root.GetRunning<PuppetEyeBlinkController>() is { } eyes)
        {
            root.GetRunning<PuppetAutoEyeBlinkInput>()?.Step(eyes, seconds);
            eyes.Apply(this);
        }

        if (root.GetRunning<PuppetMouthController>() is { } mouth)
        {
            root.GetRunning<PuppetAutoMouthInput>()?.Step(mouth, seconds);
            root.GetRunning<PuppetAudioMouthInput>()?.Step(mouth);
            mouth.Apply();
        }

        root.GetRunning<PuppetLookController>()?.Step(this, seconds);
        root.GetRunning<PuppetPhysicsController>()?.Step(this, seconds);
    }
}
