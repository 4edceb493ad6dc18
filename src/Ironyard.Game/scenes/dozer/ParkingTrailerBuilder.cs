/*
 * Assembles the trailer behind a truck that is already built, working back from the truck's hitch
 * so that both ends of the joint meet from the start. Body, hull, wheels and joint all hang on one
 * root whose origin is at axle height. TrailerNull receives the body, the centre of mass and the
 * wheels, and the joint ties the root to the truck's rigid body.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Missions;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// The box trailer one parking level pulls: a centre-axle trailer tagged "Trailer" on a drawbar,
/// held to the truck's hitch by a ball joint, with its own "Front" and "Back" markers, since in
/// that level it is the trailer that has to stand in the bay.
/// </summary>
public static class ParkingTrailerBuilder
{
    public const float Mass = 1800f;
    public const float BodyLength = 5.0f;
    public const float DrawbarLength = 1.2f;
    private const float WheelRadius = 0.45f;
    private const float Travel = 0.25f;
    private const float AxleZ = -0.6f;

    /// <summary>Where the truck's hitch sits, in the truck's own space.</summary>
    public static readonly Vector3 Hitch = new(0, 0.1f, ParkingTruckBuilder.BackEnd - 0.3f);

    public static SceneObject Build(ModelKit kit, SceneObject parent, ParkingTruckBuilder.Truck truck)
    {
        var truckRoot = truck.Root.Transform;
        var hitchWorld = truckRoot.TransformPoint(Hitch);
        // The drawbar's eye in trailer space. The truck's origin is 0.5 above the ground and the
        // trailer's 0.45, so the height becomes 0.1 + 0.5 - 0.45 = 0.15, level with the hitch at
        // 0.6; along z it is 2.5 + 1.2 = 3.7.
        var eye = new Vector3(0, Hitch.Y + ParkingTruckBuilder.WheelRadius - WheelRadius, BodyLength / 2 + DrawbarLength);
        // Turning the eye by the truck's rotation and subtracting it puts the eye on the hitch at
        // any yaw.
        var start = hitchWorld - Vector3.Transform(eye, truckRoot.Rotation);
        var root = kit.Pivot("ParkingTrailer", parent, start, truckRoot.LocalEulerAngles);
        root.Tag = Tags.Trailer;
        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.AngularDrag = 0.5f;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2.3f, 2.2f, BodyLength);
        // The hull spans the box body only, from 0.25 above the origin up, and leaves the drawbar
        // and wheels out.
        hull.Center = new Vector3(0, 1.35f, 0);
        var com = kit.Pivot("COM", root, new Vector3(0, 0.4f, AxleZ + 0.3f)).Transform;

        kit.Box("Box", root, new Vector3(0, 1.4f, 0), new Vector3(2.35f, 2.1f, BodyLength), Palette.TruckBox);
        kit.Box("Band", root, new Vector3(0, 0.55f, 0), new Vector3(2.37f, 0.18f, BodyLength), Palette.TruckBand);
        kit.Box("Frame", root, new Vector3(0, 0.25f, 0), new Vector3(1.0f, 0.2f, BodyLength), Palette.SteelDark);
        kit.Box("Drawbar", root, new Vector3(0, eye.Y, BodyLength / 2 + DrawbarLength / 2), new Vector3(0.16f, 0.14f, DrawbarLength), Palette.SteelDark);
        kit.Box("Doors", root, new Vector3(0, 1.4f, -BodyLength / 2 - 0.01f), new Vector3(2.2f, 1.9f, 0.03f), Palette.Steel);

        // Each wheel carries half the weight, 8829 N, at half travel, 0.125 m, which gives 70632
        // N/m. The damper is 0.4 of critical for half the mass, about 6380.
        float spring = Mass * 9.81f / 2 / (Travel * 0.5f);
        float damper = 2f * MathF.Sqrt(spring * Mass / 2) * 0.4f;
        var wheels = new List<Transform>();
        var cols = new List<WheelCollider>();
        foreach (int side in new[] { -1, 1 })
        {
            var col = kit.Pivot(side < 0 ? "WheelColL" : "WheelColR", root, Vector3.Zero).AddComponent<WheelCollider>();
            // Mounted half the travel up, so a half-compressed spring puts the wheel at height 0,
            // where the visible wheel is placed.
            col.Center = new Vector3(side * 1.0f, Travel * 0.5f, AxleZ);
            col.Radius = WheelRadius;
            col.SuspensionDistance = Travel;
            col.SuspensionSpring = new JointSpring(spring, damper, 0.5f);
            col.Mass = 40;
            cols.Add(col);
            wheels.Add(kit.Wheel(side < 0 ? "WheelL" : "WheelR", root, new Vector3(side * 1.0f, 0, AxleZ), WheelRadius * 2, 0.32f).Transform);
        }
        var gear = root.AddComponent<TrailerNull>();
        gear.rbT = body;
        gear.centerOffMass = com;
        // Both arrays run left then right, so an index names the same wheel in each.
        gear.wheelTransform = wheels.ToArray();
        gear.wheelCollider = cols.ToArray();

        var joint = root.AddComponent<ConfigurableJoint>();
        // Locking the three linear axes holds the eye on the hitch while the trailer can still
        // swing. The anchors already coincide, so the joint has no gap to pull shut.
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.Anchor = eye;
        joint.ConnectedBody = truck.Root.GetComponent<RigidBody>();
        joint.ConnectedAnchor = Hitch;

        // The markers sit 0.3 inside each end of the box, at z 2.2 and -2.2; the drawbar is not
        // counted.
        ParkingTruckBuilder.Marker(root, Tags.Front, BodyLength / 2 - 0.3f);
        ParkingTruckBuilder.Marker(root, Tags.Back, -BodyLength / 2 + 0.3f);
        return root;
    }
}
