using System.Globalization;

namespace Ironyard.Game.Missions;

/// <summary>"MM:SS" as the level clock, the best time and the level panels show it.</summary>
public static class ClockText
{
    /// <summary>Whole minutes and seconds, each with a leading 0 below 10; 1 minute 7.6 seconds is "01:07".</summary>
    public static string Of(float minutes, float seconds) => TwoDigits(Whole(minutes)) + ":" + TwoDigits(Whole(seconds));

    /// <summary>Taken down to a whole number; a clock that overshot zero by a frame shows 0, not -1.</summary>
    public static int Whole(float value) => value > 0f ? (int)MathF.Floor(value) : 0;

    private static string TwoDigits(int value) =>
        value < 10 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
