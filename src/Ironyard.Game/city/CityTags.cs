namespace Ironyard.Game.City;

/// <summary>The tags the city's crossings and pedestrians look for on colliders.</summary>
public static class CityTags
{
    public const string Car = "Car";
    public const string Bicycle = "Bcycle";
    public const string People = "People";
}
