namespace Torvik.Engine;

/// <summary>A bundle that is being opened in the background.</summary>
public sealed class BundleRequest : Wait
{
    private readonly Task<AssetBundle> opening;

    internal BundleRequest(byte[] bytes) => opening = Task.Run(() => new AssetBundle(bytes));

    public override bool isDone => opening.IsCompleted;

    /// <summary>The bundle, which counts as loaded from the first read. Null until it is done, and after a failure.</summary>
    public AssetBundle? assetBundle => field ??= opening.IsCompletedSuccessfully ? opening.Result.Register() : null;

    /// <summary>Why the bytes are no bundle, or null.</summary>
    public string? error => opening.Exception?.InnerException?.Message;
}
