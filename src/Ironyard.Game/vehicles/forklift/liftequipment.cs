using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>
/// The tow truck's lifting gear: one key toggles its target between the attitude it started in and
/// one turned <see cref="angelFB"/> degrees about its own left axis, and it eases toward the target.
/// </summary>
public sealed class liftequipment : Behaviour
{
    public KeyCode key;
    public float angelFB;
    public float smooth = 0.3f;
    public Quaternion tRotation = Quaternion.Identity;
    public bool a = true;
    public Transform? my_object;

    protected override void OnStart()
    {
        if (my_object != null) tRotation = my_object.LocalRotation;
    }

    protected override void OnUpdate()
    {
        if (my_object == null) return;
        if (Input.GetKeyDown(key))
        {
            tRotation *= Mathx.AngleAxis(a ? angelFB : -angelFB, -Vector3.UnitX);
            a = !a;
        }
        my_object.LocalRotation = Mathx.Nlerp(my_object.LocalRotation, tRotation, smooth * 10f * Time.DeltaTime);
    }
}
