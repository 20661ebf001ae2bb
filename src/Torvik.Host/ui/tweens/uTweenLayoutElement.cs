namespace Vossel;

/// <summary>Tweens one of the sizes that a layout element asks its layout for.</summary>
public sealed class uTweenLayoutElement : uTween<float>
{
    public Element tweenType = Element.PreferredHeight;

    private LayoutElement? mLayoutElement;
    private float mValue;

    public enum Element
    {
        MinWidth = 0,
        MinHeight = 1,
        PreferredWidth = 2,
        PreferredHeight = 3,
        FlexibleWidth = 4,
        FlexibleHeight = 5,
    }

    /// <summary>The layout element of its own object, looked up once it is found.</summary>
    public LayoutElement? cachedLayoutElement => mLayoutElement = mLayoutElement.OrNull() ?? GetComponent<LayoutElement>();

    /// <summary>Stored, and written to the size that <see cref="tweenType"/> names; another number only stores it.</summary>
    public override float value
    {
        get => mValue;
        set
        {
            mValue = value;
            if (cachedLayoutElement is not { } element)
                return;

            switch (tweenType)
            {
                case Element.MinWidth: element.minWidth = value; break;
                case Element.MinHeight: element.minHeight = value; break;
                case Element.PreferredWidth: element.preferredWidth = value; break;
                case Element.PreferredHeight: element.preferredHeight = value; break;
                case Element.FlexibleWidth: element.flexibleWidth = value; break;
                case Element.FlexibleHeight: element.flexibleHeight = value; break;
            }
        }
    }

    public static uTweenLayoutElement? Begin(SceneObject? go, float from, float to, float duration, float delay) =>
        BeginWith<uTweenLayoutElement>(go, from, to, duration, delay, false);

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;
}
