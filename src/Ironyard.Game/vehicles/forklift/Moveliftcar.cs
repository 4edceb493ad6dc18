using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>
/// The fork carriage: each of its two keys works alone (no enable key), and its pads lower and raise.
/// <see cref="forwardPos"/> is the lowered end, <see cref="rearPos"/> the raised one.
/// </summary>
public sealed class Moveliftcar : Behaviour
{
    public Transform? target;
    public float speed;
    /// <summary>Held alone: lower, raise.</summary>
    public KeyCode Key1, Key2;
    public Vector3 forwardPos, rearPos;
    /// <summary>Pad flags: lowering, raising.</summary>
    public bool pressing, presiki;
    /// <summary>The sound source on this object, found at start; something else may play it.</summary>
    public AudioSource? audioF;

    public void indirbuton() => pressing = true;
    public void indirbutondur() => pressing = false;
    public void kaldirbuton() => presiki = true;
    public void kaldirbutondur() => presiki = false;

    public void indir() => LinearStep.Toward(target, forwardPos, speed, Time.DeltaTime);
    public void kaldir() => LinearStep.Toward(target, rearPos, speed, Time.DeltaTime);

    protected override void OnStart() => audioF = GetComponent<AudioSource>();

    protected override void OnUpdate()
    {
        if (pressing) indir();
        if (presiki) kaldir();
        if (Input.GetKey(Key1)) indir();
        if (Input.GetKey(Key2)) kaldir();
    }
}
