namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>How the parking truck is driven: by the keys, or by the on-screen controls.</summary>
public enum InputType
{
    Keyboard = 0,
    Mobile = 1,
}
