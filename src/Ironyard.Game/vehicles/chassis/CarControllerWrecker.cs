using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>The tow truck: no key bindings record, its own hand brake key (left Shift), no needle, no horn.</summary>
public sealed class CarControllerWrecker : ChassisController
{
    public KeyCode handBrakeKey = KeyCode.LeftShift;

    protected override KeyCode HandBrakeKey => handBrakeKey;
    protected override bool ShowsSpeed => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        audioSourceCar?.Play();
    }

    protected override void OnUpdate() => SoundCar();

    protected override void OnFixedUpdate() => Drive();
}
