using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>
/// Works the crane on the carrier: slews the superstructure, luffs and telescopes the boom, pays the
/// rope out and hauls it in, releases the hook from its rest point or stows it there, draws the cables
/// and raises the carrier's engine note while it works. Every motion steps the panel's counters. Keys
/// act only in crane mode (and the boom keys only after a hook-key release); on-screen controls always.
/// The outriggers are the other half of this component.
/// </summary>
public sealed partial class CraneController : Behaviour
{
    public const float WorkingPitch = 1.89f;
    public static readonly Vector3 HookAnchor = new(0, 0.62f, 0);

    public KeyController? keyControllerScript;
    public ONOFFTruckCrane? oNOFFTruckCraneScripr;
    public InfoPanelCrane? InfoPanelCraneScript;
    public CarControllerCrane? carControllerCraneScript;

    public Transform? rotationCrane;
    public float speedRotationCrane;

    public Transform? arrow0;
    public float minValueArrow0;
    public float maxValueArrow0;
    public float speedArrow0;
    /// <summary>The boom's own copy of its local Euler angles; x is driven and never wrapped.</summary>
    public Vector3 myRotationArrow0;
    public Transform? pisA;
    public Transform? pisB;

    public Transform[] arrowFor = new Transform[4];
    public Vector3 forArrow_0, forArrow_1, forArrow_2, forArrow_3;
    public Vector3 backArrow_0, backArrow_1, backArrow_2, backArrow_3;
    public float speedArrowFor;
    public bool arrowFor_Bool = true;

    public bool onHook_Bool = true;
    public RigidBody? arrowToHook;
    public SceneObject? dopCable;
    public SceneObject? hook;
    public Transform? onHookPoint;
    public float limitHook;
    public bool stopHook = true;
    public float speedHoock;
    public HookCrane? hookCraneScript;
    public bool startArrow_Bool;
    public bool onOffCrane_Bool;

    public LineRenderer? cableArrow1, cableHook1, cableHook2, cableHook3, cableHook4;
    public Transform? pointCable_1A, pointCable_2A;
    public Transform? pointHook1A, pointHook2A, pointHook1B, pointHook2B, pointHook1C, pointHook2C, pointHook1D, pointHook2D;

    // On-screen controls held.
    public bool kolkaldir, kolindir, kabinsag, kabinsol, halatindir, halatkaldir, koluzat, kolkisalt;

    protected override void OnCreate()
    {
        if (arrow0 != null) myRotationArrow0 = arrow0.LocalEulerAngles;
        hokac();
    }

    protected override void OnUpdate()
    {
        RunOutriggerControls();
        TellCarrierTheLegs();

        if (koluzat) kolsistemuzat();
        if (kolkisalt) kolsistemkisalt();
        if (kolindir) kolsistemindir();
        if (kolkaldir) kolsistemkaldir();
        if (kabinsag) kabinsagcalistir();
        if (kabinsol) kabinsolcalistir();
        if (halatindir) halatsistemindir();
        if (halatkaldir) halatsistemkaldir();

        CheckIsKin();
        ArrowCableLine();
        HookCableLine1();
        HookCableLine2();
        HookCableLine3();
        HookCableLine4();
        stopHook = limitHook >= 0;

        var keys = keyControllerScript;
        if (keys == null || !onOffCrane_Bool) return;
        if (startArrow_Bool) RunBoomKeys(keys);
        if (Input.GetKeyDown(keys.onOffHook)) HookKey();
        RunOutriggerKeys(keys);
        TellCarrierTheLegs();
    }

    /// <summary>The carrier cannot drive on its legs: it hears where they are after every leg motion.</summary>
    private void TellCarrierTheLegs()
    {
        if (carControllerCraneScript != null) carControllerCraneScript.outriggersDown = !LegsUp;
    }

    private void RunBoomKeys(KeyController keys)
    {
        if (Input.GetKey(keys.rotationCraneLeft)) kabinsagcalistir();
        else if (Input.GetKey(keys.rotationCraneRight)) kabinsolcalistir();

        if (Input.GetKey(keys.arrowUp)) kolsistemkaldir();
        else if (Input.GetKey(keys.arrowDown)) kolsistemindir();

        switch (KeyController.ChordOf(Input, keys.arrowForward_A, keys.arrowBack_B, keys.arrow_AB))
        {
            case Chord.A: kolsistemuzat(); break;
            case Chord.B: kolsistemkisalt(); break;
        }

        switch (KeyController.ChordOf(Input, keys.hookUp_A, keys.hookDown_B, keys.hook_AB))
        {
            case Chord.A: halatsistemindir(); break;
            case Chord.B when stopHook: halatsistemkaldir(); break;
        }
    }

