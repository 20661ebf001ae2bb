namespace Vossel;

/// <summary>Moves its object: a UI object by its anchored position, any other by its local position.</summary>
public sealed class uTweenPosition : uTween<Vector3>
{
    /// <summary>Restarts from its own stored values.</summary>
    public void BeginBySelf() => throw new NotImplementedException();
}
