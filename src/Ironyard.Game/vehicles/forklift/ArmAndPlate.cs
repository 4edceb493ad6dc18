using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>
/// An arm with a plate (or bucket) at its end, both turned about z on their own stored angles. A
/// step that would pass its limit is refused whole; an arm step counter-turns the plate so it keeps
/// its attitude, whatever the plate's limits.
/// </summary>
public abstract class ArmAndPlate : Behaviour
{
    /// <summary>Arm keys: raise, enable, lower.</summary>
    public KeyCode KeyFOR1, KeyAB1, KeyBAK1;
    /// <summary>Plate keys: raise, enable, lower.</summary>
    public KeyCode KeyFOR2, KeyAB2, KeyBAK2;
    public Transform? arm, plate;
    public Vector3 armRot, plateRot;
    public float armSpeed, plateSpeed;
    public float minArmAngle, maxArmAngle;
    public float minPlateAngle, maxPlateAngle;

    public void anakolkaldir() => ArmStep(+armSpeed * Time.DeltaTime);
    public void anakolindir() => ArmStep(-armSpeed * Time.DeltaTime);
    public void onkovakaldir() => PlateStep(+1);
    public void onkovaindir() => PlateStep(-1);

    protected override void OnStart()
    {
        if (arm != null) armRot = arm.LocalEulerAngles;
        if (plate != null) plateRot = plate.LocalEulerAngles;
    }

    /// <summary>The pads of a linkage that has them, before anything else in the frame.</summary>
    protected virtual void Pads() { }

    protected virtual void OrderLimits()
    {
        if (minArmAngle > maxArmAngle) (minArmAngle, maxArmAngle) = (maxArmAngle, minArmAngle);
        if (minPlateAngle > maxPlateAngle) (minPlateAngle, maxPlateAngle) = (maxPlateAngle, minPlateAngle);
    }

    /// <summary>How a plate step turns what follows the plate, besides the plate itself.</summary>
    protected virtual void PlateTurned(float sign) { }

    /// <summary>How an arm step turns what follows the plate, besides the plate's counter-turn.</summary>
    protected virtual void ArmTurned(float degrees) { }

    protected virtual void WriteAngles()
    {
        if (arm != null) arm.LocalEulerAngles = armRot;
        if (plate != null) plate.LocalEulerAngles = plateRot;
    }

    protected override void OnUpdate()
    {
        Pads();
        OrderLimits();
        float armStep = armSpeed * Time.DeltaTime;
        if (Input.GetKey(KeyAB1) && Input.GetKey(KeyFOR1) && ArmAllows(+armStep)) anakolkaldir();
        else if (Input.GetKey(KeyAB1) && Input.GetKey(KeyBAK1)) anakolindir();
        float plateStep = plateSpeed * Time.DeltaTime;
        if (Input.GetKey(KeyAB2) && Input.GetKey(KeyFOR2) && PlateAllows(+plateStep)) onkovakaldir();
        else if (Input.GetKey(KeyAB2) && Input.GetKey(KeyBAK2)) onkovaindir();
        WriteAngles();
    }

    private bool ArmAllows(float degrees) => InRange(armRot.Z + degrees, minArmAngle, maxArmAngle);

    private bool PlateAllows(float degrees) => InRange(plateRot.Z + degrees, minPlateAngle, maxPlateAngle);

    private static bool InRange(float v, float min, float max) => min <= v && v <= max;

    private void ArmStep(float degrees)
    {
        if (!ArmAllows(degrees)) return;
        armRot.Z += degrees;
        plateRot.Z -= degrees;
        ArmTurned(-degrees);
    }

    private void PlateStep(float sign)
    {
        float degrees = sign * plateSpeed * Time.DeltaTime;
        if (!PlateAllows(degrees)) return;
        plateRot.Z += degrees;
        PlateTurned(sign);
    }
}
