using System.Numerics;
using Ironyard.Game.Missions.Levels;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// One parking level: its table (the bay, obstacles, time limit, texts, where the truck starts),
/// the truck's heading at the start and the checkpoint course in driving order. Each gate faces
/// the way from the point before it. A level with a <see cref="Trailer"/> zone pulls a trailer. A
/// work level gives the player another <see cref="Machine"/>, with its own site and no course.
/// </summary>
public sealed record DozerLevel(LevelTable Table, float StartYaw, IReadOnlyList<Vector3> Checkpoints, TrailerZone? Trailer = null,
    DozerMachine Machine = DozerMachine.ParkingTruck);

/// <summary>The machine a dozer level is played with.</summary>
public enum DozerMachine { ParkingTruck, WheelLoader, TowTruck }

/// <summary>
/// The trailer level's yard: inside the volume (centre and size) the high camera takes over and the
/// course shows; a help arrow above <paramref name="Arrow"/> leads there.
/// </summary>
public sealed record TrailerZone(Vector3 Centre, Vector3 Size, Vector3 Arrow);
