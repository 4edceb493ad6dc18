/*
 * Builds the key lists the Controls screen shows, one record per machine, when the class is first
 * used. Each list starts with the shared driving keys. The truck and the crane then get the
 * KeyLayout bindings whose situation overlaps theirs, through Of, while the other machines append
 * their own key table. ToList fixes each result, so nothing is filtered again when a tab is drawn.
 */
using Ironyard.Game.Vehicles.Chassis;

namespace Ironyard.Game.Controls;

/// <summary>One machine's list on the Controls screen: its bindings as the F1 help shows them.</summary>
public sealed record MachineControls(string Name, string Title, IReadOnlyList<KeyBinding> Bindings)
{
    /// <summary>The gamepad page's sections: each machine's buttons, the truck and the crane carrier sharing theirs.</summary>
    public static readonly IReadOnlyList<(string Title, IReadOnlyList<PadBinding> Pad)> Pads =
    [
        ("Truck and crane carrier", PadLayout.Bindings),
        ("Tractor", Vehicles.Tractor.TractorKeys.Pad),
        ("Parking truck", Vehicles.ParkingTruck.ParkingTruckKeys.Pad),
        ("Forklift", Scenes.Forklift.ForkliftKeys.Pad),
        ("Tow truck", Scenes.Wrecker.TowTruckKeys.Pad),
        ("Wheel loader", Scenes.Loader.WheelLoaderKeys.Pad),
    ];

    /// <summary>
    /// Static fields initialize in textual order, so the machine fields must stay above All; moved
    /// below it, a machine would enter All as null.
    /// </summary>
    public static readonly MachineControls Truck = Of("Truck", "Truck", KeySituation.Truck);
    public static readonly MachineControls Crane = Of("Crane", "Crane carrier", KeySituation.Crane);
    public static readonly MachineControls Tractor = new("Tractor", "Tractor", KeyLayout.Driving.Concat(Vehicles.Tractor.TractorKeys.Bindings).ToList());

    public static readonly MachineControls ParkingTruck = new("Parking", "Parking truck", KeyLayout.Driving.Concat(Vehicles.ParkingTruck.ParkingTruckKeys.Bindings).ToList());

    public static readonly MachineControls Forklift = new("Forklift", "Forklift", KeyLayout.Driving.Concat(Scenes.Forklift.ForkliftKeys.Bindings).ToList());

    public static readonly MachineControls TowTruck = new("TowTruck", "Tow truck", KeyLayout.Driving.Concat(Scenes.Wrecker.TowTruckKeys.Bindings).ToList());

    public static readonly MachineControls WheelLoader = new("WheelLoader", "Wheel loader", KeyLayout.Driving.Concat(Scenes.Loader.WheelLoaderKeys.Bindings).ToList());

    /// <summary>Every machine with a list, in the order of the screen's tabs.</summary>
    public static readonly IReadOnlyList<MachineControls> All = [Truck, Crane, Tractor, ParkingTruck, Forklift, TowTruck, WheelLoader];

    /// <summary>
    /// Overlap, rather than equality, lets a binding that serves several situations appear under
    /// each machine it applies to. Unused bindings are dropped first, whatever Overlap would say of
    /// them.
    /// </summary>
    private static MachineControls Of(string name, string title, KeySituation situation) => new(name, title,
        KeyLayout.Driving.Concat(KeyLayout.Bindings.Where(b => b.Situation != KeySituation.Unused && KeyLayout.Overlap(b.Situation, situation))).ToList());
}
