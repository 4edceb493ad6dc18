using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>
/// The key bindings of a truck scene: one key per keyboard action of the truck, its crane, its
/// trailer and its cameras. It holds no behaviour; readers ask the input about the key stored here,
/// so changing a binding changes it for every reader. A new record binds nothing (key code 0).
/// </summary>
public sealed class KeyController : Behaviour
{
    // Camera and view
    public KeyCode cameraOnMouse;
    public KeyCode cameraCraneA_B;

    // Driving the truck
    public KeyCode beepSound;
    public KeyCode handBrake;
    public KeyCode headlinghts;
    public KeyCode turning;
    public KeyCode uPTruckLift;
    public KeyCode downTruckLift;

    // Crane boom and hook
    public KeyCode rotationCraneLeft;
    public KeyCode rotationCraneRight;
    public KeyCode arrowUp;
    public KeyCode arrowDown;
    public KeyCode arrowForward_A;
    public KeyCode arrowBack_B;
    public KeyCode arrow_AB;
    public KeyCode hookUp_A;
    public KeyCode hookDown_B;
    public KeyCode hook_AB;
    public KeyCode onOffHook;
    public KeyCode cargoCapture;
    public KeyCode rotationHookLeft;
    public KeyCode rotationHookRight;
    public KeyCode onOffCrane;

    // Outrigger legs, corner by corner
    public KeyCode supportsFL_A;
    public KeyCode supportsFL_B;
    public KeyCode supportsFL_AB;
    public KeyCode supportsFR_A;
    public KeyCode supportsFR_B;
    public KeyCode supportsFR_AB;
    public KeyCode supportsBL_A;
    public KeyCode supportsBL_B;
    public KeyCode supportsBL_AB;
    public KeyCode supportsBR_A;
    public KeyCode supportsBR_B;
    public KeyCode supportsBR_AB;

    // Outrigger beams, corner by corner
    public KeyCode supportsLiftFL_A;
    public KeyCode supportsLiftFL_B;
    public KeyCode supportsLiftFL_AB;
    public KeyCode supportsLiftFR_A;
    public KeyCode supportsLiftFR_B;
    public KeyCode supportsLiftFR_AB;
    public KeyCode supportsLiftBL_A;
    public KeyCode supportsLiftBL_B;
    public KeyCode supportsLiftBL_AB;
    public KeyCode supportsLiftBR_A;
    public KeyCode supportsLiftBR_B;
    public KeyCode supportsLiftBR_AB;

    // Trailer
    public KeyCode joinTrailer;
    public KeyCode openTrailer;

    /// <summary>
    /// A chorded action runs while its enabling key and its direction key are both held; the first
    /// direction wins, so holding all three keys runs the first action alone.
    /// </summary>
    public static Chord ChordOf(InputState input, KeyCode a, KeyCode b, KeyCode enable)
    {
        if (!input.GetKey(enable)) return Chord.None;
        if (input.GetKey(a)) return Chord.A;
        if (input.GetKey(b)) return Chord.B;
        return Chord.None;
    }
}

/// <summary>Which action of a chorded triple runs this frame.</summary>
public enum Chord { None, A, B }
