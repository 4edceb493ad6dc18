using System.Globalization;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>Decimal texts of the counters, made once each, so a read-out that changes every frame makes no garbage.</summary>
public static class NumberText
{
    private const int Lowest = -720;
    private const int Highest = 2048;
    private static readonly string?[] Cache = new string?[Highest - Lowest + 1];

    public static string Of(int value)
    {
        if (value < Lowest || value > Highest) return value.ToString(CultureInfo.InvariantCulture);
        return Cache[value - Lowest] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
