/*
 * Records the physics callbacks its object receives as short strings in arrival order, so that a
 * test can compare a whole sequence or count one entry. Collision enters also keep their data, for
 * tests that check speed, normal and point.
 */
namespace Ironyard.Platform.Tests.Physics;

/// <summary>Writes down every trigger and collision callback its object hears, as "enter:Other".</summary>
internal sealed class CallbackLog : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Collisions = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter:" + other.Name);
    protected internal override void OnTriggerStay(Collider other) => Events.Add("stay:" + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit:" + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("hit:" + collision.Collider.Name);
        // Tests read this list long after the callback has returned, so a copy is kept instead of
        // the instance passed in.
        Collisions.Add(collision.Copy());
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add("left:" + collision.Collider.Name);

    public int Count(string e) => Events.Count(x => x == e);

    /// <summary>The trigger enters and exits, in order.</summary>
    public string Story => string.Join(" ", Events.Where(e => e.StartsWith("enter:") || e.StartsWith("exit:")));
}
