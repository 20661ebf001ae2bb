namespace Torvik;

public sealed partial class Action
{
    /// <summary>Moves its object by an offset, in the world or along the object's parent axes.</summary>
    public class MoveBy(float duration, Vector3 deltaPosition, Space space) : IntervalAction(duration)
    {
        private readonly Space space = space;
        private Vector3 startPosition;

        public MoveBy(float duration, Vector3 deltaPosition) : this(duration, deltaPosition, Space.World) { }

        protected Vector3 deltaPosition { get; set; } = deltaPosition;

        protected Vector3 current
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

        public override void Start(SceneObject target)
        {
            base.Start(target);
            startPosition = current;
        }

        protected override void Update() => current = startPosition + deltaPosition * percent;
    }

    /// <summary>Moves its object to a place, from wherever it stands when the move starts.</summary>
    public sealed class MoveTo(float duration, Vector3 position, Space space) : MoveBy(duration, position, space)
    {
        private readonly Vector3 goal = position;

        public MoveTo(float duration, Vector3 position) : this(duration, position, Space.World) { }

        public override void Start(SceneObject target)
        {
            base.Start(target);
            deltaPosition = goal - current;
        }
    }

    /// <summary>Turns its object by Euler angles in degrees, in the world or locally.</summary>
    public class RotateBy(float duration, Vector3 deltaEular, Space space) : IntervalAction(duration)
    {
        private readonly Space space = space;
        private Vector3 startEular;

        protected Vector3 deltaEular { get; set; } = deltaEular;

        protected Vector3 current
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

        public override void Start(SceneObject target)
        {
            base.Start(target);
            startEular = current;
        }

        protected override void Update() => current = startEular + deltaEular * percent;
    }

    /// <summary>Turns its object to Euler angles, angle by angle, the long way round where the numbers say so.</summary>
    public sealed class RotateTo(float duration, Vector3 eular, Space space) : RotateBy(duration, eular, space)
    {
        private readonly Vector3 goal = eular;

        public override void Start(SceneObject target)
        {
            base.Start(target);
            deltaEular = goal - current;
        }
    }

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
    public class ScaleBy(float duration, Vector3 deltaScale) : IntervalAction(duration)
    {
        private Vector3 startScale;

        public ScaleBy(float duration, float s) : this(duration, new Vector3(s, s, s)) { }

        protected Vector3 deltaScale { get; set; } = deltaScale;

        public override void Start(SceneObject target)
        {
            base.Start(target);
            startScale = target.transform.localScale;
        }

        protected override void Update() => target.transform.localScale = startScale + deltaScale * percent;
    }

    /// <summary>Brings its object's local scale to a goal.</summary>
    public sealed class ScaleTo(float duration, Vector3 scale) : ScaleBy(duration, scale)
    {
        private readonly Vector3 goal = scale;

        public ScaleTo(float duration, float s) : this(duration, new Vector3(s, s, s)) { }

        public override void Start(SceneObject target)
        {
            base.Start(target);
            deltaScale = goal - target.transform.localScale;
        }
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
