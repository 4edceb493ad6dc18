using Ironyard.Game.Missions.Levels;

namespace Ironyard.Game.Scenes.Forklift.Levels;

/// <summary>
/// One forklift level: its table (floor zones, targets, obstacles, time limit, texts), its pallets,
/// and the drop zones on rack shelves, which share the table's goal count like its floor zones.
/// </summary>
public sealed record ForkliftLevel(LevelTable Table, IReadOnlyList<PalletSpot> Pallets)
{
    public IReadOnlyList<ZoneSpot> ShelfZones { get; init; } = [];
}
