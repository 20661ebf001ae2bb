/*
 * Checks what slider, text, alpha, image and layout tweens write to their components. Some tests
 * call Sample with a factor directly, so no frame passes; the slider test runs real frames through
 * Step. Properties such as digits, includeChildren and tweenType are set after Begin, so they
 * govern later samples but not the start value that Begin has already written.
 */
using Vossel;

namespace Torvik.Tests;

public class TweenDisplayTests : GameTest
{
    private const double Eighth = 0.125;

    /// <summary>
    /// The first frame advances twice, so the factor runs 0.25, 0.375, 0.5 and so on. At 0.5 the
    /// raw value is 1, which carries to 0; at 1 it is 1.5, shown as 0.5. The eighth frame only
    /// finishes the tween.
    /// </summary>
    [Fact]
    public void A_carrying_slider_wraps_to_its_start_each_time_it_fills()
    {
        Slider slider = new SceneObject().AddComponent<Slider>();
        uTweenSlider tween = uTweenSlider.Begin(slider, 0.5f, 1.5f, 1, 0)!;
        tween.NeedCarry = true;

        float[] shown = [.. Enumerable.Range(0, 8).Select(_ =>
        {
            Step(1, Eighth);
            return slider.value;
        })];
        Assert.Equal([0.75f, 0.875f, 0, 0.125f, 0.25f, 0.375f, 0.5f, 0.5f], shown);
        Assert.False(tween.enabled);

        tween.NeedCarry = false;
        tween.sliderValue = 1;
        float withoutCarry = slider.value;
        tween.NeedCarry = true;
        tween.sliderValue = 1;
        Assert.Equal((1f, 0f), (withoutCarry, slider.value));
    }

    /// <summary>
    /// Halfway from 0 to 5 is 2.5, which rounds to the even 2, while 3.5 rounds to 4. Minus 0.5
    /// must read "0" without a sign, and 20 digits, more than Math.Round accepts, must still work.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0, "2")]
    [InlineData(0f, 7f, 0, "4")]
    [InlineData(0f, 200f, 0, "100")]
    [InlineData(0f, 0.5f, 1, "0.2")]
    [InlineData(0f, 0.5f, 2, "0.25")]
    [InlineData(0f, 1f, 3, "0.5")]
    [InlineData(-1f, 0f, 0, "0")]
    [InlineData(0f, 1f, 20, "0.5")]
    public void A_counting_text_rounds_halves_to_even(float from, float to, int digits, string expected)
    {
        Text text = new SceneObject().AddComponent<Text>();
        uTweenText tween = uTweenText.Begin(text, from, to, 1, 0)!;
        tween.digits = digits;

        tween.Sample(0.5f, false);
        Assert.Equal(expected, text.text);
    }

    [Fact]
    public void Fades_keep_colours_and_reach_inactive_children_when_asked()
    {
        Image parent = new SceneObject().AddComponent<Image>();
        Image child = new SceneObject().AddComponent<Image>();
        child.transform.SetParent(parent.transform);
        child.gameObject.SetActive(false);
        (parent.color, child.color) = (Color.red, Color.blue);

        uTweenAlpha fade = uTweenAlpha.Begin(parent.gameObject, 1, 0.5f, 1, 0)!;
        fade.includeChildren = true;
        fade.Sample(1, false);

        Assert.Equal((new Color(1, 0, 0, 0.5f), new Color(0, 0, 1, 0.5f), 0.5f), (parent.color, child.color, fade.alpha));
    }

    [Fact]
    public void Fills_and_layout_sizes_follow_their_tweens()
    {
        Image image = new SceneObject().AddComponent<Image>();
        LayoutElement element = image.gameObject.AddComponent<LayoutElement>();
        uTweenImage fill = uTweenImage.Begin(image, 0, 1, 1, 0)!;
        uTweenLayoutElement size = uTweenLayoutElement.Begin(image.gameObject, 100, 200, 1, 0)!;
        size.tweenType = uTweenLayoutElement.Element.PreferredWidth;

        // The image is not of the Filled type, so a message is logged, yet fillAmount is still
        // written.
        fill.Sample(0.25f, false);
        size.Sample(0.25f, false);

        // Begin showed the start on the size that was chosen then.
        Assert.Equal((0.25f, 125f, 100f), (image.fillAmount, element.preferredWidth, element.preferredHeight));
        Assert.Contains("[uTweenImage] To use tween the image type must be [Image.Type.Filled]", logged);
    }
}
