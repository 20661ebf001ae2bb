using System.Runtime.CompilerServices;

namespace Torvik;

public sealed partial class Action
{
    /// <summary>Something that happens to an object over time. Starting it again runs it again.</summary>
    public abstract class ActionBase(eActionType type, float duration)
    {
        public eActionType type { get; } = type;

        protected SceneObject target { get; private set; } = null!;

        protected float duration { get; } = duration;

        protected float elapsed { get; set; }

        /// <summary>The linear progress, from 0 to 1.</summary>
        protected float percent { get; set; }

        /// <summary>The seconds that the step in progress consumes.</summary>
        protected float deltaTime { get; set; }

        public virtual void Start(SceneObject target)
        {
            // A script can put a sequence into itself.
            RuntimeHelpers.EnsureSufficientExecutionStack();
            (this.target, elapsed, percent) = (target, 0, 0);
        }

        /// <summary>Gives back whatever the action changed only for its duration.</summary>
        public virtual void Stop() { }

        /// <summary>Advances the action and returns the seconds that it did not need.</summary>
        public abstract float Step(float deltaTime);

        public abstract bool IsDone();

        public float GetDuration() => duration;

        /// <summary>A routine that ends when the action is done.</summary>
        public IEnumerator WaitForDone()
        {
            while (!IsDone())
                yield return null;
        }

        /// <summary>Applies the effect for the present <see cref="percent"/>.</summary>
        protected virtual void Update() { }

        /// <exception cref="InvalidOperationException">The action has no target yet.</exception>
        protected void RequireStart()
        {
            if (target is null)
                throw new InvalidOperationException($"{GetType().Name} steps only once it has been started on an object");
        }
    }

    /// <summary>An action that happens once, at its first step, and takes no time.</summary>
    public class FiniteAction() : ActionBase(eActionType.Finite, 0)
    {
        public override float Step(float deltaTime)
        {
            RequireStart();
            if (!IsDone())
            {
                percent = 1;
                Update();
            }
            return deltaTime;
        }

        public override bool IsDone() => percent > 0;
    }

    /// <summary>An action that runs for a duration. With none it is done from the start and never applies its effect.</summary>
    public class IntervalAction(float duration) : ActionBase(eActionType.Interval, duration)
    {
        public override float Step(float deltaTime)
        {
            RequireStart();
            if (IsDone())
                return deltaTime;

            float beyondEnd = MathF.Max(0, elapsed + deltaTime - duration);
            this.deltaTime = deltaTime - beyondEnd;
            elapsed = MathF.Min(elapsed + deltaTime, duration);
            percent = Mathf.Clamp01(elapsed / duration);
            Update();
            return beyondEnd;
        }

        public override bool IsDone() => duration <= elapsed;
    }
}
