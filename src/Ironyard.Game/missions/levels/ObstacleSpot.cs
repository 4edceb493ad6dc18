using System.Numerics;

namespace Ironyard.Game.Missions.Levels;

/// <summary>An obstacle standing on the ground at <paramref name="Position"/> (x, z; y is ignored), turned by <paramref name="Yaw"/> degrees.</summary>
public readonly record struct ObstacleSpot(Vector3 Position, ObstacleKind Kind, float Yaw = 0f);
