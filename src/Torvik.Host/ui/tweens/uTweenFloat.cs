namespace Vossel;

/// <summary>A number that the tween only holds, for host code that reads its value.</summary>
public sealed class uTweenFloat : uTween<float>
{
    public static uTweenFloat? Begin(SceneObject? go, float from, float to, float duration, float delay) =>
        BeginWith<uTweenFloat>(go, from, to, duration, delay, false);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;
}
