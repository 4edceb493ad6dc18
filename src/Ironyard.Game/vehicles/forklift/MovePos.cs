using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>
/// Slides one part between two local positions: enable key with forward or back, or the extend and
/// shorten pads. Every active step in a frame re-reads the position, so opposite steps cancel.
/// </summary>
public class MovePos : Behaviour
{
    public Transform? target;
    public float speed;
    public KeyCode KeyFOR, KeyAB, KeyBAK;
    public Vector3 forwardPos, rearPos;
    /// <summary>Pad flags: extend toward <see cref="forwardPos"/>, shorten toward <see cref="rearPos"/>.</summary>
    public bool uzat, kisalt;

    public void birincikoluzaltbuton() => uzat = true;
    public void birincikoluzaltbutondur() => uzat = false;
    public void birincikolkisaltbuton() => kisalt = true;
    public void birincikolkisaltbutondur() => kisalt = false;

    public void birincikoluzalt() => LinearStep.Toward(target, forwardPos, speed, Time.DeltaTime);
    public void birincikolkisalt() => LinearStep.Toward(target, rearPos, speed, Time.DeltaTime);

    protected override void OnUpdate()
    {
        if (uzat) birincikoluzalt();
        if (kisalt) birincikolkisalt();
        if (Input.GetKey(KeyAB) && Input.GetKey(KeyFOR)) birincikoluzalt();
        if (Input.GetKey(KeyAB) && Input.GetKey(KeyBAK)) birincikolkisalt();
    }
}
