using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.Forklift;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Forklift;

/// <summary>The high rack as the forklift works it: a pallet raised above the shelf, driven in, lowered onto it and left there.</summary>
public class RackTests
{
    [Fact]
    public void APalletRaisedAboveTheShelfIsSetOnItAndTheForksComeOutFree()
    {
        using var host = GameRun.StartLevel(GameModes.Forklift, 1);
        host.Step(60);
        var forklift = host.Engine.Find("Forklift")!;
        var forks = host.Engine.Find("ForkCarriage")!.Transform;
        var pallet = host.Engine.Find("Pallet0")!;
        Vector3 slot = Warehouse.East.Slot(2, 1);
        forklift.Transform.SetPositionAndRotation(new Vector3(slot.X - 3.2f, ForkliftBuilder.GroundBelowRoot, slot.Z), Mathx.Euler(0, 90, 0));
        host.Step(30);

        // Forks up to the top of the free lift, then the mast: the forks' tops near 2 m, a pallet on them.
        host.Hold(KeyCode.R, 180);
        Hold(host, 90, KeyCode.LeftShift, KeyCode.E);
        pallet.Transform.SetPositionAndRotation(forks.Position + forks.Forward * 0.62f + new Vector3(0, -0.18f, 0), forks.Rotation);
        host.Step(60);

        // In over the shelf, the mast down until the shelf takes the pallet, then back out.
        host.Hold(KeyCode.W, 40);
        host.Step(60);
        host.Hold(KeyCode.Space, 60);
        Hold(host, 50, KeyCode.LeftShift, KeyCode.Q);
        host.Hold(KeyCode.S, 60);
        host.Step(60);
        Assert.Equal(RunEnding.Finished, host.Engine.FindObjectOfType<ParkingManager>()!.Ending);
        // On the shelf over the slot, upright, with the forklift backed away from it.
        Assert.Equal(slot.Y, pallet.Transform.Position.Y, 1);
        Assert.Equal(slot.X, pallet.Transform.Position.X, 0);
        Assert.True(Mathx.Angle(pallet.Transform.Up, Vector3.UnitY) < 5f);
        Assert.True(slot.X - forklift.Transform.Position.X > 4f, $"forklift at {forklift.Transform.Position}");
    }

    private static void Hold(HeadlessHost host, int frames, params KeyCode[] keys)
    {
        foreach (var k in keys) host.Input.SetKey(k, true);
        host.Step(frames);
        foreach (var k in keys) host.Input.SetKey(k, false);
    }
}
