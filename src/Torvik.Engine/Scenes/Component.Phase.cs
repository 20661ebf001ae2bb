using System.Reflection;

namespace Torvik.Engine;

public abstract partial class Component
{
    /// <summary>
    /// The components that override one frame callback, in the order of their creation. One that is added during a
    /// walk joins at the end; one that is destroyed is dropped by the next walk that meets it.
    /// </summary>
    internal sealed class Phase
    {
        public static readonly Phase fixedUpdate = new(nameof(FixedUpdate), component => component.FixedUpdate());
        public static readonly Phase update = new(nameof(Update), component => component.Update());
        public static readonly Phase animate = new(nameof(Animate), component => component.Animate());
        public static readonly Phase character = new(nameof(AnimateCharacter), component => component.AnimateCharacter());
        public static readonly Phase lateUpdate = new(nameof(LateUpdate), component => component.LateUpdate());

        private static readonly Dictionary<Type, Phase[]?> PhasesByType = [];
        private static readonly List<Component> Unstarted = [];

        private readonly string callbackName;
        private readonly Action<Component> callback;
        private readonly List<Component> members = [];

        private Phase(string callbackName, Action<Component> callback)
        {
            this.callbackName = callbackName;
            this.callback = callback;
        }

        public static void Enrol(Component component)
        {
            if (PhasesOf(component.GetType()) is not { } phases)
                return;

            Unstarted.Add(component);
            foreach (Phase phase in phases)
                phase.members.Add(component);
        }

        /// <summary>Starts every component that is ready for it, also those that another's start makes ready.</summary>
        public static void RunStarts()
        {
            for (bool anyStarted = true; anyStarted;)
            {
                anyStarted = false;
                for (int i = 0; i < Unstarted.Count; i++)
                {
                    if (Unstarted[i] is not { isActiveAndEnabled: true } component)
                        continue;

                    anyStarted = component.hasStarted = true;
                    component.Call(static starting => starting.Start());
                }
                Unstarted.RemoveAll(static component => component.hasStarted || component.isDestroyed);
            }
        }

        public void Run()
        {
            bool metDestroyed = false;
            for (int i = 0; i < members.Count; i++)
            {
                Component component = members[i];
                if (component.isActiveAndEnabled && component.hasStarted)
                    component.Call(callback);
                else
                    metDestroyed |= component.isDestroyed;
            }

            if (metDestroyed)
                members.RemoveAll(static component => component.isDestroyed);
        }

        /// <summary>The phases that a type takes part in, or null when it does not even need a start.</summary>
        private static Phase[]? PhasesOf(Type type)
        {
            if (!PhasesByType.TryGetValue(type, out Phase[]? phases))
                PhasesByType[type] = phases = FindPhases(type);
            return phases;
        }

        private static Phase[]? FindPhases(Type type)
        {
            Phase[] phases = Array.FindAll([fixedUpdate, update, animate, character, lateUpdate], phase => Overrides(type, phase.callbackName));
            return phases.Length > 0 || Overrides(type, nameof(Start)) ? phases : null;
        }

        private static bool Overrides(Type type, string methodName) =>
            type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
    }
}
