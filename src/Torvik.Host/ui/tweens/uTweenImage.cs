namespace Vossel;

/// <summary>Fills an image of the filled type from one share to another.</summary>
public sealed class uTweenImage : uTweener
{
    public float from;
    public float to;

    private float mValue;
    private Image? mImage;

    /// <summary>The tween's share; setting it leaves the image as it is.</summary>
    public float value { get => mValue; set => mValue = value; }

    /// <summary>The image of its own object, looked up once. Another type than the filled one is only warned about.</summary>
    public Image? cacheImage
    {
        get
        {
            if (!mImage.Exists() && (mImage = GetComponent<Image>()) is { type: not Image.Type.Filled })
                Log.Warning("[uTweenImage] To use tween the image type must be [Image.Type.Filled]");
            return mImage;
        }
    }

    /// <summary>Starts on the image's object. The image shows the start only at the first step.</summary>
    public static uTweenImage? Begin(Image? image, float from, float to, float duration, float delay)
    {
        uTweenImage? tween = Begin<uTweenImage>(image?.gameObject, duration, false);
        if (tween == null)
            return null;

        tween.mValue = from;
        (tween.from, tween.to) = (from, to);
        tween.Launch(duration, delay);
        return tween;
    }

    public new void SetOnFinished(GameEvent? finished) => base.SetOnFinished(finished);

    public new void SetOnFinishedLua(LuaFunction? finished) => base.SetOnFinishedLua(finished);

    public new void ChangeMethod(string? name) => base.ChangeMethod(name);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        mValue = from + (to - from) * factor;
        if (cacheImage is { } image)
            image.fillAmount = mValue;
    }
}
