namespace Vossel;

/// <summary>Fades the group transparency of its object.</summary>
public sealed class uTweenAlphaCanvasGroup : uTween<float>
{
    public static uTweenAlphaCanvasGroup? Begin(SceneObject go, float from, float to, float duration, float delay) =>
        throw new NotImplementedException();

    /// <summary>Restarts from its own stored values.</summary>
    public void BeginBySelf() => throw new NotImplementedException();
}
