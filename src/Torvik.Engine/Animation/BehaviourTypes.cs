namespace Torvik.Engine;

/// <summary>The state behaviours that controller files may name, from the assemblies whose components content may name.</summary>
internal static class BehaviourTypes
{
    public static readonly NamedTypes all = new(typeof(StateMachineBehaviour), "state behaviour");
}
