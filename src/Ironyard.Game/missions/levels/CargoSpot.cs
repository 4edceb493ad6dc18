using System.Numerics;

namespace Ironyard.Game.Missions.Levels;

/// <summary>A crate: where it stands (its centre), its size, its tag ("Cargo" or "kargo2") and its mass in kilograms.</summary>
public readonly record struct CargoSpot(Vector3 Position, Vector3 Size, string Tag = Tags.Cargo, float Mass = 120f);
