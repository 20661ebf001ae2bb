namespace Vossel;

/// <summary>Colours an image by its slider's value, blending along a list of colours: the first at 0, the last at 1.</summary>
public sealed class uSliderColors : Component
{
    /// <summary>By default the first active image on the slider's object or below it.</summary>
    public Image? target;

    public List<Color> colors = [new(1, 0, 0, 1), new(1, 0.92156863f, 0.015686275f, 1), new(0, 1, 0, 1)];

    private Slider? mSlider;

    public void OnValueChanged(float value)
    {
        int count = colors.Count;
        if (!target.Exists() || count == 0)
            return;

        float x = (count - 1) * value;
        int i = (int)MathF.Floor(x);

        // Below the first colour there is nothing to blend; past the last the first shows again.
        target.color = i < 0 ? colors[0]
            : i + 1 < count ? Color.Lerp(colors[i], colors[i + 1], x - i)
            : i < count ? colors[i]
            : colors[0];
    }

    protected override void Start()
    {
        if ((mSlider = GetComponent<Slider>()) == null)
        {
            Log.Error(" 'uSliderColors' can't find 'Slider'.");
            return;
        }

        target = target.OrNull() ?? mSlider.gameObject.GetComponentInChildren<Image>();
        mSlider.onValueChanged.AddListener(OnValueChanged);
        OnValueChanged(mSlider.value);
    }
}
