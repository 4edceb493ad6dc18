namespace Ironyard.Game.Menus;

/// <summary>How each mode is named to the player, on its card, its level panel and its loading screen.</summary>
public static class ModeTitles
{
    public static string Title(GameMode mode) =>
        mode == GameModes.Crane ? "Truck Crane"
        : mode == GameModes.Forklift ? "Forklift Warehouse"
        : mode == GameModes.Tractor ? "Farm Tractor"
        : "Dozer Yard";

    public static string Tagline(GameMode mode) =>
        mode == GameModes.Crane ? "Lift, swing and land the load"
        : mode == GameModes.Forklift ? "Pallets, racks and tight aisles"
        : mode == GameModes.Tractor ? "Implements, trailers, harvest"
        : "Rated parking against the clock";
}
