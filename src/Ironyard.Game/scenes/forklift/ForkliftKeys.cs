using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;
using K = Ironyard.Game.Scenes.Forklift.ForkliftBuilder.Keys;

namespace Ironyard.Game.Scenes.Forklift;

/// <summary>
/// The forklift's keys as bindings a player can change over the scene's defaults, how they reach the
/// carriage, the mast and the tilt, and how the key help shows them.
/// </summary>
public static class ForkliftKeys
{
    public static readonly IReadOnlyList<KeyBinding> Bindings = new KeyBinding[]
    {
        new("forkliftRaise", K.RaiseForks, KeySituation.Forklift, "raise the forks"),
        new("forkliftLower", K.LowerForks, KeySituation.Forklift, "lower the forks"),
        new("forkliftEnable", K.Enable, KeySituation.Forklift, "hold: work the mast"),
        new("forkliftMastUp", K.MastUp, KeySituation.Forklift, "with the mast key: extend the mast"),
        new("forkliftMastDown", K.MastDown, KeySituation.Forklift, "with the mast key: lower the mast"),
        new("forkliftTiltBack", K.TiltBack, KeySituation.Forklift, "with the mast key: tilt back"),
        new("forkliftTiltForward", K.TiltForward, KeySituation.Forklift, "with the mast key: tilt forward"),
    };

    /// <summary>The pad: the d-pad moves the forks; with the left shoulder as the mast key it works the mast and the tilt.</summary>
    public static readonly IReadOnlyList<PadBinding> Pad = new PadBinding[]
    {
        new(KeyCode.PadUp, "forkliftRaise", PadLayout.None, "D-pad up", "raise the forks"),
        new(KeyCode.PadDown, "forkliftLower", PadLayout.None, "D-pad down", "lower the forks"),
        new(PadLayout.LB, "forkliftEnable", PadLayout.None, "LB", "hold: work the mast"),
        new(KeyCode.PadUp, "forkliftMastUp", PadLayout.LB, "LB + d-pad up", "extend the mast"),
        new(KeyCode.PadDown, "forkliftMastDown", PadLayout.LB, "LB + d-pad down", "lower the mast"),
        new(KeyCode.PadLeft, "forkliftTiltBack", PadLayout.LB, "LB + d-pad left", "tilt the mast back"),
        new(KeyCode.PadRight, "forkliftTiltForward", PadLayout.LB, "LB + d-pad right", "tilt the mast forward"),
    };

    /// <summary>The player's keys into the forklift's carriage, two-stage mast and tilt.</summary>
    public static void Apply(Engine engine, Func<string, KeyCode> keyOf)
    {
        KeyCode enable = keyOf("forkliftEnable");
        foreach (var lift in engine.FindObjectsOfType<Moveliftcar>(includeInactive: true))
            (lift.Key1, lift.Key2) = (keyOf("forkliftLower"), keyOf("forkliftRaise"));
        foreach (var mast in engine.FindObjectsOfType<MovePos2>(includeInactive: true))
            (mast.KeyAB, mast.KeyFOR, mast.KeyBAK) = (enable, keyOf("forkliftMastUp"), keyOf("forkliftMastDown"));
        foreach (var tilt in engine.FindObjectsOfType<RotatePosA>(includeInactive: true))
            (tilt.KeyAB, tilt.KeyFOR, tilt.KeyBAK) = (enable, keyOf("forkliftTiltForward"), keyOf("forkliftTiltBack"));
    }

    /// <summary>The key help's rows with the player's keys.</summary>
    public static IReadOnlyList<(string Keys, string Action)> Rows(Func<string, KeyCode> keyOf)
    {
        string L(string binding) => KeyLayout.Label(keyOf(binding));
        string drive = string.Join(" ", KeyLayout.Driving.Select(b => L(b.Field)));
        return
        [
            (drive, "drive and steer (or the arrows)"),
            ("Space", "brake hard"),
            (L("forkliftRaise"), "raise the forks"),
            (L("forkliftLower"), "lower the forks"),
            ($"{L("forkliftEnable")}+{L("forkliftMastUp")}", "extend the mast"),
            ($"{L("forkliftEnable")}+{L("forkliftMastDown")}", "lower the mast"),
            ($"{L("forkliftEnable")}+{L("forkliftTiltBack")}", "tilt the mast back"),
            ($"{L("forkliftEnable")}+{L("forkliftTiltForward")}", "tilt the mast forward"),
        ];
    }
}
