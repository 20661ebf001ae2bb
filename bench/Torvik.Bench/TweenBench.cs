/*
 * Fills one canvas with tweens and nested actions that keep repeating, then has Frames.Bytes step
 * them and report the allocation. Each object's variant, duration, easing and delay come from its
 * index alone, so that every run measures the same mix. The whole load must exist before the
 * measuring starts, or its construction would count as well.
 */
using Vossel;

namespace Torvik.Bench;

/// <summary>What running tweens and actions cost a frame.</summary>
internal static class TweenBench
{
    /// <summary>
    /// Over 12 variants this gives 209 tweens to each of the first four and 208 to each of the
    /// others.
    /// </summary>
    private const int Tweens = 2500;
    private const int Actions = 2500;
    private const double FrameLength = 1 / 60.0;

    /// <summary>
    /// The bytes that a frame allocates, without drawing, with looping tweens of the variants and repeating actions.
    /// Counting tweens are left out: a text that shows a new number is a new string.
    /// </summary>
    public static double Bytes()
    {
        Transform canvas = new SceneObject("Canvas").AddComponent<Canvas>().transform;
        for (int i = 0; i < Tweens; i++)
            StartTween(i, canvas);
        for (int i = 0; i < Actions; i++)
            StartAction(i, canvas);
        // 600 frames of 1/60 second are ten seconds, enough for the longest tween, of 2 seconds,
        // to run its length five times.
        return Frames.Bytes(600, FrameLength);
    }

    private static void StartTween(int index, Transform canvas)
    {
        var holder = new SceneObject($"Tween {index}");
        holder.transform.SetParent(canvas, worldPositionStays: false);
        Image image = holder.AddComponent<Image>();
        // From 0.5 to 2 seconds in steps of 0.25, so that the tweens don't all turn round in the
        // same frame. Index 25 gives 25 % 7 = 4 and so 1.5 seconds.
        float seconds = 0.5f + index % 7 * 0.25f;
        uTweener? tween = (index % 12) switch
        {
            0 => uTweenPosition.Begin(holder, Vector3.zero, new Vector3(100, 50), seconds, 0),
            1 => uTweenScale.Begin(holder, Vector3.one, new Vector3(1.5f, 1.5f, 1), seconds, 0),
            2 => uTweenAlpha.Begin(holder, 1, 0, seconds, 0),
            3 => uTweenColor.Begin(holder, Color.white, Color.red, seconds, 0),
            4 => uTweenAlphaCanvasGroup.Begin(holder, 0, 1, seconds, 0),
            5 => uTweenRotation.Begin(holder, Vector3.zero, new Vector3(0, 0, 360), seconds, 0),
            6 => uTweenImage.Begin(Filled(image), 0, 1, seconds, 0),
            7 => uTweenRect.Begin(image.rectTransform, new Vector2(20, 20), new Vector2(60, 40), seconds, 0),
            8 => uTweenSlider.Begin(holder.AddComponent<Slider>(), 0, 2, seconds, 0),
            9 => uTweenFloat.Begin(holder, 0, 10, seconds, 0),
            10 => TweenPosition.Begin(new SceneObject(), Vector3.zero, Vector3.one, seconds, 0),
            _ => FollowPath(holder, seconds),
        };
        // Twelve is even, so a variant keeps its style: even ones loop and odd ones go back and
        // forth. Index 25 is a scale tween with ease 25 that goes back and forth.
        tween!.method = (EaseType)(index % 34);
        tween.style = index % 2 == 0 ? uTweener.Style.Loop : uTweener.Style.PingPong;
    }

    /// <summary>
    /// Returns the image it changed, so that the switch arm can prepare it and start the tween in
    /// one expression.
    /// </summary>
    private static Image Filled(Image image)
    {
        image.type = Image.Type.Filled;
        return image;
    }

    private static uTweenPath FollowPath(SceneObject holder, float seconds)
    {
        uTweenPath path = holder.AddComponent<uTweenPath>();
        path.path = [Vector3.zero, new Vector3(50, 0), new Vector3(50, 50), Vector3.zero];
        path.duration = seconds;
        return path;
    }

    private static void StartAction(int index, Transform canvas)
    {
        var holder = new SceneObject($"Action {index}");
        holder.transform.SetParent(canvas, worldPositionStays: false);
        // The delay runs from 0 to 0.4 seconds by index, which keeps the objects out of step and
        // includes a delay of no length.
        var back = new Action.Sequence([new Nudge(0.5f, new Vector3(-2, 1)), new Action.Delay(index % 5 * 0.1f)]);
        var forth = new Action.Sequence([new Nudge(0.25f, new Vector3(2, -1)), new Action.Repeat(back, 2)]);
        holder.AddComponent<Action>().RunAction(new Action.Repeat(forth, -1));
    }

    /// <summary>Moves its object at an even speed for its duration.</summary>
    private sealed class Nudge(float seconds, Vector3 distance) : Action.IntervalAction(seconds)
    {
        /// <summary>
        /// Adds this frame's share to wherever the object is, so repeats carry on from there. At
        /// 1/60 second a frame, a nudge of 0.5 seconds moves a thirtieth of its distance.
        /// </summary>
        protected override void Update() => target.transform.localPosition += distance * (deltaTime / duration);
    }
}
