/*
 * Builds a small yard in which the truck trailer's coupling can be tested without a driving truck.
 * The constructor registers Build as a scene, loads it, which fills the null! fields, and then
 * runs 60 frames, so a test starts with bodies that have had time to settle. Tests then place the
 * hitch with HitchAt, switch the engine with RunTruck, tap keys through Host and read the result
 * from Coupling, Icon and Sounded.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes.Vinc.Crane;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>The truck's trailer behind a stand-in truck (a kinematic body with its hitch), and the plain second trailer.</summary>
internal sealed class TrailerFixture
{
    public readonly HeadlessHost Host = new();
    public KeyController Keys = null!;
    public ONOFFTruckCrane Power = null!;
    public TrailerBuilder.TruckTrailer Trailer = null!;
    public TrailerNull Second = null!;
    public Transform Hitch = null!;
    public RigidBody Truck = null!;
    public Image Icon = null!;

    public Trailers Coupling => Trailer.Coupling;

    public TrailerFixture()
    {
        Host.Engine.Scenes.Register("trailers", Build);
        Host.Load("trailers");
        Host.Step(60);
    }

    private void Build(Scene scene)
    {
        var kit = new ModelKit(scene);
        kit.Box("Ground", kit.Pivot("Yard", null, Vector3.Zero), new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), Palette.Concrete)
            .AddComponent<BoxCollider>();
        Keys = scene.Create("Keys").AddComponent<KeyController>();
        KeyLayout.Apply(Keys);
        var truck = kit.Pivot("Truck", null, new Vector3(0, 0.8f, 10));
        Truck = truck.AddComponent<RigidBody>();
        // Kinematic, so forces and the trailer's pull do not move the truck; it stands where a
        // test puts it.
        Truck.IsKinematic = true;
        Hitch = kit.Pivot("Hitch", truck, Vector3.Zero).Transform;
        Power = scene.Create("Power").AddComponent<ONOFFTruckCrane>();
        Trailer = TrailerBuilder.BuildTruckTrailer(kit, Keys, new Vector3(0, CraneYard.HitchHeight, 6.5f), Hitch, Truck);
        Coupling.oNOFFTruckCraneScript = Power;
        Icon = Ui.Image(Ui.Canvas(scene.Engine, "Canvas").SceneObject, "CouplingIcon", Sprite.Ring, Anchor.TopLeft, Vector2.Zero,
            new Vector2(20, 20), Color.White);
        Coupling.iconPoint = Icon;
        Second = TrailerBuilder.BuildSecondTrailer(kit, new Vector3(8, 0.85f, 0));
    }

    /// <summary>Puts the truck's hitch this far straight ahead of the trailer's eye.</summary>
    public void HitchAt(float distance)
    {
        // The offset is along world Z and starts from the eye's present position, so
        // HitchAt(0.05f) leaves the two 0.05 apart wherever the trailer has settled. The two
        // frames after it let the coupling script measure the new distance.
        Truck.Transform.Position = Coupling.pointTrailer!.Position + new Vector3(0, 0, distance);
        Host.Step(2);
    }

    /// <summary>
    /// The flag is inverted: startTruck_Bool is false while the engine runs.
    /// </summary>
    public void RunTruck(bool running) => Power.startTruck_Bool = !running;

    public bool Sounded => Host.Engine.Audio.Voices.Any(v => v.Source == Coupling.soundTrailer && v.Clip == Coupling.soundTrailer_Clip && !v.IsOver);
}
