namespace Torvik.Engine;

/// <summary>Plays a controller's states on its object.</summary>
public sealed class Animator : Component
{
    [Content]
    public RuntimeAnimatorController? runtimeAnimatorController { get; set; }

    public void SetInteger(string name, int value) => throw new NotImplementedException();

    public int GetInteger(string name) => throw new NotImplementedException();
}
