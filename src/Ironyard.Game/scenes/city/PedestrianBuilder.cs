using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.City;

/// <summary>
/// A walker of the city: a low-poly figure whose hips and legs are jointed bodies, kinematic while
/// it walks, a "People" body the crossings see, and a slightly larger trigger that feels a car coming.
/// </summary>
public static class PedestrianBuilder
{
    public const float BodyMass = 70f;

    public static Passersby Build(ModelKit kit, SceneObject? parent, Vector3 at, int look, float removeAfter = 6f, bool standing = false)
    {
        var root = kit.Pivot("Pedestrian", parent, at);
        root.SetActive(false);
        root.Tag = CityTags.People;
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.75f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        // Its own untagged object, so the crossings count the walker once; the root's body hears it.
        var feel = kit.Pivot("HitZone", root, Vector3.Zero).AddComponent<BoxCollider>();
        feel.IsTrigger = true;
        feel.Size = new Vector3(1.0f, 1.6f, 1.0f);
        feel.Center = new Vector3(0, 0.9f, 0);

        var shirt = new Material(Palette.Shirts[look % Palette.Shirts.Length]);
        var hips = Limb(kit, root, "Hips", new Vector3(0, 0.95f, 0), new Vector3(0.42f, 0.3f, 0.26f), new Vector3(0, 0.3f, 0));
        kit.Box("Torso", hips, new Vector3(0, 0.3f, 0), new Vector3(0.44f, 0.6f, 0.26f), shirt);
        kit.Sphere("Head", hips, new Vector3(0, 0.78f, 0), 0.26f, Palette.Skin);
        var walker = root.AddComponent<Passersby>();
        walker.armL = Arm(kit, hips, -0.28f, shirt);
        walker.armR = Arm(kit, hips, 0.28f, shirt);
        var hipBody = hips.GetComponent<RigidBody>()!;
        walker.legL = Leg(kit, root, -0.11f, hipBody).Transform;
        walker.legR = Leg(kit, root, 0.11f, hipBody).Transform;
        walker.moveSpeed = 1.15f + 0.07f * (look % 5);

        if (standing)
        {
            // One of a crowd: it stands and looks about instead of walking.
            walker.Enabled = false;
            walker.animationState = PasserbyAnimation.Idle;
            root.AddComponent<PeopleController>();
        }

        var stats = root.AddComponent<NPCStats>();
        stats.destroy = true;
        stats.timeToDestroy = removeAfter;
        stats.boundsMass = BodyMass / 3;
        stats.col = [capsule, feel];
        root.SetActive(true);
        return walker;
    }

    /// <summary>A limb with its own kinematic body and a box that physics takes over at the knock-down.</summary>
    private static SceneObject Limb(ModelKit kit, SceneObject parent, string name, Vector3 at, Vector3 box, Vector3 boxCentre)
    {
        var limb = kit.Pivot(name, parent, at);
        limb.AddComponent<RigidBody>().IsKinematic = true;
        var c = limb.AddComponent<BoxCollider>();
        c.Size = box;
        c.Center = boxCentre;
        // Off while it walks: the walker's own capsule is what the city feels; the limbs collide once limp.
        c.Enabled = false;
        return limb;
    }

    private static SceneObject Leg(ModelKit kit, SceneObject root, float x, RigidBody hips)
    {
        var leg = Limb(kit, root, x < 0 ? "LegL" : "LegR", new Vector3(x, 0.9f, 0), new Vector3(0.16f, 0.8f, 0.18f), new Vector3(0, -0.45f, 0));
        kit.Box("Trouser", leg, new Vector3(0, -0.45f, 0), new Vector3(0.17f, 0.9f, 0.19f), Palette.Trousers);
        var hip = leg.AddComponent<ConfigurableJoint>();
        hip.ConnectedBody = hips;
        hip.AngularXMotion = JointMotion.Free;
        hip.AngularYMotion = JointMotion.Free;
        hip.AngularZMotion = JointMotion.Free;
        return leg;
    }

    private static Transform Arm(ModelKit kit, SceneObject hips, float x, Material shirt)
    {
        var arm = kit.Pivot("Arm", hips, new Vector3(x, 0.55f, 0));
        kit.Box("Sleeve", arm, new Vector3(0, -0.3f, 0), new Vector3(0.12f, 0.62f, 0.14f), shirt);
        return arm.Transform;
    }
}
