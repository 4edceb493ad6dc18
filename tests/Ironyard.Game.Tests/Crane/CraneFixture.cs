using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes.Vinc.Crane;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>
/// The crane on a carrier that stands still (a kinematic body), with its panel and one crate: the
/// crane's own work without the rest of the yard.
/// </summary>
internal sealed class CraneFixture
{
    public readonly HeadlessHost Host = new();
    public KeyController Keys = null!;
    public CarControllerCrane Carrier = null!;
    public AudioSource EngineNote = null!;
    public CraneBuilder.CraneRig Rig = null!;
    public InfoPanelCrane Panel = null!;
    public Props Crate = null!;

    public CraneController Crane => Rig.Controller;
    public RigidBody HookBody => Rig.Hook.Body;
    public SceneObject Hook => Rig.Hook.Root;
    public Engine Engine => Host.Engine;
    public float Dt => Host.FrameTime;

    public CraneFixture()
    {
        Host.Engine.Scenes.Register("crane", Build);
        Host.Load("crane");
        Host.Step();
    }

    private void Build(Scene scene)
    {
        var kit = new ModelKit(scene);
        kit.Box("Ground", kit.Pivot("Yard", null, Vector3.Zero), new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), Palette.Concrete)
            .AddComponent<BoxCollider>();
        Keys = scene.Create("Keys").AddComponent<KeyController>();
        KeyLayout.Apply(Keys);

        var carrier = kit.Pivot("Carrier", null, new Vector3(0, 0.82f, 0));
        carrier.AddComponent<RigidBody>().IsKinematic = true;
        EngineNote = carrier.AddComponent<AudioSource>();
        Carrier = carrier.AddComponent<CarControllerCrane>();
        Carrier.audioSourceCar = EngineNote;
        // Its own glide would pull the note back; the crane's push is what is looked at here.
        Carrier.Enabled = false;
        var craneBase = kit.Pivot("CraneBase", carrier, new Vector3(0, 0.95f, -1.6f)).Transform;

        Rig = CraneBuilder.Build(kit, craneBase, Carrier, Keys, CraneYard.CarrierOutriggers);
        var canvas = Ui.Canvas(scene.Engine, "Canvas").SceneObject;
        Panel = CranePanelBuilder.Build(canvas);
        Rig.Controller.InfoPanelCraneScript = Panel;
        Crate = LoadsBuilder.Build(kit, canvas, Keys, Rig.Hook, new[] { new LoadsBuilder.Load("Crate", new Vector3(6, 0, 0), 0, false) })[0];
    }

    /// <summary>Holds the on-screen control down for that many frames (press before the first, release after the last).</summary>
    public void HoldControl(Action press, Action release, int frames)
    {
        press();
        Host.Step(frames);
        release();
    }

    /// <summary>Holds these keys down together for that many frames.</summary>
    public void HoldKeys(int frames, params KeyCode[] keys)
    {
        foreach (var k in keys) Host.Input.Press(k);
        Host.Step(frames);
        foreach (var k in keys) Host.Input.Release(k);
        Host.Step();
    }

    public void Tap(KeyCode key) => Host.Tap(key);

    public int Joints => Hook.GetComponents<ConfigurableJoint>().Length;
    public int Forces => Hook.GetComponents<ConstantForce>().Length;
}
