namespace Torvik;

public sealed partial class Action
{
    /// <summary>The renderers of an object and of its active children, the object's own first.</summary>
    private static List<Renderer> RenderersOf(SceneObject target) => target.GetComponentsInChildren<Renderer>(false);

    private static Color Clamp01(Color color) =>
        new(Mathf.Clamp01(color.r), Mathf.Clamp01(color.g), Mathf.Clamp01(color.b), Mathf.Clamp01(color.a));

    /// <summary>
    /// Hides and shows its object's renderers <c>count</c> times: hidden in the first half of each blink. Stopping gives
    /// each renderer back the state it had at the start.
    /// </summary>
    public sealed class Blink(float duration, uint count) : IntervalAction(duration)
    {
        private readonly float blinkPS = 1f / count;
        private readonly float halfBlinkPS = 1f / count * 0.5f;
        private readonly List<Renderer> renderList = [];
        private readonly List<bool> originStateList = [];

        public override void Start(SceneObject target)
        {
            base.Start(target);
            renderList.Clear();
            originStateList.Clear();
            foreach (Renderer renderer in RenderersOf(target))
            {
                renderList.Add(renderer);
                originStateList.Add(renderer.enabled);
            }
        }

        public override void Stop()
        {
            for (int i = 0; i < renderList.Count; i++)
            {
                if (renderList[i].OrNull() is { } renderer)
                    renderer.enabled = originStateList[i];
            }
        }

        protected override void Update()
        {
            bool isShown = percent % blinkPS > halfBlinkPS;
            foreach (Renderer renderer in renderList)
            {
                if (renderer.OrNull() is { } present)
                    present.enabled = isShown;
            }
        }
    }

    /// <summary>Tints the own materials of its object's renderers; other users of a shared material keep their colour.</summary>
    public abstract class Tint(float duration) : IntervalAction(duration)
    {
        private readonly List<Material> materialList = [];
        private readonly List<Color> startColorList = [];

        public override void Start(SceneObject target)
        {
            base.Start(target);
            materialList.Clear();
            startColorList.Clear();
            foreach (Renderer renderer in RenderersOf(target))
            {
                Material own = renderer.material;
                materialList.Add(own);
                startColorList.Add(own.color);
            }
        }

        protected abstract Color ColorAt(Color start, Color current, float percent);

        protected override void Update()
        {
            for (int i = 0; i < materialList.Count; i++)
            {
                if (materialList[i].OrNull() is { } material)
                    material.color = ColorAt(startColorList[i], material.color, percent);
            }
        }
    }

    /// <summary>Adds a colour to its object's materials, channel by channel within 0 and 1.</summary>
    public sealed class ColorBy(float duration, Color deltaColor) : Tint(duration)
    {
        protected override Color ColorAt(Color start, Color current, float percent) =>
            Clamp01(start + deltaColor * percent);
    }

    /// <summary>Brings its object's materials to a colour.</summary>
    public sealed class ColorTo(float duration, Color toColor) : Tint(duration)
    {
        protected override Color ColorAt(Color start, Color current, float percent) =>
            Clamp01(start + (toColor - start) * percent);
    }

    /// <summary>Brings the opacity of its object's materials to a value and leaves their colour as it is.</summary>
    public class FadeTo(float duration, float toOpacity) : Tint(duration)
    {
        protected override Color ColorAt(Color start, Color current, float percent) =>
            Clamp01(current with { a = start.a + (toOpacity - start.a) * percent });
    }

    public sealed class FadeIn(float duration) : FadeTo(duration, 1);

    public sealed class FadeOut(float duration) : FadeTo(duration, 0);
}
