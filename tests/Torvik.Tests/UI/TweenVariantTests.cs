/*
 * Checks the tweens that write to transforms, colours, cameras and canvas groups, mainly through
 * their static Begin methods. Begin shows the start at once, or the end when the duration is 0,
 * and the following frames move the value by the chosen easing. The tests read the result from the
 * component rather than from the tween, so they cover the way from factor to visible state.
 * BeginBySelf restarts an existing tween from its stored values.
 */
using Vossel;

namespace Torvik.Tests;

public class TweenVariantTests : GameTest
{
    private const double Eighth = 0.125;

    [Fact]
    public void A_popping_scale_shows_its_start_at_once_and_bounces_to_its_end()
    {
        var panel = new SceneObject();
        uTweenScale tween = uTweenScale.Begin(panel, new Vector3(0.3f, 0.3f, 0.3f), Vector3.one, 0.5f, 0)!;
        // The easing is chosen by name after Begin, which is early enough because no frame has
        // advanced the tween yet.
        tween.ChangeMethod("easeOutBounce");
        Assert.Equal(new Vector3(0.3f, 0.3f, 0.3f), panel.transform.localScale);

        // An eighth of a second is a quarter of the duration, and the first frame counts twice, so
        // two frames reach 0.75. Two more pass 1 and end the tween.
        Step(2, Eighth);
        Assert.Equal(EaseManager.easeOutBounce(0.3f, 1, 0.75f), panel.transform.localScale.x, 5);
        Step(2, Eighth);
        Assert.Equal((Vector3.one, false), (panel.transform.localScale, tween.enabled));
    }

    [Theory]
    [InlineData("scale", true)]
    [InlineData("position", true)]
    [InlineData("colour", false)]
    [InlineData("rotation", false)]
    public void Only_colours_and_rotations_keep_within_their_ends_when_the_easing_overshoots(string variant, bool overshoots)
    {
        var dish = new SceneObject();
        // The image is added for every variant, as the colour needs it and the position is then
        // read from its RectTransform.
        Image image = dish.AddComponent<Image>();
        (uTweener tween, Func<float> measure) = variant switch
        {
            "scale" => Pair(uTweenScale.Begin(dish, Vector3.zero, Vector3.one, 1, 0), () => dish.transform.localScale.x),
            "position" => Pair(uTweenPosition.Begin(dish, Vector3.zero, Vector3.one, 1, 0), () => image.rectTransform.anchoredPosition.x),
            "colour" => Pair(uTweenColor.Begin(dish, Color.black, Color.white, 1, 0), () => image.color.r),
            _ => Pair(uTweenRotation.Begin(dish, Vector3.zero, new Vector3(0, 0, 1), 1, 0), () => dish.transform.localEulerAngles.z),
        };
        // This easing runs about a tenth past the end before it settles. The ends are 0 and 1 in
        // every variant, even the rotation in degrees, so one limit of 1.01 tells overshoot from
        // rounding.
        tween.method = EaseType.easeOutBack;

        float highest = 0;
        // 25 frames of 0.05 seconds last 1.25 seconds, which is enough to finish the one-second
        // tween and read its resting value.
        for (int i = 0; i < 25; i++)
        {
            Step(1, 0.05);
            highest = MathF.Max(highest, measure());
        }
        Assert.Equal((overshoots, 1f), (highest > 1.01f, MathF.Round(measure(), 4)));
    }

    [Fact]
    public void A_begin_without_a_duration_shows_the_end_at_once_and_notifies_no_one()
    {
        var dish = new SceneObject();
        SpriteRenderer sprite = dish.AddComponent<SpriteRenderer>();
        Camera camera = dish.AddComponent<Camera>();
        // This tween is still to run for a second when the next Begin on the same object comes
        // with duration 0. That call must stop it without raising its finish event.
        uTweenScale scale = uTweenScale.Begin(dish, Vector3.zero, Vector3.one, 1, 0)!;
        int finishes = 0;
        var finished = new GameEvent();
        finished.AddListener(() => finishes++);
        scale.SetOnFinished(finished);

        uTweenScale.Begin(dish, Vector3.zero, new Vector3(2, 2, 2), 0, 0);
        // The test adds no CanvasGroup itself, so beginning this tween has to supply one.
        uTweenAlphaCanvasGroup.Begin(dish, 1, 0.25f, 0, 0);
        uTweenAlphaSprite.Begin(dish, 1, 0.5f, 0, 0);
        uTweenSizeCamera.Begin(dish, 1, 3, 0, 0);
        Step(2);

        Assert.Equal((new Vector3(2, 2, 2), 0.25f, 0.5f, 3f), (dish.transform.localScale,
            dish.GetComponent<CanvasGroup>()!.alpha, sprite.color.a, camera.orthographicSize));
        Assert.Equal((0, false), (finishes, scale.enabled));
        Assert.All(dish.GetComponents<uTweener>(), tween => Assert.False(tween.enabled));
    }

    [Fact]
    public void Position_moves_a_UI_object_in_its_plane_and_a_plain_one_in_space()
    {
        var plain = new SceneObject();
        RectTransform rect = new SceneObject().AddComponent<Image>().rectTransform;
        // The depth of 5 must survive, because a UI object is moved through its two-dimensional
        // anchoredPosition. The tween's value therefore reports z as 0, although the target had
        // 30.
        rect.localPosition = new Vector3(0, 0, 5);
        Vector3 to = new(10, 20, 30);

        uTweenPosition.Begin(plain, Vector3.zero, to, 0, 0);
        uTweenPosition.Begin(rect.gameObject, Vector3.zero, to, 0, 0);

        Assert.Equal((to, new Vector2(10, 20), 5f), (plain.transform.localPosition, rect.anchoredPosition, rect.localPosition.z));
        Assert.Equal(new Vector3(10, 20, 0), rect.GetComponent<uTweenPosition>()!.value);
    }

    [Fact]
    public void Restarting_by_itself_restarts_that_very_tween_from_its_stored_values()
    {
        var card = new SceneObject();
        // Two tweens of the same type sit on one object. A restart that looked up the first one by
        // type would start plain instead of grouped, and with the wrong values.
        uTweenAlphaCanvasGroup plain = card.AddComponent<uTweenAlphaCanvasGroup>();
        uTweenAlphaCanvasGroup grouped = card.AddComponent<uTweenAlphaCanvasGroup>();
        (plain.enabled, grouped.enabled, grouped.tweenGroup) = (false, false, 1);
        (grouped.from, grouped.to, grouped.duration, grouped.delay) = (0.25f, 0.75f, 1, 0);

        grouped.BeginBySelf();
        Assert.Equal((0.25f, false, true), (card.GetComponent<CanvasGroup>()!.alpha, plain.enabled, grouped.enabled));
        // Three frames advance four eighths, so the factor is 0.5 and the alpha 0.25 + 0.5 * 0.5 =
        // 0.5.
        Step(3, Eighth);
        Assert.Equal(0.5f, card.GetComponent<CanvasGroup>()!.alpha);

        uTweenPosition move = new SceneObject().AddComponent<uTweenPosition>();
        (move.from, move.to, move.delay) = (new Vector3(1, 2, 3), Vector3.zero, 1);
        // The delay of 1 holds back the movement but not the start position, which is shown before
        // any frame passes.
        move.BeginBySelf();
        Assert.Equal(new Vector3(1, 2, 3), move.transform.localPosition);
    }

    /// <summary>
    /// Gives the switch arms one common tuple type and asserts that Begin returned a tween.
    /// </summary>
    private static (uTweener, Func<float>) Pair(uTweener? tween, Func<float> measure) => (tween!, measure);
}
