using System.Globalization;
using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// The garage's keys in the preference store. Accessory keys begin with the truck index ("1RingID"),
/// truck ownership and upgrade keys end with it ("Truck1", "Engine1").
/// </summary>
public static class GarageKeys
{
    public const string Coins = "Coins";
    public const string TruckID = "TruckID";
    public const string FirstRun = "FirstRun";
    /// <summary>The value that marks a truck or an item as owned, and the first run as done.</summary>
    public const int Owned = 3;

    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    public static string Truck(int truck) => "Truck" + N(truck);
    public static string Item(int truck, ItemType kind, int item) => N(truck) + kind + N(item);
    public static string Fitted(int truck, ItemType kind) => N(truck) + kind + "ID";
    public static string Engine(int truck) => "Engine" + N(truck);
    public static string Speed(int truck) => "Speed" + N(truck);
    public static string Brake(int truck) => "Brake" + N(truck);

    public static bool OwnsTruck(PreferenceStore prefs, int truck) => prefs.GetInt(Truck(truck)) == Owned;
    public static bool OwnsItem(PreferenceStore prefs, int truck, ItemType kind, int item) => prefs.GetInt(Item(truck, kind, item)) == Owned;

    /// <summary>
    /// A stored index checked against the array it indexes: a stale or edited save (negative, or past
    /// the end) falls back rather than failing.
    /// </summary>
    public static int Index(PreferenceStore prefs, string key, int count, int fallback = 0)
    {
        int i = prefs.GetInt(key);
        return i >= 0 && i < count ? i : fallback;
    }

    /// <summary>A stored upgrade level, clamped to the levels there are.</summary>
    public static int Level(PreferenceStore prefs, string key, int max) => Math.Clamp(prefs.GetInt(key), 0, max);

    /// <summary>The chosen truck, checked against the trucks there are.</summary>
    public static int ChosenTruck(PreferenceStore prefs, int trucks) => Index(prefs, TruckID, trucks);
}
