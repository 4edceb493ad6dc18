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

    // Plain TryFormat calls rather than an interpolated write: the generic formatting behind one
    // boxes every number until the runtime has optimised it, seconds into a busy scene.
    private static int Write(Span<char> text, int minutes, int seconds, int fraction)
    {
        int n = Two(text, minutes);
        n += Separator(text[n..]);
        n += Two(text[n..], seconds);
        n += Separator(text[n..]);
        return n + Two(text[n..], fraction);
    }

    private static int Two(Span<char> text, int value)
    {
        value.TryFormat(text, out int n, "00", CultureInfo.InvariantCulture);
        return n;
    }

    private static int Separator(Span<char> text)
    {
        " : ".CopyTo(text);
        return 3;
    }
}
