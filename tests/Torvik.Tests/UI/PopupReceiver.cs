namespace Torvik.Tests;

/// <summary>A host component that receives a popup button's function name as a message.</summary>
public sealed class PopupReceiver : Component
{
    public int retries;

    /// <summary>Runs inside the message, after it has been counted.</summary>
    public System.Action? onRetry;

    public void OnRetry()
    {
        retries++;
        onRetry?.Invoke();
    }
}
