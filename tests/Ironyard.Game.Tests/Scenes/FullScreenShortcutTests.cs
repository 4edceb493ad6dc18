/*
 * Plays scenes with simulated keys and asks the input, after the step that takes the key press,
 * whether the full-screen shortcut fired. The answer for Alt+Enter depends on which keys the
 * running scene has claimed.
 */
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Scenes;

public class FullScreenShortcutTests
{
    [Theory]
    // scene, Alt key held with Enter -> the window's full-screen shortcut fires
    [InlineData("vinc", KeyCode.LeftAlt, false)]   // Left Alt frees the crane yard's pointer; Enter couples the trailer
    [InlineData("vinc", KeyCode.RightAlt, true)]
    [InlineData("giris", KeyCode.LeftAlt, true)]
    public void AltEnterLeavesAnAltTheSceneHoldsForItselfAlone(string scene, KeyCode alt, bool fires)
    {
        using var host = GameRun.Start(scene);
        host.Step(3);
        // Alt goes down a frame before Enter and is not let go, so it is already held when Enter
        // arrives.
        host.Input.Press(alt);
        host.Step();
        host.Input.Press(KeyCode.Return);
        host.Step();
        Assert.Equal(fires, host.Input.FullScreenShortcutPressed());
    }

    [Fact]
    public void F11AlwaysSwitchesAndANewSceneClaimsItsOwnKeys()
    {
        using var host = GameRun.Start("vinc");
        host.Step(2);
        host.Input.Press(KeyCode.F11);
        host.Step();
        Assert.True(host.Input.FullScreenShortcutPressed());
        Assert.True(host.Input.IsClaimed(KeyCode.LeftAlt));
        // The left Alt claim belongs to the scene, so it must be gone once another scene has
        // replaced this one.
        host.Engine.Scenes.LoadScene("giris");
        host.Step(2);
        Assert.False(host.Input.IsClaimed(KeyCode.LeftAlt));
    }
}
