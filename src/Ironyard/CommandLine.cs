/*
 * Turns the argument array into a CommandLine object in one pass from left to right. Parse walks
 * the array with one index, which its local functions Value and Number share, so reading an
 * option's value also moves the walk past it. The first bad argument throws a FormatException;
 * Program prints its message with the usage text and returns 2. Properties no argument touched
 * keep their defaults, and when an option is repeated the last one wins.
 */
using System.Globalization;

namespace Ironyard;

/// <summary>The options of the game's command line.</summary>
public sealed class CommandLine
{
    public const string Usage = """
        usage: Ironyard [options]
          --scene NAME        open this scene instead of the menu
          --level N           the level to play in that scene (a mode's level scene)
          --frames N          quit after N frames
          --screenshot PATH   save the last frame as a PNG
          --input FILE        play scripted input (FRAME VERB ARGS per line)
          --dump PATH         at exit, write every object's name, tag, activity, pose and velocity as JSON
          --headless          no window: the same loop with a fixed frame time (600 frames unless --frames)
          --prefs PATH        keep saved progress in this file
          --width N           window width (default 1280)
          --height N          window height (default 720)
          --fullscreen        start in full screen
          --fps N             frames a second at most (default 120; 0 for no cap)
          --seed N            seed of the game's random numbers
          --help              show this text
        """;

    public string? Scene { get; private set; }
    /// <summary>
    /// Nullable because 0 is a real level: null means no level was asked for.
    /// </summary>
    public int? Level { get; private set; }
    /// <summary>
    /// Stays 0 when the option is absent. Parse accepts only 1 and up, so 0 can stand for "not
    /// given", and Program then runs 600 headless frames.
    /// </summary>
    public long Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? InputFile { get; private set; }
    public string? Dump { get; private set; }
    public bool Headless { get; private set; }
    public string? Prefs { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool FullScreen { get; private set; }
    public int FrameCap { get; private set; } = Platform.Desktop.DesktopOptions.DefaultFrameCap;
    public int? Seed { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Parses the arguments; a bad one throws with a message for the player.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Stepping the index here keeps the loop from reading the value as an option: for
            // "--scene vinc --level 0" it returns args[1] and the loop goes on at index 2. A
            // following "--" word is refused, so "--scene --headless" reports the missing value,
            // while "--seed -5" passes.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            long Number(long min, long max)
            {
                string v = Value();
                // Text that is no number, or too big for a long, fails TryParse and gets the same
                // message as a number out of range.
                if (!long.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) || n < min || n > max)
                    throw new FormatException($"{a} takes a whole number from {min} to {max}, not '{v}'");
                return n;
            }
            switch (a)
            {
                case "--scene": c.Scene = Value(); break;
                // The casts to int here and below can't overflow, since each range passed to
                // Number lies within int.
                case "--level": c.Level = (int)Number(0, 10_000); break;
                case "--frames": c.Frames = Number(1, long.MaxValue); break;
                case "--screenshot": c.Screenshot = Value(); break;
                case "--input": c.InputFile = Value(); break;
                case "--dump": c.Dump = Value(); break;
                case "--headless": c.Headless = true; break;
                case "--prefs": c.Prefs = Value(); break;
                case "--width": c.Width = (int)Number(320, 16384); break;
                case "--height": c.Height = (int)Number(200, 16384); break;
                case "--fullscreen": c.FullScreen = true; break;
                case "--fps": c.FrameCap = (int)Number(0, 1000); break;
                case "--seed": c.Seed = (int)Number(int.MinValue, int.MaxValue); break;
                case "--help" or "-h": c.Help = true; break;
                default: throw new FormatException($"unknown option '{a}'");
            }
        }
        return c;
    }
}
