using System.Numerics;

namespace Ironyard.Game.Missions.Levels;

/// <summary>
/// A crate drop zone: a painted square of <paramref name="Paint"/> metres on the ground and, at its
/// centre, the trigger a crate has to reach (<paramref name="Size"/>). <paramref name="Goal"/> is the
/// count of crates of the whole level, shared by all its zones, that completes it.
/// </summary>
public readonly record struct ZoneSpot(Vector3 Position, Vector3 Size, float Paint, int Goal);
