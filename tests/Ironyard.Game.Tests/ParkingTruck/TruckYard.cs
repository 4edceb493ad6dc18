/*
 * Builds a small scene with flat ground, a main camera, the parking truck and an input object, and
 * loads it on its own headless host. The constructor returns with the scene already running, so
 * tests can press keys at once and read the truck through the properties. Disposing the yard
 * disposes the host.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.ParkingTruck;

/// <summary>The parking truck alone on flat ground with its input object, driven by the keys unless a test says otherwise.</summary>
internal sealed class TruckYard : IDisposable
{
    public readonly HeadlessHost Host = new();
    public ParkingTruckBuilder.Truck Truck = null!;
    public InputSystem Input = null!;

    public TruckYard(Action<Scene, TruckYard>? more = null, Action<PreferenceStore>? prefs = null)
    {
        // Must come before the load, so that components find the stored values when the scene
        // starts.
        prefs?.Invoke(Host.Engine.Prefs);
        Host.Engine.Scenes.Register("truckyard", scene =>
        {
            var kit = new ModelKit(scene);
            kit.Box("Ground", kit.Pivot("G", null, Vector3.Zero), new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400), Palette.Asphalt)
                .AddComponent<BoxCollider>();
            var main = scene.Create(CameraSwitch.MainCameraName);
            main.AddComponent<Camera>();
            Truck = ParkingTruckBuilder.Build(kit, null, new Vector3(0, 0, -150), 0);
            var o = scene.Create("InputSystem");
            var horn = o.AddComponent<VehicleHorn>();
            horn.horn = [Content.Sounds.Sounds.Horn.Clip!];
            horn.airBrake = Content.Sounds.Sounds.AirBrake.Clip;
            o.AddComponent<CameraSwitch>().cameras = [null, Truck.CabCamera];
            Input = o.AddComponent<InputSystem>();
            // Runs last, when Truck and Input are set, so a test's additions can use both.
            more?.Invoke(scene, this);
        });
        Host.Load("truckyard");
        Host.Step(2);
    }

    public VehicleController2017 Drive => Truck.Controller;
    public Vector3 Position => Truck.Root.Transform.Position;
    /// <summary>
    /// Metres per second times 3.6. It is the length of the whole velocity, so it is never negative
    /// and also counts sideways or vertical movement.
    /// </summary>
    public float SpeedKmh => Truck.Root.GetComponent<RigidBody>()!.Velocity.Length() * 3.6f;

    public void Dispose() => Host.Dispose();
}
