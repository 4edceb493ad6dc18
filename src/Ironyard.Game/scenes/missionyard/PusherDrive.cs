using System.Numerics;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>
/// The demo yard's pusher: a kinematic block that slides over the ground by the arrow keys,
/// W/A/S/D or the on-screen pads, shoving crates ahead of it. It stops for good when its level's
/// run ends, and never leaves the yard.
/// </summary>
public sealed class PusherDrive : Behaviour
{
    public float speed = 4f;
    /// <summary>Half the yard's size (x, z) around the origin.</summary>
    public Vector2 yard = new(14f, 10f);
    public ParkingManager? manager;

    private bool _forward, _back, _left, _right;

    public void ileri() => _forward = true;
    public void ileridur() => _forward = false;
    public void geri() => _back = true;
    public void geridur() => _back = false;
    public void sol() => _left = true;
    public void soldur() => _left = false;
    public void sag() => _right = true;
    public void sagdur() => _right = false;

    protected override void OnFixedUpdate()
    {
        if (manager == null || manager.RunOver) return;
        float x = Math.Clamp(Input.GetAxisRaw("Horizontal") + Pad(_right, _left), -1f, 1f);
        float z = Math.Clamp(Input.GetAxisRaw("Vertical") + Pad(_forward, _back), -1f, 1f);
        if (x == 0f && z == 0f) return;
        var step = new Vector3(x, 0, z);
        if (step.LengthSquared() > 1f) step = Vector3.Normalize(step);
        var to = Transform.Position + step * (speed * Time.DeltaTime);
        Transform.Position = new Vector3(Math.Clamp(to.X, -yard.X, yard.X), to.Y, Math.Clamp(to.Z, -yard.Y, yard.Y));
    }

    private static float Pad(bool plus, bool minus) => (plus ? 1f : 0f) - (minus ? 1f : 0f);
}
