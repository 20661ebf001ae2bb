/*
 * Combines actions into larger ones, with a wait and a callback to put among them. Composites hand
 * their target to the members in Start and pass time down through Step; the seconds a member did
 * not need come back as its result. They give the base a duration of zero and override Step and
 * IsDone, so the members decide when they end and GetDuration reports 0.
 */
namespace Torvik;

public sealed partial class Action
{
    /// <summary>
    /// Only time passes: with a duration of 2 and 1.8 elapsed, a step of 0.5 returns 0.3.
    /// </summary>
    public sealed class Delay(float duration) : IntervalAction(duration);

    public sealed class CallFunc(CallFunc.Callback? callback) : FiniteAction
    {
        public delegate void Callback();

        /// <summary>
        /// Runs once per start, as the base sets percent before calling it; a null callback just
        /// completes.
        /// </summary>
        protected override void Update() => callback?.Invoke();
    }

    /// <summary>Runs actions one after another. The time that one leaves over in a step goes to the next.</summary>
    public sealed class Sequence(IEnumerable<ActionBase> actions) : IntervalAction(0)
    {
        private readonly List<ActionBase> actionList = [.. actions];
        /// <summary>
        /// Equals the member count once the sequence is done, so an empty one is done from the
        /// outset.
        /// </summary>
        private int curActionIndex;

        public Sequence() : this([]) { }

        public static Sequence CreateWithActions(params ActionBase[] actions) => new(actions);

        public void Add(ActionBase action) => actionList.Add(action);

        public override void Start(SceneObject target)
        {
            base.Start(target);
            StartMember(0);
        }

        public override float Step(float deltaTime)
        {
            while (!IsDone())
            {
                ActionBase current = actionList[curActionIndex];
                deltaTime = current.Step(deltaTime);
                if (!current.IsDone())
                    break;

                // Stopping comes before the next start, so that the next member finds restored
                // state, such as the renderers that Blink has hidden.
                current.Stop();
                StartMember(curActionIndex + 1);
            }
            return deltaTime;
        }

        public override bool IsDone() => curActionIndex >= actionList.Count;

        private void StartMember(int index)
        {
            curActionIndex = index;
            if (!IsDone())
                actionList[index].Start(target);
        }
    }

    /// <summary>Runs actions side by side until all are done. Each member that finishes is stopped at once.</summary>
    public sealed class Spawn(IEnumerable<ActionBase> actions) : IntervalAction(0)
    {
        private readonly List<ActionBase> actionList = [.. actions];
        private bool allDone;

        public Spawn() : this([]) { }

        public static Spawn CreateWithActions(params ActionBase[] actions) => new(actions);

        /// <summary>
        /// Add members before Start, the only place that starts them.
        /// </summary>
        public void Add(ActionBase action) => actionList.Add(action);

        public override void Start(SceneObject target)
        {
            base.Start(target);
            allDone = false;
            foreach (ActionBase member in actionList)
                member.Start(target);
        }

        public override float Step(float deltaTime)
        {
            if (IsDone())
                return deltaTime;

            allDone = true;
            float leftOver = deltaTime;
            foreach (ActionBase member in actionList)
            {
                if (member.IsDone())
                    continue;

                // The smallest remainder is the time after the slowest member: members of 1 and 2
                // seconds given 2.5 return 1.5 and 0.5, so 0.5 is left.
                leftOver = MathF.Min(leftOver, member.Step(deltaTime));
                if (member.IsDone())
                    member.Stop();
                else
                    allDone = false;
            }
            return leftOver;
        }

        public override bool IsDone() => allDone;
    }

    /// <summary>Runs an action a number of times, or for ever when that is negative. Left-over time is not carried on.</summary>
    public sealed class Repeat(ActionBase action, int count) : IntervalAction(0)
    {
        private readonly ActionBase action = action ?? throw new ArgumentNullException(nameof(action));

        private int curCount;

        public override void Start(SceneObject target)
        {
            base.Start(target);
            curCount = 0;
            action.Start(target);
        }

        /// <summary>
        /// At most one run ends per step, so an endless repeat of an action that takes no time
        /// cannot loop for ever here.
        /// </summary>
        public override float Step(float deltaTime)
        {
            RequireStart();
            if (IsDone())
                return deltaTime;

            float leftOver = action.Step(deltaTime);
            if (action.IsDone())
            {
                curCount++;
                if (!IsDone())
                    action.Start(target);
            }
            return leftOver;
        }

        /// <summary>
        /// A negative count fails the first test and never ends; zero is done at once.
        /// </summary>
        public override bool IsDone() => count >= 0 && curCount >= count;
    }
}
