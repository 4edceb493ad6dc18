using System.Collections;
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

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(CityTags.Car) && !hit) EnablePhysics();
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
