namespace Torvik.Engine;

/// <summary>Writes the mouth opening into its destinations, chosen among the model's mouth parameters.</summary>
public sealed class PuppetMouthController : Component
{
    /// <summary>0 closed, 1 open.</summary>
    public float mouthOpening;

    public List<PuppetParameter> destinations = [];

    public bool isRefreshed;

    /// <summary>
    /// Chooses the destinations: every mouth parameter for null; otherwise, for each mouth parameter in order and each
    /// name in order, the parameter when its object's name contains the name, so one that contains two names comes twice.
    /// </summary>
    public void Refresh(string[]? roleNames)
    {
        isRefreshed = true;
        if (GetComponent<PuppetModel>() is not { } model)
            return;

        destinations.Clear();
        foreach (PuppetParameter parameter in model.mouthParameters)
        {
            if (roleNames == null)
            {
                destinations.Add(parameter);
                continue;
            }
            foreach (string roleName in roleNames)
            {
                if (roleName != null && parameter.gameObject.name.Contains(roleName, StringComparison.Ordinal))
                    destinations.Add(parameter);
            }
        }
    }

    protected override void Start()
    {
        if (!isRefreshed)
            Refresh(null);
    }

    internal void Apply()
    {
        float share = Mathf.Clamp01(mouthOpening);
        foreach (PuppetParameter parameter in destinations)
        {
            if (parameter.Exists())
                parameter.SetShare(share);
        }
    }
}
