using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>
/// Slides two parts in one step from the keyboard, each toward its own end at the shared speed, so
/// the one with the shorter travel arrives first and waits there (a two-stage mast).
/// </summary>
public sealed class MovePos2 : Behaviour
{
    public Transform? targetB, target;
    public float speed;
    public KeyCode KeyFOR, KeyAB, KeyBAK;
    public Vector3 forwardPos, rearPos;
    public Vector3 forwardPosB, rearPosB;

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (Input.GetKey(KeyAB) && Input.GetKey(KeyFOR))
        {
            LinearStep.Toward(target, forwardPos, speed, dt);
            LinearStep.Toward(targetB, forwardPosB, speed, dt);
        }
        if (Input.GetKey(KeyAB) && Input.GetKey(KeyBAK))
        {
            LinearStep.Toward(target, rearPos, speed, dt);
            LinearStep.Toward(targetB, rearPosB, speed, dt);
        }
    }
}
