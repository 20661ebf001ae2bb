namespace Vossel;

/// <summary>A point that the tween only holds, for host code that reads its value.</summary>
public sealed class uTweenVector3 : uTween<Vector3>
{
    public static uTweenVector3? Begin(SceneObject? go, Vector3 from, Vector3 to, float duration, float delay) =>
        BeginWith<uTweenVector3>(go, from, to, duration, delay, false);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;
}
