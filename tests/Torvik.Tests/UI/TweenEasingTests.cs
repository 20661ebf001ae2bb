/*
 * Checks the easing functions of EaseManager as plain arithmetic, without a scene or frames.
 * EasingFromType picks a curve by its EaseType and evaluates it between a start and an end; some
 * tests call the curves directly.
 */
using Vossel;

namespace Torvik.Tests;

public class TweenEasingTests
{
    /// <summary>
    /// Expected values follow from the curves: easeInExpo at 0 is 2^-10, not 0, and easeInOutQuint
    /// at 0.75 is 1 - 16 * 0.25^5 = 0.984375. The types none, punch and the undefined 99 give the
    /// linear value here, and linear stops at 1 when t is 1.5.
    /// </summary>
    [Theory]
    [InlineData(EaseType.linear, 0.5f, 0.5f)]
    [InlineData(EaseType.linear, 1.5f, 1f)]
    [InlineData(EaseType.none, 0.5f, 0.5f)]
    [InlineData(EaseType.punch, 0.5f, 0.5f)]
    [InlineData((EaseType)99, 0.5f, 0.5f)]
    [InlineData(EaseType.easeInExpo, 0f, 0.0009765625f)]
    [InlineData(EaseType.easeOutExpo, 1f, 1 - 0.0009765625f)]
    [InlineData(EaseType.easeInOutElastic, 0.5f, 0.5f)]
    [InlineData(EaseType.easeOutElastic, 1f, 1f)]
    [InlineData(EaseType.easeInElastic, 0f, 0f)]
    [InlineData(EaseType.spring, 1f, 1f)]
    [InlineData(EaseType.spring, 2f, 1f)]
    [InlineData(EaseType.easeOutBounce, 1f, 1f)]
    [InlineData(EaseType.easeInBounce, 0f, 0f)]
    [InlineData(EaseType.easeInOutBounce, 0.5f, 0.5f)]
    [InlineData(EaseType.easeInOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseType.easeInOutQuad, 0.75f, 0.875f)]
    [InlineData(EaseType.easeOutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.easeInOutQuint, 0.75f, 0.984375f)]
    [InlineData(EaseType.easeInOutCirc, 0.5f, 0.5f)]
    [InlineData(EaseType.easeInOutSine, 0.5f, 0.5f)]
    public void Each_easing_gives_its_value(EaseType type, float t, float expected) =>
        Assert.Equal(expected, EaseManager.EasingFromType(0, 1, t, type), 6);

    /// <summary>
    /// The second argument is the end, not the distance: from 10 to 30 the curve ends at 30, and
    /// its middle is 20.
    /// </summary>
    [Fact]
    public void Easings_scale_to_their_start_and_end() =>
        Assert.Equal((10f, 30f, 20f), (EaseManager.easeInQuad(10, 30, 0), EaseManager.easeInQuad(10, 30, 1),
            EaseManager.easeInOutBack(10, 30, 0.5f)));

    [Fact]
    public void Bounce_is_continuous_where_its_pieces_meet()
    {
        // The curve changes formula at these three points. Samples 1e-4 to either side differ a
        // little by slope alone, hence the 2e-3 allowance.
        foreach (float join in new[] { 1 / 2.75f, 2 / 2.75f, 2.5f / 2.75f })
        {
            float below = EaseManager.easeOutBounce(0, 1, join - 1e-4f), above = EaseManager.easeOutBounce(0, 1, join + 1e-4f);
            Assert.True(MathF.Abs(above - below) < 2e-3f, $"a jump of {above - below} at {join}");
        }
    }

    [Theory]
    [InlineData(EaseType.easeOutBack, true)]
    [InlineData(EaseType.easeInBack, false)]
    [InlineData(EaseType.easeOutElastic, true)]
    public void Back_and_elastic_easings_leave_the_range_on_their_way(EaseType type, bool overshoots)
    {
        // The 101 samples include both 0 and 1, so the last must be exactly the end. The tuple
        // also demands that a curve leaves the range on one side only.
        float[] values = [.. Enumerable.Range(0, 101).Select(i => EaseManager.EasingFromType(0, 1, i / 100f, type))];
        Assert.Equal((overshoots, !overshoots, 1f), (values.Max() > 1, values.Min() < 0, values[^1]));
    }
}
