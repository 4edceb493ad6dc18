using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc;

/// <summary>One axle of a wheeled machine: where it sits along the body and what it does.</summary>
public sealed record Axle(float Z, bool Steers, bool Driven);

/// <summary>How a heavy wheeled body stands on its wheels.</summary>
public sealed record ChassisSpec
{
    public required float Mass { get; init; }
    public required Vector3 HullSize { get; init; }
    public Vector3 HullCenter { get; init; }
    public required IReadOnlyList<Axle> Axles { get; init; }
    public float HalfTrack { get; init; } = 1.05f;
    public float WheelRadius { get; init; } = 0.5f;
    public float WheelWidth { get; init; } = 0.42f;
    /// <summary>Height of the wheel mounts in the body's space.</summary>
    public float MountY { get; init; } = -0.15f;
    public float SuspensionDistance { get; init; } = 0.3f;
    /// <summary>Centre of mass in the body's space: low, so the machine leans but never tips on flat ground.</summary>
    public Vector3 CenterOfMass { get; init; } = new(0, -0.45f, 0);
}

/// <summary>
/// A rigid body with a hull collider, wheel colliders on child objects and a visible wheel for each,
/// and a centre-of-mass marker: what every chassis controller drives.
/// </summary>
public sealed class ChassisRig
{
    public required SceneObject Root { get; init; }
    public required RigidBody Body { get; init; }
    public required Transform Com { get; init; }
    public List<WheelCollider> Front { get; } = new();
    public List<WheelCollider> Rear { get; } = new();
    public List<Transform> FrontModels { get; } = new();
    public List<Transform> RearModels { get; } = new();

    public static ChassisRig Build(ModelKit kit, string name, Vector3 position, float yaw, ChassisSpec spec, SceneObject? parent = null)
    {
        var root = kit.Pivot(name, parent, position, new Vector3(0, yaw, 0));
        var body = root.AddComponent<RigidBody>();
        body.Mass = spec.Mass;
        body.Drag = 0.05f;
        body.AngularDrag = 0.5f;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = spec.HullSize;
        hull.Center = spec.HullCenter;

        var com = kit.Pivot("COM", root, spec.CenterOfMass).Transform;
        var rig = new ChassisRig { Root = root, Body = body, Com = com };

        // Spring rate so the static load compresses each spring to about half its travel.
        float load = spec.Mass * 9.81f / (spec.Axles.Count * 2);
        float spring = load / (spec.SuspensionDistance * 0.5f);
        float damper = 2f * MathF.Sqrt(spring * spec.Mass / (spec.Axles.Count * 2)) * 0.35f;

        foreach (var axle in spec.Axles)
            foreach (int side in new[] { -1, 1 })
            {
                string id = $"{(axle.Steers ? "F" : "R")}{(side < 0 ? "L" : "R")}{axle.Z:0.#}";
                var mount = new Vector3(side * spec.HalfTrack, spec.MountY, axle.Z);
                var colObject = kit.Pivot($"WheelCol_{id}", root, mount);
                var col = colObject.AddComponent<WheelCollider>();
                col.Radius = spec.WheelRadius;
                col.SuspensionDistance = spec.SuspensionDistance;
                col.SuspensionSpring = new JointSpring(spring, damper, 0.5f);
                col.Mass = 60;

                var model = Wheel(kit, $"Wheel_{id}", root,
                    mount - new Vector3(0, spec.SuspensionDistance * 0.5f, 0), spec.WheelRadius * 2, spec.WheelWidth);
                (axle.Steers ? rig.Front : rig.Rear).Add(col);
                (axle.Steers ? rig.FrontModels : rig.RearModels).Add(model.Transform);
            }
        return rig;
    }

    /// <summary>A tyre whose axle lies along its local y: the wheel pose step turns it across the machine.</summary>
    public static SceneObject Wheel(ModelKit kit, string name, SceneObject parent, Vector3 centre, float diameter, float width)
    {
        var wheel = kit.Pivot(name, parent, centre);
        kit.Cylinder("Tyre", wheel, Vector3.Zero, diameter, width, Palette.Rubber);
        kit.Cylinder("Rim", wheel, Vector3.Zero, diameter * 0.6f, width * 1.05f, Palette.Chrome);
        kit.Box("Spoke", wheel, Vector3.Zero, new Vector3(diameter * 0.5f, width * 1.1f, 0.08f), Palette.SteelDark);
        return wheel;
    }

    /// <summary>The object under the body that carries the horn's and the lift's sounds.</summary>
    public SceneObject AddSoundSus(ModelKit kit)
    {
        var o = kit.Pivot("SoundSus", Root, new Vector3(0, -0.2f, 0));
        o.AddComponent<AudioSource>().SpatialBlend = 1;
        return o;
    }

    /// <summary>Hands the rig to a chassis controller.</summary>
    public void Wire(ChassisController c, AudioSource engineSound)
    {
        c.rg = Body;
        c.WColForward = Front.ToArray();
        c.WColBack = Rear.ToArray();
        c.wheelsF = FrontModels.ToArray();
        c.wheelsB = RearModels.ToArray();
        c.COM = Com;
        c.audioSourceCar = engineSound;
    }
}
