namespace Torvik;

public sealed partial class Action
{
    /// <summary>
    /// Changes one vector of its object, such as its position, by a share of a change; the change is given, or is the way
    /// from where the vector stands at the start to a goal.
    /// </summary>
    public abstract class VectorAction : IntervalAction
    {
        private readonly Vector3? goal;
        private Vector3 start;
        private Vector3 change;

        private protected VectorAction(float duration, Vector3 changeOrGoal, bool isGoal) : base(duration)
        {
            if (isGoal)
                goal = changeOrGoal;
            else
                change = changeOrGoal;
        }

        /// <summary>The vector that the action changes.</summary>
        private protected abstract Vector3 current { get; set; }

        public override void Start(SceneObject target)
        {
            base.Start(target);
            start = current;

            // A goal is kept apart from the change, so that a repetition heads for the same goal.
            if (goal is { } end)
                change = end - start;
        }

        protected override void Update() => current = start + change * percent;
    }

    /// <summary>Moves its object by an offset, in the world or along the object's parent axes.</summary>
    public class MoveBy : VectorAction
    {
        private readonly Space space;

        public MoveBy(float duration, Vector3 deltaPosition, Space space) : this(duration, deltaPosition, space, false) { }

        public MoveBy(float duration, Vector3 deltaPosition) : this(duration, deltaPosition, Space.World) { }

        private protected MoveBy(float duration, Vector3 change, Space space, bool isGoal) : base(duration, change, isGoal) =>
            this.space = space;

        private protected override Vector3 current
        {
            get => space == Space.Self ? target.transform.localPosition : target.transform.position;
            set
            {
                if (space == Space.Self)
                    target.transform.localPosition = value;
                else
                    target.transform.position = value;
            }
        }
    }

    /// <summary>Moves its object to a place, from wherever it stands when the move starts.</summary>
    public sealed class MoveTo : MoveBy
    {
        public MoveTo(float duration, Vector3 position, Space space) : base(duration, position, space, true) { }

        public MoveTo(float duration, Vector3 position) : this(duration, position, Space.World) { }
    }

    /// <summary>Turns its object by Euler angles in degrees, in the world or locally.</summary>
    public class RotateBy : VectorAction
    {
        private readonly Space space;

        public RotateBy(float duration, Vector3 deltaEular, Space space) : this(duration, deltaEular, space, false) { }

        private protected RotateBy(float duration, Vector3 change, Space space, bool isGoal) : base(duration, change, isGoal) =>
            this.space = space;

        private protected override Vector3 current
        {
            get => space == Space.Self ? target.transform.localEulerAngles : target.transform.eulerAngles;
            set
            {
                if (space == Space.Self)
                    target.transform.localEulerAngles = value;
                else
                    target.transform.eulerAngles = value;
            }
        }
    }

    /// <summary>Turns its object to Euler angles, angle by angle, the long way round where the numbers say so.</summary>
    public sealed class RotateTo(float duration, Vector3 eular, Space space) : RotateBy(duration, eular, space, true);

    /// <summary>Swings its object about an axis through a world point, by a total angle in degrees of either sign.</summary>
    public sealed class RotateAround(float duration, Vector3 point, Vector3 axis, float angle) : IntervalAction(duration)
    {
        private float sumAngle;

        public override void Start(SceneObject target)
        {
            base.Start(target);
            sumAngle = 0;
        }

        protected override void Update()
        {
            float turn = angle * percent - sumAngle;
            sumAngle = angle * percent;
            target.transform.RotateAround(point, axis, turn);
        }
    }

    /// <summary>Adds to its object's local scale.</summary>
    public class ScaleBy : VectorAction
    {
        public ScaleBy(float duration, Vector3 deltaScale) : this(duration, deltaScale, false) { }

        public ScaleBy(float duration, float s) : this(duration, new Vector3(s, s, s)) { }

        private protected ScaleBy(float duration, Vector3 change, bool isGoal) : base(duration, change, isGoal) { }

        private protected override Vector3 current
        {
            get => target.transform.localScale;
            set => target.transform.localScale = value;
        }
    }

    /// <summary>Brings its object's local scale to a goal.</summary>
    public sealed class ScaleTo : ScaleBy
    {
        public ScaleTo(float duration, Vector3 scale) : base(duration, scale, true) { }

        public ScaleTo(float duration, float s) : this(duration, new Vector3(s, s, s)) { }
    }

    /// <summary>
    /// Jolts its object about where it stood: every <c>frequency</c> seconds it heads for a new random point within the
    /// offsets, each time starting from the rest place. Stopping puts it back there.
    /// </summary>
    public sealed class Shake(float duration, float frequency, float x, float y, float z) : IntervalAction(duration)
    {
        private readonly float frequency = MathF.Abs(frequency);
        private readonly float x = MathF.Abs(x), y = MathF.Abs(y), z = MathF.Abs(z);
        private Vector3 startPosition, nextPosition;
        private float moveCostTime;

        public Shake(float duration, float frequency, float x, float y) : this(duration, frequency, x, y, 0) { }

        public override void Start(SceneObject target)
        {
            base.Start(target);
            startPosition = target.transform.position;
            nextPosition = startPosition;
            moveCostTime = frequency + 1;
        }

        public override void Stop()
        {
            if (target.OrNull() is { } shaken)
                shaken.transform.position = startPosition;
        }

        protected override void Update()
        {
            if (moveCostTime >= frequency)
            {
                moveCostTime = 0;
                float dx = EngineRandom.Range(-x, x), dy = EngineRandom.Range(-y, y), dz = EngineRandom.Range(-z, z);
                nextPosition = startPosition + new Vector3(dx, dy, dz);
            }

            moveCostTime += deltaTime;
            float t = frequency == 0 ? 1 : MathF.Min(moveCostTime / frequency, 1);
            target.transform.position = Vector3.Lerp(startPosition, nextPosition, t);
        }
    }
}
