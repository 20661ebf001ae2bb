namespace Vossel;

/// <summary>Scales its object.</summary>
public sealed class uTweenScale : uTween<Vector3>
{
    public static uTweenScale? Begin(SceneObject go, Vector3 from, Vector3 to, float duration, float delay) =>
        throw new NotImplementedException();
}
