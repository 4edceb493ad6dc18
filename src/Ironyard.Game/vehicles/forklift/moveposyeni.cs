namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>A second slide of the same kind, for a machine that needs two on one object.</summary>
public sealed class moveposyeni : MovePos
{
}
