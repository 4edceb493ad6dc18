/*
 * Checks CommandLine.Parse from both sides: one long argument list must come back value by value
 * in the parsed fields, and each malformed list must throw a FormatException.
 */
using Ironyard;

namespace Ironyard.Game.Tests.Scenes;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var c = CommandLine.Parse(new[]
        {
            "--scene", "vinc", "--level", "3", "--frames", "120", "--screenshot", "a.png", "--input", "s.txt",
            "--dump", "d.json", "--headless", "--prefs", "p.json", "--width", "800", "--height", "600", "--fullscreen", "--seed", "9",
        });
        Assert.Equal(("vinc", 3, 120L, "a.png", "s.txt", "d.json"), (c.Scene, c.Level, c.Frames, c.Screenshot, c.InputFile, c.Dump));
        Assert.Equal((true, "p.json", 800, 600, true, 9), (c.Headless, c.Prefs, c.Width, c.Height, c.FullScreen, c.Seed));
    }

    /// <summary>
    /// Each row is one whole argument list. The name --scene fails both with nothing after it and
    /// with another option standing where its value belongs; the last three rows parse as numbers
    /// but lie out of range, such as zero frames.
    /// </summary>
    [Theory]
    [InlineData("--nope")]
    [InlineData("--scene")]
    [InlineData("--scene", "--headless")]
    [InlineData("--prefs", "")]     // an empty path is no file
    [InlineData("--input", "")]
    [InlineData("--dump", "")]
    [InlineData("--level", "-1")]
    [InlineData("--frames", "0")]
    [InlineData("--height", "99999")]
    public void BadOptionsAreRefusedWithAReason(params string[] args) =>
        Assert.Throws<FormatException>(() => CommandLine.Parse(args));
}
