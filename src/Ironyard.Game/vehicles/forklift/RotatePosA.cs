using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>
/// Turns one part about one local axis between two limits, clamping onto them. It works on its own
/// copy of the part's Euler angles, read once at start (0 to 360) and never read back, so the limits
/// must be given in that numbering.
/// </summary>
public sealed class RotatePosA : Behaviour
{
    public enum RotAxis { XAxis = 0, YAxis = 1, ZAxis = 2 }

    public KeyCode KeyFOR, KeyAB, KeyBAK;
    public float speed;
    public float minValue, maxValue;
    public Vector3 myRotation;
    public Transform? target;
    /// <summary>Pad flags: angle up (open the tip), angle down (close it).</summary>
    public bool ucac, uckapat;
    public RotAxis myRotAxis;

    public void ucacbuton() => ucac = true;
    public void ucacbutondur() => ucac = false;
    public void uckapatbuton() => uckapat = true;
    public void uckapatbutondur() => uckapat = false;

    public void ucacma() => Turn(speed * Time.DeltaTime);
    public void uckapatma() => Turn(-speed * Time.DeltaTime);

    protected override void OnStart()
    {
        if (target != null) myRotation = target.LocalEulerAngles;
    }

    protected override void OnUpdate()
    {
        if (minValue > maxValue) (minValue, maxValue) = (maxValue, minValue);
        if (ucac) ucacma();
        if (uckapat) uckapatma();
        if (Input.GetKey(KeyAB) && Input.GetKey(KeyFOR)) ucacma();
        if (Input.GetKey(KeyAB) && Input.GetKey(KeyBAK)) uckapatma();
    }

    private void Turn(float degrees)
    {
        switch (myRotAxis)
        {
            case RotAxis.XAxis: myRotation.X = Mathx.Clamp(myRotation.X + degrees, minValue, maxValue); break;
            case RotAxis.YAxis: myRotation.Y = Mathx.Clamp(myRotation.Y + degrees, minValue, maxValue); break;
            case RotAxis.ZAxis: myRotation.Z = Mathx.Clamp(myRotation.Z + degrees, minValue, maxValue); break;
        }
        if (target != null) target.LocalRotation = Mathx.Euler(myRotation);
    }
}
