using System.Numerics;
using Ironyard.Game.Missions;

namespace Ironyard.Game.Scenes.Forklift.Levels;

/// <summary>A pallet standing with its underside at <paramref name="Floor"/> (on the floor or a shelf), its runners along <paramref name="Yaw"/>.</summary>
public readonly record struct PalletSpot(Vector3 Floor, float Yaw = 0f, string Tag = Tags.Cargo);
