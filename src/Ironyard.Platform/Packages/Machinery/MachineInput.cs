namespace Ironyard.Platform;

/// <summary>
/// The machine kit's keyboard input for a loader: the engine key toggles the engine, and every frame
/// the frame and bucket keys become inputs of −1, 0 or +1 handed to the equipment's motions in a
/// fixed order. The drive and its engine sound, when given, run only while the engine does.
/// </summary>
public sealed class MachineInput : Behaviour
{
    public KeyCode EngineKey = KeyCode.E;
    public KeyCode FrameUpKey = KeyCode.R, FrameDownKey = KeyCode.F;
    public KeyCode BucketUpKey = KeyCode.T, BucketDownKey = KeyCode.G;
    public bool InputEnabled = true;
    public ILoaderEquipment? Equipment;
    public VehicleDrive? Drive;

    protected internal override void OnUpdate()
    {
        if (!InputEnabled || Equipment == null) return;
        if (Input.GetKeyDown(EngineKey)) Equipment.IsEngineOn = !Equipment.IsEngineOn;
        int f = Axis(FrameUpKey, FrameDownKey);
        int b = Axis(BucketUpKey, BucketDownKey);
        Equipment.MoveLoaderFrame(f);
        Equipment.MoveBellCrank(b, f);
        Equipment.MoveBucket(b, f);
        Equipment.UpdateLevers(f, b);
        if (Drive != null && Drive.Enabled != Equipment.IsEngineOn)
        {
            Drive.Enabled = Equipment.IsEngineOn;
            if (Drive.EngineSound is { } engine)
            {
                if (Drive.Enabled) engine.Play();
                else engine.Stop();
            }
        }
    }

    private int Axis(KeyCode up, KeyCode down) => Input.GetKey(up) ? 1 : Input.GetKey(down) ? -1 : 0;
}
