using System.Reflection;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>When a binding acts: the keys of one situation are all different.</summary>
/// <remarks>Always is both truck machines; Everywhere (the driving keys) is every machine.</remarks>
public enum KeySituation { Always, Truck, Crane, Unused, Tractor, Everywhere, ParkingTruck, Forklift, TowTruck, WheelLoader }

/// <summary>One binding of the default keyboard layout, with what it does, for the help overlay.</summary>
public sealed record KeyBinding(string Field, KeyCode Key, KeySituation Situation, string Action);

/// <summary>
/// The default keyboard layout of the truck scenes. Driving is W/A/S/D or the arrow keys (the
/// "Vertical" and "Horizontal" axes). The crane sits on the left hand (slew Q/E, luff R/F,
/// telescope Shift+Z/X, hook Ctrl+T/G), each key doing what it says in the crane-truck scene, where
/// a positive slew turns right, adding to the boom angle lowers it and telescoping toward
/// <c>forArrow</c> nests the sections; the outriggers pair a number key (the corner) with a
/// right-hand column (its direction). Truck-only keys may repeat crane keys: only one engine runs.
/// </summary>
public static class KeyLayout
{
    public const KeyCode HelpKey = KeyCode.F1;

    public static readonly IReadOnlyList<KeyBinding> Bindings = new KeyBinding[]
    {
        new("cameraOnMouse", KeyCode.LeftAlt, KeySituation.Always, "hold: free the pointer, the camera stands still"),
        new("cameraCraneA_B", KeyCode.C, KeySituation.Always, "crane camera / cab camera"),
        new("beepSound", KeyCode.B, KeySituation.Always, "horn"),
        new("handBrake", KeyCode.Space, KeySituation.Always, "hand brake"),
        new("headlinghts", KeyCode.Alpha9, KeySituation.Always, "headlights on / off"),
        new("turning", KeyCode.Alpha0, KeySituation.Always, "indicators on / off"),
        new("uPTruckLift", KeyCode.PageUp, KeySituation.Truck, "raise the body"),
        new("downTruckLift", KeyCode.PageDown, KeySituation.Truck, "lower the body"),
        new("rotationCraneLeft", KeyCode.E, KeySituation.Crane, "slew right"),
        new("rotationCraneRight", KeyCode.Q, KeySituation.Crane, "slew left"),
        new("arrowUp", KeyCode.F, KeySituation.Crane, "boom down"),
        new("arrowDown", KeyCode.R, KeySituation.Crane, "boom up"),
        new("arrowForward_A", KeyCode.Z, KeySituation.Crane, "with Shift: telescope in"),
        new("arrowBack_B", KeyCode.X, KeySituation.Crane, "with Shift: telescope out"),
        new("arrow_AB", KeyCode.LeftShift, KeySituation.Crane, "hold to telescope"),
        new("hookUp_A", KeyCode.G, KeySituation.Crane, "with Ctrl: hook down"),
        new("hookDown_B", KeyCode.T, KeySituation.Crane, "with Ctrl: hook up"),
        new("hook_AB", KeyCode.LeftControl, KeySituation.Crane, "hold to hoist"),
        new("onOffHook", KeyCode.V, KeySituation.Crane, "release / stow the hook"),
        new("cargoCapture", KeyCode.None, KeySituation.Unused, ""),
        new("rotationHookLeft", KeyCode.None, KeySituation.Unused, ""),
        new("rotationHookRight", KeyCode.None, KeySituation.Unused, ""),
        new("onOffCrane", KeyCode.Tab, KeySituation.Crane, "crane mode on / off"),
        new("supportsFL_A", KeyCode.U, KeySituation.Crane, "with 1: front-left leg up"),
        new("supportsFL_B", KeyCode.J, KeySituation.Crane, "with 1: front-left leg down"),
        new("supportsFL_AB", KeyCode.Alpha1, KeySituation.Crane, "hold: front-left leg"),
        new("supportsFR_A", KeyCode.I, KeySituation.Crane, "with 2: front-right leg up"),
        new("supportsFR_B", KeyCode.K, KeySituation.Crane, "with 2: front-right leg down"),
        new("supportsFR_AB", KeyCode.Alpha2, KeySituation.Crane, "hold: front-right leg"),
        new("supportsBL_A", KeyCode.O, KeySituation.Crane, "with 3: back-left leg up"),
        new("supportsBL_B", KeyCode.L, KeySituation.Crane, "with 3: back-left leg down"),
        new("supportsBL_AB", KeyCode.Alpha3, KeySituation.Crane, "hold: back-left leg"),
        new("supportsBR_A", KeyCode.P, KeySituation.Crane, "with 4: back-right leg up"),
        new("supportsBR_B", KeyCode.Semicolon, KeySituation.Crane, "with 4: back-right leg down"),
        new("supportsBR_AB", KeyCode.Alpha4, KeySituation.Crane, "hold: back-right leg"),
        new("supportsLiftFL_A", KeyCode.Y, KeySituation.Crane, "with 5: front-left beam out"),
        new("supportsLiftFL_B", KeyCode.H, KeySituation.Crane, "with 5: front-left beam in"),
        new("supportsLiftFL_AB", KeyCode.Alpha5, KeySituation.Crane, "hold: front-left beam"),
        new("supportsLiftFR_A", KeyCode.LeftBracket, KeySituation.Crane, "with 6: front-right beam out"),
        new("supportsLiftFR_B", KeyCode.Quote, KeySituation.Crane, "with 6: front-right beam in"),
        new("supportsLiftFR_AB", KeyCode.Alpha6, KeySituation.Crane, "hold: front-right beam"),
        new("supportsLiftBL_A", KeyCode.N, KeySituation.Crane, "with 7: back-left beam out"),
        new("supportsLiftBL_B", KeyCode.M, KeySituation.Crane, "with 7: back-left beam in"),
        new("supportsLiftBL_AB", KeyCode.Alpha7, KeySituation.Crane, "hold: back-left beam"),
        new("supportsLiftBR_A", KeyCode.Period, KeySituation.Crane, "with 8: back-right beam out"),
        new("supportsLiftBR_B", KeyCode.Comma, KeySituation.Crane, "with 8: back-right beam in"),
        new("supportsLiftBR_AB", KeyCode.Alpha8, KeySituation.Crane, "hold: back-right beam"),
        new("joinTrailer", KeyCode.Return, KeySituation.Truck, "couple / uncouple the trailer"),
        new("openTrailer", KeyCode.Backslash, KeySituation.Truck, "open / close the trailer covers"),
    };

