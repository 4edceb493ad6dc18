using Ironyard.Game.Missions.Levels;
using Ironyard.Game.Scenes.Vinc.Crane;

namespace Ironyard.Game.Scenes.Vinc.Levels;

/// <summary>
/// One crane level: its table (zones, targets, obstacles, time limit, texts) and the loads the hook
/// lifts, which take the place of the table's pushed crates.
/// </summary>
public sealed record VincLevel(LevelTable Table, IReadOnlyList<LoadsBuilder.Load> Loads);
