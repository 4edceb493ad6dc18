namespace Ironyard.Game.Garage;

/// <summary>The kinds of accessory the garage sells; the name is part of their keys ("0RingID").</summary>
public enum ItemType
{
    Ring = 0,
    Horn = 1,
    Guard = 2,
    Roof = 3,
    Exhaust = 4,
}