    /// <summary>The driving axes' own keys, bound like the record's; the arrow keys drive beside them and stay fixed.</summary>
    public static readonly IReadOnlyList<KeyBinding> Driving = new KeyBinding[]
    {
        new(DriveForward, KeyCode.W, KeySituation.Everywhere, "throttle"),
        new(DriveBack, KeyCode.S, KeySituation.Everywhere, "brake / reverse"),
        new(SteerLeft, KeyCode.A, KeySituation.Everywhere, "steer left"),
        new(SteerRight, KeyCode.D, KeySituation.Everywhere, "steer right"),
    };

    public const string DriveForward = "driveForward", DriveBack = "driveBack", SteerLeft = "steerLeft", SteerRight = "steerRight";

    /// <summary>The arrow keys, which always drive, and the keys the game itself answers to: none of them can be bound.</summary>
    public static readonly KeyCode[] ReservedKeys =
    {
        KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right, HelpKey, KeyCode.Escape, KeyCode.F3, KeyCode.F11,
        KeyCode.PadB, KeyCode.PadStart,
    };

    /// <summary>Keys the driving axes read in every situation by default.</summary>
    public static readonly KeyCode[] DrivingKeys =
        { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right };

    /// <summary>Every binding a player can change: the driving keys, then the record's.</summary>
    public static IEnumerable<KeyBinding> All => Driving.Concat(Bindings);

    public static KeyBinding? Find(string field) => All.FirstOrDefault(b => b.Field == field);

    /// <summary>Two situations share keys when they are the same, either is everywhere, or one is both truck machines and the other one of them.</summary>
    public static bool Overlap(KeySituation a, KeySituation b) =>
        a != KeySituation.Unused && b != KeySituation.Unused
        && (a == b || a == KeySituation.Everywhere || b == KeySituation.Everywhere
            || (a == KeySituation.Always && b is KeySituation.Truck or KeySituation.Crane)
            || (b == KeySituation.Always && a is KeySituation.Truck or KeySituation.Crane));

    /// <summary>A key as its keycap reads.</summary>
    public static string Label(KeyCode key) => key switch
    {
        KeyCode.None => "—",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(),
        // The right-hand modifiers are named apart: the tow truck's hand brake and camera are the two Shifts.
        KeyCode.LeftShift => "Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Alt",
        KeyCode.RightAlt => "Right Alt",
        KeyCode.Semicolon => ";",
        KeyCode.Quote => "'",
        KeyCode.LeftBracket => "[",
        KeyCode.RightBracket => "]",
        KeyCode.Period => ".",
        KeyCode.Comma => ",",
        KeyCode.Slash => "/",
        KeyCode.Minus => "-",
        KeyCode.Equals => "=",
        KeyCode.Backslash => "\\",
        KeyCode.Return => "Enter",
        KeyCode.PageUp => "Page Up",
        KeyCode.PageDown => "Page Down",
        _ => key.ToString(),
    };

    /// <summary>The README's table of the record's keys, made from this layout so the two never disagree.</summary>
    public static string ReadmeTable()
    {
        var sb = new System.Text.StringBuilder("| action | key | when | binding |\n|---|---|---|---|\n");
        foreach (var b in All.Where(b => b.Key != KeyCode.None))
        {
            string when = b.Situation switch { KeySituation.Truck => "truck", KeySituation.Crane => "crane carrier", KeySituation.Everywhere => "every machine", _ => "both" };
            string key = Label(b.Key) == "\\" ? "\\\\" : Label(b.Key);
            sb.Append($"| {b.Action} | `{key}` | {when} | `{b.Field}` |\n");
        }
        return sb.ToString();
    }

    /// <summary>Assigns the default layout to every binding of the record.</summary>
    public static void Apply(KeyController keys)
    {
        foreach (var b in Bindings) Field(b.Field).SetValue(keys, b.Key);
    }

    public static KeyCode KeyOf(string field) => All.First(b => b.Field == field).Key;

    /// <summary>Sets one binding of the record.</summary>
    public static void Set(KeyController keys, string field, KeyCode key) => Field(field).SetValue(keys, key);

    // Looked up once: every level's records take the keys again each time a scene opens.
    private static readonly Dictionary<string, FieldInfo> Fields = new(StringComparer.Ordinal);

    private static FieldInfo Field(string name)
    {
        lock (Fields)
        {
            if (!Fields.TryGetValue(name, out var field))
                Fields[name] = field = typeof(KeyController).GetField(name) ?? throw new InvalidOperationException($"no binding {name}");
            return field;
        }
    }
}
