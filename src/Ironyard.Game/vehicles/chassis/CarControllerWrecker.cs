using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>The tow truck: no key bindings record, the left Shift key as hand brake, no needle, no horn.</summary>
public sealed class CarControllerWrecker : ChassisController
{
    protected override KeyCode HandBrakeKey => KeyCode.LeftShift;
    protected override bool ShowsSpeed => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        audioSourceCar?.Play();
    }

    protected override void OnUpdate() => SoundCar();

    protected override void OnFixedUpdate() => Drive();
}
