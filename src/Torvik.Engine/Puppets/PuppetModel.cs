namespace Torvik.Engine;

/// <summary>
/// The root of a 2D model: builds an object per parameter under "Parameters" and one per drawable under "Drawables",
/// and each frame runs its controllers and deforms its drawables from the parameter values.
/// </summary>
public sealed class PuppetModel : Component
{
    public PuppetData? data;

    /// <summary>In the data's order.</summary>
    public PuppetParameter[] parameters => throw new NotImplementedException();

    /// <summary>In the data's order.</summary>
    public PuppetDrawable[] drawables => throw new NotImplementedException();
}
