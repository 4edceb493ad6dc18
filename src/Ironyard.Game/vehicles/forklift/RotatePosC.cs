namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>An arm and its plate on the keyboard alone.</summary>
public sealed class RotatePosC : ArmAndPlate
{
}
