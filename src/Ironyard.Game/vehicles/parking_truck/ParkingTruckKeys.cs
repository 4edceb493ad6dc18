/*
 * Keeps the keyboard and pad tables, joined by the binding's id, and copies the keys in force into
 * the input components. Apply asks the caller's keyOf for the key of each id, and InputSystem
 * reads the stored fields when it polls the keyboard.
 */
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>The parking truck's keys as bindings a player can change, and how they reach its input component.</summary>
public static class ParkingTruckKeys
{
    public static readonly IReadOnlyList<KeyBinding> Bindings = new KeyBinding[]
    {
        new("parkingBrake", KeyCode.Space, KeySituation.ParkingTruck, "brake"),
        new("parkingReverse", KeyCode.R, KeySituation.ParkingTruck, "select / leave reverse"),
        new("parkingHorn", KeyCode.H, KeySituation.ParkingTruck, "horn"),
        new("parkingCamera", KeyCode.C, KeySituation.ParkingTruck, "cab view on / off"),
    };

    /// <summary>
    /// Each row repeats an id from Bindings, so an id renamed there must change here and in Apply
    /// too.
    /// </summary>
    public static readonly IReadOnlyList<PadBinding> Pad = new PadBinding[]
    {
        new(KeyCode.PadB, "parkingBrake", PadLayout.None, "B", "brake"),
        new(KeyCode.PadA, "parkingReverse", PadLayout.None, "A", "select / leave reverse"),
        new(KeyCode.PadX, "parkingHorn", PadLayout.None, "X", "horn"),
        new(KeyCode.PadY, "parkingCamera", PadLayout.None, "Y", "cab view on / off"),
    };

    public static void Apply(Engine engine, Func<string, KeyCode> keyOf)
    {
        // Inactive components are included so that one switched on later already holds the
        // player's keys.
        foreach (var input in engine.FindObjectsOfType<InputSystem>(includeInactive: true))
        {
            input.brakeKey = keyOf("parkingBrake");
            input.reverseKey = keyOf("parkingReverse");
            input.hornKey = keyOf("parkingHorn");
            input.cameraKey = keyOf("parkingCamera");
        }
    }
}
