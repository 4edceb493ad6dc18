using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// The tractor's keys, set on its components by the scene. Each worked part pairs a number key (the
/// part) with R (up, out, open) or F (down, in, close); driving is W/A/S/D or the arrows, the hand
/// brake left Shift. The front tools answer in the front focus, the rear lift and backhoe in the rear.
/// </summary>
public static class TractorKeyLayout
{
    public const KeyCode Engine = KeyCode.E;
    public const KeyCode Boost = KeyCode.B;
    public const KeyCode Lift = KeyCode.L;
    public const KeyCode Focus = KeyCode.Tab;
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

    /// <summary>What the help overlay lists, in the order a new player needs them.</summary>
    public static readonly IReadOnlyList<(string Keys, string Action)> Help = new[]
    {
        ("W A S D", "drive and steer (or the arrows)"),
        ("E", "engine on / off"),
        ("Shift", "hand brake"),
        ("B", "power boost on / off"),
        ("Tab", "keys to the front tool / to the rear"),
        ("L", "lift up / down (front or rear)"),
        ("1 + R / F", "loader arm up / down"),
        ("2 + R / F", "loader plate or shovel up / down"),
        ("3 + R / F", "tilt the loader forks"),
        ("G", "pick up / drop an attachment"),
        ("4 + F / R", "left paw down / up (backhoe)"),
        ("5 + F / R", "right paw down / up"),
        ("6 + F / R", "swing right / left (looking back)"),
        ("7 + F / R", "boom down / up"),
        ("8 + F / R", "stick in / out"),
        ("9 + F / R", "bucket open / close"),
        ("0 + R / F", "tipping trailer: body up / down"),
        ("Y", "tipping trailer: lid open / shut"),
        ("O / P", "repaint the tractor (two schemes each)"),
        ("Right Shift", "hold: the camera stands still (for the buttons)"),
    };
}
