/*
 * Contacts are found by comparison between steps, not by events. Step runs one Tracker over the 3D
 * colliders and then one over the 2D ones, so a 3D and a 2D collider never meet. A Tracker lists
 * the running colliders with their bodies and shapes, collects the pairs that overlap, and
 * compares them with the pairs kept from its previous step. Pairs that vanished are told first,
 * new ones after, through Tell and TellObject, which reach the components of both objects. The
 * kept pairs are static state that lasts from one step to the next.
 */
namespace Torvik.Engine;

/// <summary>
/// Finds at each fixed step which colliders overlap and tells both objects of each pair that began or ended to. Only
/// pairs where at least one object, or a parent of it, carries a body are watched; two colliders under the same body
/// never touch. A collider that is disabled or destroyed ends its contacts at the next step.
/// </summary>
internal static class Contacts
{
    private static readonly Tracker<Collider, Rigidbody, Shape3D> Solid = new(
        static collider => collider.WorldShape(),
        static (a, b) => Shape3D.Overlap(a, b),
        static (a, b, isEntry) => Tell(a, b, isEntry,
            static (component, other, self) => component.OnTriggerEnter(other),
            static (component, other, self) => component.OnTriggerExit(other),
            static (component, other, self) => component.OnCollisionEnter(new Collision(other, self)),
            static (component, other, self) => component.OnCollisionExit(new Collision(other, self))));

    private static readonly Tracker<Collider2D, Rigidbody2D, Shape2D> Flat = new(
        static collider => collider.WorldShape(),
        static (a, b) => Shape2D.Overlap(a, b),
        static (a, b, isEntry) => Tell(a, b, isEntry,
            static (component, other, self) => component.OnTriggerEnter2D(other),
            static (component, other, self) => component.OnTriggerExit2D(other),
            static (component, other, self) => component.OnCollisionEnter2D(new Collision2D(other, self)),
            static (component, other, self) => component.OnCollisionExit2D(new Collision2D(other, self))));

    public static void Step()
    {
        Solid.Step(Collider.Running);
        Flat.Step(Collider2D.Running);
    }

    private delegate void Callback<T>(Component receiver, T other, T self);

    private static void Tell<T>(T a, T b, bool isEntry, Callback<T> triggerEnter, Callback<T> triggerExit,
        Callback<T> collisionEnter, Callback<T> collisionExit) where T : Component
    {
        // One trigger is enough: a solid collider that meets a trigger gives both objects the
        // trigger callback, and neither gets a collision.
        bool isTrigger = a is Collider { isTrigger: true } or Collider2D { isTrigger: true }
            || b is Collider { isTrigger: true } or Collider2D { isTrigger: true };
        Callback<T> callback = isTrigger ? (isEntry ? triggerEnter : triggerExit) : isEntry ? collisionEnter : collisionExit;
        TellObject(a, b, callback);
        TellObject(b, a, callback);
    }

    private static void TellObject<T>(T self, T other, Callback<T> callback) where T : Component
    {
        // An ended pair comes from the previous step, so its object may be gone by now; the other
        // object is still told.
        if (!self.gameObject.Exists())
            return;
        foreach (Component component in self.gameObject.GetComponents<Component>())
        {
            // A callback earlier in this loop may have destroyed a component that is still in the
            // list.
            if (!component.Exists())
                continue;
            // A handler that throws is logged here, so the remaining components are still told and
            // the tracker gets to swap its sets.
            try
            {
                callback(component, other, self);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    /// <summary>Each collider's shape is worked out once a step: nothing moves while the pairs are found.</summary>
    private sealed class Tracker<T, TBody, TShape>(
        Func<T, TShape> shapeOf, Func<TShape, TShape, bool> overlap, Action<T, T, bool> tell)
        where T : Component
        where TBody : Component
    {
        private readonly List<(T collider, TBody? body, TShape shape)> candidates = [];
        /// <summary>
        /// The two sets trade places after each step, so their storage is reused.
        /// </summary>
        private HashSet<Pair> last = [], now = [];

        public void Step(List<T> running)
        {
            candidates.Clear();
            foreach (T collider in running)
                candidates.Add((collider, collider.gameObject.GetComponentInParent<TBody>(), shapeOf(collider)));

            now.Clear();
            for (int i = 0; i < candidates.Count; i++)
            {
                (T a, TBody? bodyA, TShape shapeA) = candidates[i];
                // Starting after i tests each pair once and no collider against itself: four
                // candidates make six pairs.
                for (int j = i + 1; j < candidates.Count; j++)
                {
                    (T b, TBody? bodyB, TShape shapeB) = candidates[j];
                    // With one body missing the two differ, so a crate with a body meets a bare
                    // wall; two bare walls are skipped.
                    if ((bodyA != null || bodyB != null) && bodyA != bodyB && overlap(shapeA, shapeB))
                        now.Add(new Pair(a, b));
                }
            }

            // Handlers run only from here on, when the running list has already been read, so
            // enabling or disabling colliders in them does not disturb the search.
            foreach (Pair pair in last)
            {
                if (!now.Contains(pair))
                    tell(pair.a, pair.b, false);
            }
            foreach (Pair pair in now)
            {
                if (!last.Contains(pair))
                    tell(pair.a, pair.b, true);
            }
            (last, now) = (now, last);
        }

        /// <summary>The same pair whichever of the two comes first.</summary>
        private readonly struct Pair(T a, T b) : IEquatable<Pair>
        {
            public T a { get; } = a;

            public T b { get; } = b;

            public bool Equals(Pair other) =>
                (ReferenceEquals(a, other.a) && ReferenceEquals(b, other.b)) || (ReferenceEquals(a, other.b) && ReferenceEquals(b, other.a));

            public override bool Equals(object? obj) => obj is Pair other && Equals(other);

            /// <summary>
            /// Exclusive or gives the same hash in either order, as Equals requires; otherwise a
            /// pair found as (b, a) after (a, b) would seem to end and begin again.
            /// </summary>
            public override int GetHashCode() =>
                System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(a) ^ System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(b);
        }
    }
}