    // The luffing cylinder follows the boom after everything has moved.
    protected override void OnLateUpdate()
    {
        if (pisA != null && pisB != null) CylinderPair.Aim(pisA, pisB);
    }

    // ---- on-screen controls: press sets the flag, release clears it ----

    public void kolukaldir() => kolkaldir = true;
    public void kolkaldirdur() => kolkaldir = false;
    public void koluindir() => kolindir = true;
    public void kolindirdur() => kolindir = false;
    public void kabinsagac() => kabinsag = true;
    public void kabinsagacdur() => kabinsag = false;
    public void kabinsolac() => kabinsol = true;
    public void kabinsolacdur() => kabinsol = false;
    public void halatindirac() => halatindir = true;
    public void halatindiracdur() => halatindir = false;
    public void halatkaldirac() => halatkaldir = true;
    public void halatkaldiracdur() => halatkaldir = false;
    public void koluzatac() => koluzat = true;
    public void koluzaltdur() => koluzat = false;
    public void kolkisaltac() => kolkisalt = true;
    public void kolkisaltdur() => kolkisalt = false;

    // ---- slewing ----

    /// <summary>Slews by a positive angle about the world's vertical (on a slope too).</summary>
    public void kabinsagcalistir() => Slew(+1);

    public void kabinsolcalistir() => Slew(-1);

    private void Slew(float sign)
    {
        float dt = Time.DeltaTime;
        rotationCrane?.Rotate(Vector3.UnitY, sign * speedRotationCrane * dt, Space.World);
        SoundPitchCraneON();
        if (InfoPanelCraneScript is not { } panel) return;
        panel.rotZ -= sign * panel.speesRotation * dt;
        panel.IndicatorCraneRot();
    }

    // ---- luffing ----

    public void kolsistemkaldir() => Luff(+1);

    public void kolsistemindir() => Luff(-1);

    private void Luff(float sign)
    {
        if (sign > 0) Arron0UP();
        else Arron0DOWN();
        SoundPitchCraneON();
        if (InfoPanelCraneScript is not { } panel) return;
        panel.IndicatorCranePos2();
        panel.arrowPos2 -= sign * panel.speesArrowPos2 * Time.DeltaTime;
        panel.InMeter();
        panel.IndicatorCranePos2();
        panel.meterArrowPos2 -= (int)sign;
    }

    public void Arron0UP() => TurnBoom(+speedArrow0 * Time.DeltaTime);

    public void Arron0DOWN() => TurnBoom(-speedArrow0 * Time.DeltaTime);

    private void TurnBoom(float degrees)
    {
        myRotationArrow0.X = Mathx.Clamp(myRotationArrow0.X + degrees, minValueArrow0, maxValueArrow0);
        if (arrow0 != null) arrow0.LocalRotation = Mathx.Euler(myRotationArrow0);
    }

    // ---- telescoping ----

    public void kolsistemuzat() => Telescope(true);

    public void kolsistemkisalt() => Telescope(false);

    private void Telescope(bool extend)
    {
        arrowFor_Bool = extend;
        ArrowFor();
        SoundPitchCraneON();
        if (InfoPanelCraneScript is not { } panel) return;
        float sign = extend ? 1 : -1;
        panel.arrowPos1 -= sign * panel.speesArrowPos1 * Time.DeltaTime;
        panel.InMeter();
        panel.IndicatorCranePos1();
        panel.meterArrowPos1 -= (int)sign;
    }

    /// <summary>Every section one linear step toward its end for the flagged direction, all at one speed.</summary>
    public void ArrowFor()
    {
        float step = speedArrowFor * Time.DeltaTime;
        Slide(Section(0), arrowFor_Bool ? forArrow_0 : backArrow_0, step);
        Slide(Section(1), arrowFor_Bool ? forArrow_1 : backArrow_1, step);
        Slide(Section(2), arrowFor_Bool ? forArrow_2 : backArrow_2, step);
        Slide(Section(3), arrowFor_Bool ? forArrow_3 : backArrow_3, step);
    }

    private Transform? Section(int i) => i < arrowFor.Length ? arrowFor[i] : null;

