using System.Numerics;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Towing;

/// <summary>
/// The wreck's front wheels on the tow truck's underlift. Raising the dropped lift with its forks
/// under the front axle picks the wreck up: it rides kinematic with its front wheels in the forks and
/// its rear wheels trailing on the ground, like a trailer, and the share of its weight on the front
/// wheels presses on the truck's tail. Dropping the lift sets it down free again.
/// </summary>
public sealed class UnderliftHitch : Behaviour
{
    /// <summary>How close (on the ground) the forks must be to the front axle to pick it up, metres.</summary>
    public const float Reach = 1.0f;
    /// <summary>The wheels' centres above the ground and the front and rear axles along the wreck, local metres.</summary>
    public const float AxleHeight = 0.35f, FrontAxle = 1.3f, RearAxle = -1.3f;
    // The front wheels sit this far above the forks, and settle there at this rate once picked up.
    private static readonly Vector3 Cradle = new(0, 0.25f, 0);
    private const float SettleRate = 6f;
    /// <summary>The share of the wreck's weight its front wheels put on the forks.</summary>
    public const float FrontShare = 0.55f;

    public liftequipment? lift;
    public Transform? forks;
    public RigidBody? wreck;
    public RigidBody? truck;

    public bool Hitched { get; private set; }

    private bool _liftRaised = true;
    private Vector3 _offset, _rear;

    protected override void OnStart()
    {
        if (lift != null) _liftRaised = lift.a;
    }

    protected override void OnLateUpdate()
    {
        if (lift == null || forks == null || wreck == null) return;
        if (lift.a != _liftRaised)
        {
            _liftRaised = lift.a;
            if (_liftRaised && !Hitched && InReach()) PickUp();
            else if (!_liftRaised && Hitched) SetDown();
        }
        if (Hitched) Pose();
    }

    protected override void OnFixedUpdate()
    {
        if (Hitched && truck != null && forks != null)
            truck.AddForceAtPosition(new Vector3(0, -FrontShare * wreck!.Mass * 9.81f, 0), forks.Position);
    }

    private Vector3 FrontAxleAt => wreck!.Transform.TransformPoint(new Vector3(0, AxleHeight, FrontAxle));

    private bool InReach()
    {
        var gap = FrontAxleAt - forks!.Position;
        return new Vector2(gap.X, gap.Z).Length() <= Reach;
    }

    private void PickUp()
    {
        Hitched = true;
        wreck!.IsKinematic = true;
        _offset = FrontAxleAt - forks!.Position;
        _rear = wreck.Transform.TransformPoint(new Vector3(0, AxleHeight, RearAxle));
    }

    private void SetDown()
    {
        Hitched = false;
        wreck!.IsKinematic = false;
    }

    /// <summary>The front axle in the forks; the rear axle trails toward it at the wheelbase, on the ground.</summary>
    private void Pose()
    {
        _offset = Vector3.Lerp(_offset, Cradle, Math.Min(1f, SettleRate * Time.DeltaTime));
        var front = forks!.Position + _offset;
        float wheelbase = FrontAxle - RearAxle;
        var flat = new Vector3(front.X - _rear.X, 0, front.Z - _rear.Z);
        if (flat.LengthSquared() < 1e-6f) flat = new Vector3(wreck!.Transform.Forward.X, 0, wreck.Transform.Forward.Z);
        float rise = front.Y - AxleHeight;
        float run = MathF.Sqrt(MathF.Max(0.01f, wheelbase * wheelbase - rise * rise));
        _rear = front - Vector3.Normalize(flat) * run;
        _rear.Y = AxleHeight;
        var along = Vector3.Normalize(front - _rear);
        var turn = Mathx.LookRotation(along);
        wreck!.Transform.Rotation = turn;
        wreck.Transform.Position = _rear - Vector3.Transform(new Vector3(0, AxleHeight, RearAxle), turn);
    }
}
