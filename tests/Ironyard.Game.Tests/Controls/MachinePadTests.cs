/*
 * Presses pad buttons in each machine's own scene and checks which keyboard keys they hold down.
 * Start turns a machine's name into a running scene or level, and the table-driven test then
 * presses a set of buttons together and compares both the keys that must be held and those that
 * must not. The last test follows one chord further, through a rebound key to the movement of the
 * tow truck's boom.
 */
using Ironyard.Game.Controls;
using Ironyard.Game.Menus;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Platform;
using K = Ironyard.Platform.KeyCode;

namespace Ironyard.Game.Tests.Controls;

/// <summary>Each machine's pad buttons hold its own keys in its own scene, with a shoulder where the keyboard uses a chord.</summary>
public class MachinePadTests
{
    /// <summary>
    /// The first wheel loader level. FindIndex would give -1 if the list had none, and Start uses
    /// this number both as the level and as the unlock counter.
    /// </summary>
    private static readonly int LoaderLevel = DozerLevels.All.ToList().FindIndex(l => l.Machine == DozerMachine.WheelLoader);

    /// <summary>
    /// The loader's level number is also written to the unlock counter through the callback. The
    /// caller disposes the host, and an unknown name throws instead of running the wrong scene.
    /// </summary>
    private static HeadlessHost Start(string machine) => machine switch
    {
        "tow truck" => GameRun.Start(Ironyard.Game.Scenes.Wrecker.WreckerScene.Name),
        "forklift" => GameRun.Start(Ironyard.Game.Scenes.Forklift.ForkliftScene.Name),
        "tractor" => GameRun.StartLevel(GameModes.Tractor, 0),
        "parking truck" => GameRun.StartLevel(GameModes.Dozer, 0),
        "wheel loader" => GameRun.StartLevel(GameModes.Dozer, LoaderLevel, p => p.SetInt(GameModes.Dozer.UnlockCounterKey, LoaderLevel)),
        _ => throw new ArgumentException(machine),
    };

    /// <summary>
    /// Each row gives the machine, the buttons pressed together, the keys that must be down and the
    /// keys that must stay up. For the tractor, right shoulder with right holds 8 and F but neither
    /// 6 nor 7.
    /// </summary>
    [Theory]
    [InlineData("tow truck", new[] { K.PadLeftShoulder, K.PadUp }, new[] { K.LeftControl, K.R }, new[] { K.F })]
    [InlineData("tow truck", new[] { K.PadUp }, new K[0], new[] { K.LeftControl, K.R })]        // no boom key, no boom
    [InlineData("forklift", new[] { K.PadUp }, new[] { K.R }, new[] { K.LeftShift, K.E })]
    [InlineData("forklift", new[] { K.PadLeftShoulder, K.PadLeft }, new[] { K.LeftShift, K.T }, new[] { K.R })]
    [InlineData("tractor", new[] { K.PadUp }, new[] { K.Alpha1, K.R }, new[] { K.Alpha2 })]
    [InlineData("tractor", new[] { K.PadLeftShoulder, K.PadUp }, new[] { K.Alpha2, K.R }, new[] { K.Alpha1 })]
    [InlineData("tractor", new[] { K.PadRightShoulder, K.PadRight }, new[] { K.Alpha8, K.F }, new[] { K.Alpha6, K.Alpha7 })]
    [InlineData("parking truck", new[] { K.PadA }, new[] { K.R }, new K[0])]
    [InlineData("parking truck", new[] { K.PadUp }, new K[0], new[] { K.R })]                  // the loader's arms are not this level's
    [InlineData("wheel loader", new[] { K.PadUp }, new[] { K.R }, new K[0])]
    [InlineData("wheel loader", new[] { K.PadA }, new K[0], new[] { K.R })]                    // the parking truck's reverse is not this level's
    public void ButtonsHoldTheMachinesOwnKeys(string machine, K[] buttons, K[] held, K[] notHeld)
    {
        using var host = Start(machine);
        host.Step(3);
        // No step runs between the presses, so no frame sees half a chord.
        foreach (var b in buttons) host.Input.Press(b);
        host.Step(2);
        foreach (var k in held) Assert.True(host.Input.GetKey(k), $"{machine}: {string.Join("+", buttons)} holds {k}");
        foreach (var k in notHeld) Assert.False(host.Input.GetKey(k), $"{machine}: {string.Join("+", buttons)} leaves {k}");
    }

    [Fact]
    public void TheShoulderAndDPadWorkTheTowBoomAndFollowARebinding()
    {
        using var host = GameRun.Start(Ironyard.Game.Scenes.Wrecker.WreckerScene.Name);
        KeyBindings.Of(host.Engine).Bind("towBoomUp", K.Y);
        var boom = host.Engine.FindObjectOfType<Ironyard.Game.Vehicles.Forklift.Wrecker>()!;
        host.Step(2);
        // The angle at rest is the baseline, so the later check measures a rise of more than 1 and
        // does not depend on the starting pose.
        float rest = boom.myRotation.X;
        host.Input.Press(K.PadLeftShoulder);
        host.Input.Press(K.PadUp);
        host.Step(30);
        Assert.True(boom.myRotation.X > rest + 1, $"the boom rises: {boom.myRotation.X}");
        // The held Y shows that the pad works through the rebound key.
        Assert.True(host.Input.GetKey(K.Y));
    }
}