    /// <summary>The linear step: written also when already at the end.</summary>
    private static void Slide(Transform? part, Vector3 end, float step)
    {
        if (part != null) part.LocalPosition = Mathx.MoveTowards(part.LocalPosition, end, step);
    }

    // ---- the hoist ----

    public void halatsistemindir()
    {
        limitHook += speedHoock * Time.DeltaTime;
        Hoisted();
    }

    /// <summary>Hauls in while the rope is not below 0; the step that crosses 0 may leave it one step under.</summary>
    public void halatsistemkaldir()
    {
        if (limitHook >= 0) limitHook -= speedHoock * Time.DeltaTime;
        Hoisted();
    }

    private void Hoisted()
    {
        hookCraneScript?.UpDownHook();
        SoundPitchCraneON();
    }

    // ---- the hook ----

    /// <summary>What the hook key does, also for its on-screen switch: release when stowed, stow in the zero pose.</summary>
    public void HookKey()
    {
        if (onHook_Bool && onOffCrane_Bool)
        {
            OnOffHook();
            dopCable?.SetActive(false);
            startArrow_Bool = true;
            onHook_Bool = false;
        }
        else if (!onHook_Bool && onOffCrane_Bool && InfoPanelCraneScript is { OnOffHoohIndicator_Bool: true })
        {
            OnOffHook();
            dopCable?.SetActive(true);
            startArrow_Bool = false;
            onHook_Bool = true;
        }
    }

    public void OnOffHook()
    {
        if (onHook_Bool) hokac();
        else hokkapat();
    }

    /// <summary>
    /// Hangs the hook on a new rope joint under the boom tip, free to swing about x and z; its length
    /// becomes the rope's at the next hoist step. Every call adds a joint, hanging or not.
    /// </summary>
    public void hokac()
    {
        var body = hook?.GetComponent<RigidBody>();
        if (hook == null || body == null) return;
        // A hanging hook belongs to the world, so only the rope moves it.
        hook.Transform.SetParent(null);
        body.IsKinematic = false;
        var joint = hook.AddComponent<ConfigurableJoint>();
        joint.XMotion = JointMotion.Locked;
        joint.YMotion = JointMotion.Limited;
        joint.ZMotion = JointMotion.Locked;
        joint.AngularYMotion = JointMotion.Locked;
        joint.ConnectedBody = arrowToHook;
        joint.Anchor = HookAnchor;
        body.Drag = 2;
        hook.AddComponent<ConstantForce>();
    }

    /// <summary>Takes one rope joint and its force off the hook and sets it on its rest point.</summary>
    public void hokkapat()
    {
        var body = hook?.GetComponent<RigidBody>();
        if (hook == null || body == null) return;
        Engine.Destroy(hook.GetComponent<ConfigurableJoint>());
        Engine.Destroy(hook.GetComponent<ConstantForce>());
        body.IsKinematic = true;
        if (onHookPoint == null) return;
        // A stowed hook rides on its rest point wherever the carrier goes.
        hook.Transform.SetParent(onHookPoint, worldPositionStays: false);
        hook.Transform.SetPositionAndRotation(onHookPoint.Position, onHookPoint.Rotation);
    }

    /// <summary>Tells the power switch whether the hook is stowed.</summary>
    public void CheckIsKin()
    {
        var body = hook?.GetComponent<RigidBody>();
        if (oNOFFTruckCraneScripr != null && body != null) oNOFFTruckCraneScripr.checkOoOffCraneTruck = body.IsKinematic;
    }

    // ---- cables ----

    public void ArrowCableLine() => CableLine.Span(cableArrow1, pointCable_1A, pointCable_2A);
    public void HookCableLine1() => CableLine.Span(cableHook1, pointHook1A, pointHook2A);

    public void HookCableLine2()
    {
        CableLine.Span(cableHook2, pointHook1B, pointHook2B);
        CableLine.SetWidth(cableHook2, 0.017f);
    }

    public void HookCableLine3() => CableLine.Span(cableHook3, pointHook1C, pointHook2C);
    public void HookCableLine4() => CableLine.Span(cableHook4, pointHook1D, pointHook2D);

    /// <summary>One step of the carrier's engine note toward the working pitch.</summary>
    public void SoundPitchCraneON()
    {
        var source = carControllerCraneScript?.audioSourceCar;
        if (source != null) source.Pitch = PitchGlide.Next(source.Pitch, WorkingPitch, 0.8f, Time.DeltaTime);
    }
}
