namespace Torvik.Desktop;

/// <summary>A desktop has no game-centre account, so a sign-in always fails.</summary>
public sealed class DesktopLocalUser : ILocalUser
{
    public bool authenticated => false;

    public string id => "";

    public string userName => "";

    public System.Threading.Tasks.Task<bool> Authenticate() => System.Threading.Tasks.Task.FromResult(false);
}
