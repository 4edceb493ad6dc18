using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>
/// One gamepad control: a button (with a shoulder where the keyboard uses a chord) holding a binding's
/// key, and <see cref="With"/>'s key beside it where the keyboard holds a part key with a direction key.
/// </summary>
public sealed record PadBinding(KeyCode Button, string Field, KeyCode Shoulder, string Control, string Action, string? With = null)
{
    /// <summary>The keys this control holds, as the player has bound them.</summary>
    public IEnumerable<PadMapping> Mappings(Func<string, KeyCode> keyOf)
    {
        yield return new PadMapping(Button, keyOf(Field), Shoulder);
        if (With != null) yield return new PadMapping(Button, keyOf(With), Shoulder);
    }
}

/// <summary>
/// The gamepad layout of the truck and the crane carrier. Triggers, sticks: throttle, brake, steering
/// and the camera (the input state's own axes). The buttons hold the player's bound keys, so a
/// rebinding carries over. Truck and carrier share buttons: only one engine runs at a time. The
/// shoulders are the enable keys of the telescope (left) and the hoist (right).
/// </summary>
public static class PadLayout
{
    public const KeyCode LB = KeyCode.PadLeftShoulder, RB = KeyCode.PadRightShoulder, None = KeyCode.None;

    public static readonly IReadOnlyList<PadBinding> Bindings = new PadBinding[]
    {
        new(KeyCode.PadX, "beepSound", None, "X", "horn"),
        new(KeyCode.PadY, "cameraCraneA_B", None, "Y", "crane camera / cab camera"),
        new(KeyCode.PadB, "handBrake", None, "B", "hand brake"),
        new(KeyCode.PadBack, "headlinghts", None, "Back", "headlights on / off"),
        new(KeyCode.PadUp, "uPTruckLift", None, "D-pad up", "truck: raise the body"),
        new(KeyCode.PadDown, "downTruckLift", None, "D-pad down", "truck: lower the body"),
        new(KeyCode.PadA, "joinTrailer", None, "A", "truck: couple / uncouple the trailer"),
        new(KeyCode.PadLeft, "rotationCraneRight", None, "D-pad left", "crane: slew left"),
        new(KeyCode.PadRight, "rotationCraneLeft", None, "D-pad right", "crane: slew right"),
        new(KeyCode.PadUp, "arrowDown", None, "D-pad up", "crane: boom up"),
        new(KeyCode.PadDown, "arrowUp", None, "D-pad down", "crane: boom down"),
        new(KeyCode.PadA, "onOffHook", None, "A", "crane: release / stow the hook"),
        new(LB, "arrow_AB", None, "LB", "crane: hold to telescope"),
        new(KeyCode.PadUp, "arrowBack_B", LB, "LB + d-pad up", "crane: telescope out"),
        new(KeyCode.PadDown, "arrowForward_A", LB, "LB + d-pad down", "crane: telescope in"),
        new(KeyCode.PadA, "onOffCrane", LB, "LB + A", "crane: crane mode on / off"),
        new(RB, "hook_AB", None, "RB", "crane: hold to hoist"),
        new(KeyCode.PadUp, "hookDown_B", RB, "RB + d-pad up", "crane: hook up"),
        new(KeyCode.PadDown, "hookUp_A", RB, "RB + d-pad down", "crane: hook down"),
    };

    /// <summary>The axes, as the gamepad page lists them.</summary>
    public static readonly IReadOnlyList<(string Control, string Action)> Axes = new[]
    {
        ("Right trigger", "throttle"),
        ("Left trigger", "brake / reverse"),
        ("Left stick", "steer"),
        ("Right stick", "turn the camera"),
        ("Start", "pause / resume"),
    };
}
