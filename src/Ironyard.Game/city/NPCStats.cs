using System.Collections;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>
/// A pedestrian that a car runs into goes limp: its jointed limbs, kinematic while it walked, are
/// handed to physics, its walking stops, and after a while the body is cleared away and its spawn
/// point asked for someone new. The walker swings its own limbs, so switching it off is the animator.
/// </summary>
public class NPCStats : Behaviour
{
    public RigidBody? rigbody;
    public Passersby? passersby;
    public PeopleController? peopleController;
    public bool hit;
    public bool destroy;
    public float timeToDestroy;
    public float boundsMass;
    public List<RigidBody> ragdollElements = new();
    public Collider[] col = Array.Empty<Collider>();

    protected override void OnCreate()
    {
        rigbody = GetComponent<RigidBody>();
        passersby = GetComponent<Passersby>();
        peopleController = GetComponent<PeopleController>();
        ragdollElements.AddRange(GetComponentsInChildren<RigidBody>(includeInactive: true));
        if (rigbody != null) rigbody.Mass = boundsMass;
        foreach (var body in ragdollElements) body.Mass = boundsMass;
    }

    /// <summary>
    /// How fast a car must come at the walker to knock it down. Slower (or standing, or driving away)
    /// it only nudges: a walker who steps into a car stopped on the crosswalk stays up, and so does
    /// one the car's tail pulls away from.
    /// </summary>
    public const float KnockDownSpeed = 2f;

    protected override void OnTriggerEnter(Collider other) => HitBy(other);

    // A car that stood as the walker came in and then drives at it knocks it down then.
    protected override void OnTriggerStay(Collider other) => HitBy(other);

    private void HitBy(Collider other)
    {
        if (hit || !other.SceneObject.CompareTag(CityTags.Car)) return;
        var toWalker = Transform.Position - other.Transform.Position;
        toWalker.Y = 0;
        if (toWalker.LengthSquared() < 1e-6f || Vector3.Dot(VelocityOf(other), Vector3.Normalize(toWalker)) >= KnockDownSpeed)
            EnablePhysics();
    }

    /// <summary>A city car's velocity along its lane, or that of the body the collider is part of (the player's truck).</summary>
    private static Vector3 VelocityOf(Collider car)
    {
        var agent = car.SceneObject.GetComponentInParent<LaneAgent>();
        if (agent != null) return agent.Transform.Forward * agent.Speed;
        return car.AttachedRigidBody?.Velocity ?? Vector3.Zero;
    }

    public void EnablePhysics()
    {
        hit = true;
        foreach (var body in ragdollElements)
        {
            if (body == rigbody || body.IsDestroyed) continue;
            body.IsKinematic = false;
            foreach (var limb in body.GetComponents<Collider>()) limb.Enabled = true;
        }
        foreach (var c in col) if (c != null) Destroy(c);
        if (rigbody != null) Destroy(rigbody);
        if (passersby != null) passersby.Enabled = false;
        if (peopleController != null) peopleController.Enabled = false;
        if (destroy) StartRoutine(Remove());
    }

    private IEnumerator Remove()
    {
        yield return new WaitForSeconds(timeToDestroy);
        if (passersby != null)
        {
            // Only live walkers hold the traffic: the body leaves every crosswalk it was listed on.
            foreach (var side in Engine.FindObjectsOfType<SemaphoreMovementSide>()) side.Forget(passersby);
            var spawns = passersby.path?.spawnPoints;
            if (spawns != null && passersby.pathIndex >= 0 && passersby.pathIndex < spawns.Count)
                spawns[passersby.pathIndex].AddToSpawnQuery(new MovePathParams());
        }
        Destroy(SceneObject);
    }
}
