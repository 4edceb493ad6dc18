using System.Numerics;

namespace Ironyard.Game.Missions.Levels;

/// <summary>A target area that turns green while a crate is inside its volume (centre and size).</summary>
public readonly record struct TargetSpot(Vector3 Position, Vector3 Size);
