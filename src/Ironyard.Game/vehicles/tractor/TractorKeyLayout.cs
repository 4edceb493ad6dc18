using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// The tractor's keys, set on its components by the scene. Each worked part pairs a number key (the
/// part) with R (up, out, open) or F (down, in, close); driving is W/A/S/D or the arrows, the hand
/// brake left Shift. The front tools answer in the front focus, the rear lift and backhoe in the rear.
/// These are the defaults; the player's keys go through <see cref="TractorKeys"/>.
/// </summary>
public static class TractorKeyLayout
{
    public const KeyCode Engine = KeyCode.E;
    public const KeyCode Boost = KeyCode.B;
    public const KeyCode Lift = KeyCode.L;
    /// <summary>Not Tab: Tab hands the player over to the other tractor.</summary>
    public const KeyCode Focus = KeyCode.Q;
    public const KeyCode Attach = KeyCode.G;
    public const KeyCode Up = KeyCode.R;
    public const KeyCode Down = KeyCode.F;
    public const KeyCode Arm = KeyCode.Alpha1;
    /// <summary>The loader's plate, and the shovel when it is fitted.</summary>
    public const KeyCode Plate = KeyCode.Alpha2;
    public const KeyCode Tilt = KeyCode.Alpha3;
    public const KeyCode PawLeft = KeyCode.Alpha4;
    public const KeyCode PawRight = KeyCode.Alpha5;
    public const KeyCode Swing = KeyCode.Alpha6;
    public const KeyCode Boom = KeyCode.Alpha7;
    public const KeyCode Stick = KeyCode.Alpha8;
    public const KeyCode Bucket = KeyCode.Alpha9;
    public const KeyCode Tip = KeyCode.Alpha0;
    public const KeyCode TrailerLid = KeyCode.Y;
    // The multi-arm trailer's crane, each key with R or F; it shares the backhoe's keys for its
    // paws (4, 5), swing (6), main boom (7), outer boom (8) and extension (9), as both work at the rear.
    public const KeyCode CraneRotator = KeyCode.T;
    public const KeyCode CraneTilt = KeyCode.J;
    public const KeyCode CraneJaws = KeyCode.N;
    public const KeyCode CraneLegLeft = KeyCode.C, CraneLegRight = KeyCode.V;
}
