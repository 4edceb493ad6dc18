/*
 * Turns one contact event into hook calls on the objects involved and on their body objects where
 * given. Trigger and Collision wrap the event in a small struct; Send walks the target's
 * components and lets the struct pick the hook by kind. Trigger tells both sides, whereas
 * Collision tells one, so ContactTracker calls it twice per pair.
 */
namespace Ironyard.Platform;

/// <summary>
/// Delivers trigger and collision callbacks to every behaviour on the objects concerned, disabled
/// ones too (so a callback can switch a behaviour on). A behaviour that throws is logged; the step goes on.
/// </summary>
internal static class PhysicsCallbacks
{
    public enum Kind { Enter, Stay, Exit }

    public static void Trigger(Engine engine, in TriggerPair pair, Kind kind)
    {
        Send(engine, pair.Trigger.SceneObject, new TriggerCall(kind, pair.Other));
        if (pair.TriggerBody != null) Send(engine, pair.TriggerBody, new TriggerCall(kind, pair.Other));
        Send(engine, pair.Other.SceneObject, new TriggerCall(kind, pair.Trigger));
        if (pair.OtherBody != null) Send(engine, pair.OtherBody, new TriggerCall(kind, pair.Trigger));
    }

    /// <summary>
    /// Passing the same object as self and selfBody would run its hooks twice; null means one
    /// delivery.
    /// </summary>
    public static void Collision(Engine engine, SceneObject self, SceneObject? selfBody, Kind kind, Collision collision)
    {
        Send(engine, self, new CollisionCall(kind, collision));
        if (selfBody != null) Send(engine, selfBody, new CollisionCall(kind, collision));
    }

    private interface ICall
    {
        void Invoke(Behaviour b);
        string Hook { get; }
    }

    private readonly struct TriggerCall(Kind kind, Collider other) : ICall
    {
        public void Invoke(Behaviour b)
        {
            switch (kind)
            {
                case Kind.Enter: b.OnTriggerEnter(other); break;
                case Kind.Stay: b.OnTriggerStay(other); break;
                default: b.OnTriggerExit(other); break;
            }
        }

        /// <summary>
        /// Read only after a hook throws; Kind.Enter gives "OnTriggerEnter", so renaming a Kind
        /// member changes the reported name.
        /// </summary>
        public string Hook => "OnTrigger" + kind;
    }

    private readonly struct CollisionCall(Kind kind, Collision collision) : ICall
    {
        public void Invoke(Behaviour b)
        {
            switch (kind)
            {
                case Kind.Enter: b.OnCollisionEnter(collision); break;
                case Kind.Stay: b.OnCollisionStay(collision); break;
                default: b.OnCollisionExit(collision); break;
            }
        }

        public string Hook => "OnCollision" + kind;
    }

    /// <summary>
    /// The struct constraint lets Invoke run without boxing the call.
    /// </summary>
    private static void Send<T>(Engine engine, SceneObject target, T call) where T : struct, ICall
    {
        // Tested once, so even an exit is dropped for an inactive target.
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        int count = components.Count;
        // With 3 components at the start, one appended by a callback at index 3 is not called; the
        // second test guards against a list that shrinks.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            try { call.Invoke(b); }
            catch (Exception ex) { engine.ReportException(b, call.Hook, ex); }
        }
    }
}
