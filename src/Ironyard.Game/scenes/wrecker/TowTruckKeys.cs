using Ironyard.Game.Cameras;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;
using K = Ironyard.Game.Scenes.Wrecker.TowGearBuilder.Keys;

namespace Ironyard.Game.Scenes.Wrecker;

/// <summary>
/// The tow truck's keys as bindings a player can change over the scene's defaults, how they reach its
/// chassis, camera, boom and underlift, and how the key help shows them.
/// </summary>
public static class TowTruckKeys
{
    public static readonly IReadOnlyList<KeyBinding> Bindings = new KeyBinding[]
    {
        new("towHandBrake", KeyCode.LeftShift, KeySituation.TowTruck, "hand brake"),
        new("towCamera", KeyCode.RightShift, KeySituation.TowTruck, "hold: look round with the mouse"),
        new("towEnable", K.Enable, KeySituation.TowTruck, "hold: work the boom"),
        new("towBoomUp", K.BoomUp, KeySituation.TowTruck, "with the boom key: boom up"),
        new("towBoomDown", K.BoomDown, KeySituation.TowTruck, "with the boom key: boom down"),
        new("towExtend", K.Extend, KeySituation.TowTruck, "with the boom key: extend the boom"),
        new("towRetract", K.Retract, KeySituation.TowTruck, "with the boom key: retract the boom"),
        new("towLift", K.Lift, KeySituation.TowTruck, "drop / raise the lift"),
    };

    /// <summary>The pad: the left shoulder is the boom key, the d-pad then swings and telescopes it; the right stick looks round.</summary>
    public static readonly IReadOnlyList<PadBinding> Pad = new PadBinding[]
    {
        new(KeyCode.PadB, "towHandBrake", PadLayout.None, "B", "hand brake"),
        new(KeyCode.PadA, "towLift", PadLayout.None, "A", "drop / raise the lift"),
        new(PadLayout.LB, "towEnable", PadLayout.None, "LB", "hold: work the boom"),
        new(KeyCode.PadUp, "towBoomUp", PadLayout.LB, "LB + d-pad up", "boom up"),
        new(KeyCode.PadDown, "towBoomDown", PadLayout.LB, "LB + d-pad down", "boom down"),
        new(KeyCode.PadRight, "towExtend", PadLayout.LB, "LB + d-pad right", "extend the boom"),
        new(KeyCode.PadLeft, "towRetract", PadLayout.LB, "LB + d-pad left", "retract the boom"),
    };

    /// <summary>The player's keys into every tow truck, its camera, boom and underlift.</summary>
    public static void Apply(Engine engine, Func<string, KeyCode> keyOf)
    {
        foreach (var c in engine.FindObjectsOfType<CarControllerWrecker>(includeInactive: true)) c.handBrakeKey = keyOf("towHandBrake");
        foreach (var o in engine.FindObjectsOfType<CameraOrbitWrecker>(includeInactive: true)) o.holdKey = keyOf("towCamera");
        KeyCode enable = keyOf("towEnable");
        foreach (var w in engine.FindObjectsOfType<Vehicles.Forklift.Wrecker>(includeInactive: true))
        {
            (w.Arrow_Rotate_keyA, w.Arrow_Rotate_keyA_B, w.Arrow_Rotate_keyB) = (keyOf("towBoomUp"), enable, keyOf("towBoomDown"));
            (w.arronkeyA, w.arronkeyA_B, w.arronkeyB) = (keyOf("towExtend"), enable, keyOf("towRetract"));
        }
        foreach (var lift in engine.FindObjectsOfType<liftequipment>(includeInactive: true)) lift.key = keyOf("towLift");
    }

    /// <summary>The key help's rows with the player's keys.</summary>
    public static IReadOnlyList<(string Keys, string Action)> Rows(Func<string, KeyCode> keyOf)
    {
        string L(string binding) => KeyLayout.Label(keyOf(binding));
        string drive = string.Join(" ", KeyLayout.Driving.Select(b => L(b.Field)));
        return
        [
            (drive, "drive and steer (or the arrows)"),
            (L("towHandBrake"), "hand brake"),
            (L("towCamera"), "hold: look round with the mouse"),
            ($"{L("towEnable")}+{L("towBoomUp")}", "boom up"),
            ($"{L("towEnable")}+{L("towBoomDown")}", "boom down"),
            ($"{L("towEnable")}+{L("towExtend")}", "extend the boom"),
            ($"{L("towEnable")}+{L("towRetract")}", "retract the boom"),
            (L("towLift"), "drop / raise the lift"),
        ];
    }

    /// <summary>The one-line reminder at the top of the screen.</summary>
    public static string Hint(Func<string, KeyCode> keyOf)
    {
        string L(string binding) => KeyLayout.Label(keyOf(binding));
        string drive = string.Join(" ", KeyLayout.Driving.Select(b => L(b.Field)));
        return $"{drive} drive   {L("towEnable")} + {L("towBoomUp")} {L("towBoomDown")}: boom   {L("towEnable")} + {L("towExtend")} {L("towRetract")}: extend   {L("towLift")}: lift   F1: keys";
    }
}
