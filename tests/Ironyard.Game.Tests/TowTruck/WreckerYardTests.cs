/*
 * Works the tow gear in the wrecker scene through its real key bindings, first boom and extension
 * under the enable key, then the lift by single taps. Positions and rotations read after the scene
 * has settled serve as the reference for the later checks.
 */
using Ironyard.Game.Scenes.Wrecker;
using Ironyard.Platform;
using K = Ironyard.Game.Scenes.Wrecker.TowGearBuilder.Keys;

namespace Ironyard.Game.Tests.TowTruck;

/// <summary>The tow truck's gear as the player works it in the "wrecker" yard.</summary>
public class WreckerYardTests
{
    [Fact]
    public void KeysSwingAndExtendTheBoomAndTheLiftDropsAndRisesAgain()
    {
        using var host = GameRun.Start(WreckerScene.Name);
        // The stowed rotation and hook height below are references, so the truck must have come to
        // rest before they are read.
        host.Step(200);
        var boom = host.Engine.Find("Boom")!.Transform;
        var extension = host.Engine.Find("BoomExtension")!.Transform;
        var arm = host.Engine.Find("Underlift")!.Transform;
        var hook = host.Engine.Find("TowHook")!.Transform;
        var stowed = arm.LocalRotation;
        float hookY = hook.Position.Y;

        host.Input.SetKey(K.Enable, true);
        // 300 steps run each movement into its end stop, so the pose can be compared with the
        // limit itself.
        host.Hold(K.BoomUp, 300);
        host.Hold(K.Extend, 300);
        host.Input.SetKey(K.Enable, false);
        host.Step();
        Assert.Equal(TowGearBuilder.BoomMax, boom.LocalEulerAngles.X, 0.01f);
        Assert.Equal(TowGearBuilder.ExtensionOut, extension.LocalPosition);
        Assert.True(hook.Position.Y > hookY + 1f, "the hook rises with the boom");

        host.Tap(K.Lift);
        host.Step(120);
        Assert.Equal(TowGearBuilder.LiftDrop, Mathx.Angle(stowed, arm.LocalRotation), 0.1f);
        // The second tap must bring the arm back to the rotation read at the start, not merely
        // move it up.
        host.Tap(K.Lift);
        host.Step(120);
        Assert.True(Mathx.Angle(stowed, arm.LocalRotation) < 0.1f);
    }
}
