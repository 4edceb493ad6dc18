using System.Globalization;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>Decimal texts of the panel's counters, all made up front, so a read-out that changes every frame makes no garbage.</summary>
public static class NumberText
{
    private const int Lowest = -720;
    private const int Highest = 2048;
    private static readonly string[] Cache = Make();

    public static string Of(int value) =>
        value < Lowest || value > Highest ? value.ToString(CultureInfo.InvariantCulture) : Cache[value - Lowest];

    private static string[] Make()
    {
        var texts = new string[Highest - Lowest + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = (i + Lowest).ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
