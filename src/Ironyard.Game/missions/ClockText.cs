using System.Globalization;

namespace Ironyard.Game.Missions;

/// <summary>"MM:SS" as the level clock, the best time and the level panels show it.</summary>
public static class ClockText
{
    /// <summary>Whole minutes and seconds, each with a leading 0 below 10; 1 minute 7.6 seconds is "01:07".</summary>
    public static string Of(float minutes, float seconds)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(text, minutes, seconds)]);
    }

    /// <summary>The longest clock text: a float's whole minutes run to ten digits.</summary>
    public const int MaxLength = 16;

    /// <summary>Writes the clock text into <paramref name="text"/> (at least <see cref="MaxLength"/> long) and returns its length.</summary>
    public static int Write(Span<char> text, float minutes, float seconds)
    {
        int n = TwoDigits(text, Whole(minutes));
        text[n++] = ':';
        return n + TwoDigits(text[n..], Whole(seconds));
    }

    /// <summary>Taken down to a whole number; a clock that overshot zero by a frame shows 0, not -1.</summary>
    public static int Whole(float value) => value > 0f ? (int)MathF.Floor(value) : 0;

    private static int TwoDigits(Span<char> text, int value)
    {
        value.TryFormat(text, out int n, "00", CultureInfo.InvariantCulture);
        return n;
    }
}
