using System.Numerics;
using Ironyard.Game.Missions.Levels;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// One parking level: its table (the bay, obstacles, time limit, texts, where the truck starts),
/// the truck's heading at the start and the checkpoint course in driving order. Each gate faces
/// the way from the point before it.
/// </summary>
public sealed record DozerLevel(LevelTable Table, float StartYaw, IReadOnlyList<Vector3> Checkpoints);
