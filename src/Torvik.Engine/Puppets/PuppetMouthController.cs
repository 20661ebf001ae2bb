namespace Torvik.Engine;

/// <summary>Writes the mouth opening into its destinations, chosen among the model's mouth parameters.</summary>
public sealed class PuppetMouthController : Component
{
    /// <summary>0 closed, 1 open.</summary>
    public float mouthOpening;

    public List<PuppetParameter> destinations = [];

    public bool isRefreshed;

    /// <summary>Chooses the destinations: every mouth parameter for null, else those whose name contains a name.</summary>
    public void Refresh(string[]? roleNames) => throw new NotImplementedException();
}
