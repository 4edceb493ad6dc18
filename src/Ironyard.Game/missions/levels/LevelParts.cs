using Ironyard.Game.Missions.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Levels;

/// <summary>What <see cref="LevelBuilder"/> made of a table, for the scene to add its vehicle and controls to.</summary>
public sealed record LevelParts(SceneObject Level, ParkingManager Manager, LevelHud Hud, IReadOnlyList<kargosistem1> Zones);
