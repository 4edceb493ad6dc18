using System.Globalization;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>The time spent in the level, as minutes : seconds : hundredths; it runs on after the finish.</summary>
public sealed class Timer : Behaviour
{
    public Label? timerLabel;
    public float starttime;
    public float timecount;
    public int minutes, seconds, fraction;

    protected override void OnCreate() => starttime = Time.Time;

    protected override void OnUpdate()
    {
        float t = Time.Time - starttime;
        timecount = t;
        minutes = (int)MathF.Floor(t / 60f);
        seconds = (int)MathF.Floor(t % 60f);
        fraction = (int)MathF.Floor(t * 100f % 100f);
        if (timerLabel == null) return;
        // Changes every frame: formatted on the stack, so the label makes no garbage.
        Span<char> text = stackalloc char[MaxLength];
        timerLabel.SetText(text[..Write(text, minutes, seconds, fraction)]);
    }

    private const int MaxLength = 48;

    /// <summary>Two digits at least each; minutes are not wrapped into hours.</summary>
    public static string Format(int minutes, int seconds, int fraction)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Write(text, minutes, seconds, fraction)]);
    }

    private static int Write(Span<char> text, int minutes, int seconds, int fraction)
    {
        text.TryWrite(CultureInfo.InvariantCulture, $"{minutes:00} : {seconds:00} : {fraction:00}", out int n);
        return n;
    }
}
