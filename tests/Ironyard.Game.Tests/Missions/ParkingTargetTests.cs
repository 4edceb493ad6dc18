/*
 * Checks the trigger zones that react to bodies placed inside them: the target that recolours its
 * pads for crates, and the waypoints that switch objects when the player's vehicle arrives. Target
 * and Body build the pieces on a MissionStage. Bodies are moved by setting their positions, and
 * the two frames stepped after each move let the triggers notice it before the colours are read.
 */
using System.Numerics;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

public class ParkingTargetTests
{
    /// <summary>
    /// A grey that differs from the target's blue and green, so pads still showing it have not been
    /// recoloured.
    /// </summary>
    private static readonly Color Painted = Color.FromHex("#808080");

    [Fact]
    public void TheTargetIsGreenWhileACrateIsInsideAndBlueOnceOneLeaves()
    {
        using var stage = new MissionStage();
        var (target, pads) = Target(stage, new Vector3(0, 1, 10));
        // The bodies wait well outside the target, which reaches 1.5 to each side of x = 0, and
        // four apart so that they do not touch.
        var crates = new[] { Body(stage, "Cargo", new Vector3(30, 1, 0)), Body(stage, "Cargo", new Vector3(34, 1, 0)) };
        var truck = Body(stage, "Player", new Vector3(38, 1, 0));
        stage.Step(2);
        Assert.All(pads, p => Assert.Equal(Painted, p.Material.Color));

        // A body tagged Player inside the target leaves the paint alone; the tag Cargo is what
        // counts.
        truck.Transform.Position = new Vector3(0, 1, 10);
        stage.Step(2);
        Assert.All(pads, p => Assert.Equal(Painted, p.Material.Color));

        // The crates are half a unit wide, so at -0.5 and 0.5 they fit on either side of the
        // truck, which is still in the middle.
        crates[0].Transform.Position = new Vector3(-0.5f, 1, 10);
        crates[1].Transform.Position = new Vector3(0.5f, 1, 10);
        stage.Step(2);
        Assert.All(pads, p => Assert.Equal(target.finishColor, p.Material.Color));

        // It keeps no count: the first crate out turns it blue with the second still inside.
        crates[0].Transform.Position = new Vector3(30, 1, 0);
        stage.Step(2);
        Assert.All(pads, p => Assert.Equal(target.baseColor, p.Material.Color));
    }

    [Fact]
    public void ChangeColorForcesTheBaseColour()
    {
        using var stage = new MissionStage();
        var (target, pads) = Target(stage, new Vector3(0, 1, 10));
        Body(stage, "Cargo", new Vector3(0, 1, 10));
        stage.Step(2);
        // The crate is still inside and has turned the pads green, so the blue afterwards comes
        // from the call itself and not from a crate leaving.
        target.ChangeColor();
        Assert.All(pads, p => Assert.Equal(new Color(0, 0, 1, 1), p.Material.Color));
    }

    [Fact]
    public void EachGameHasItsOwnLatestTarget()
    {
        using var one = new MissionStage();
        using var two = new MissionStage();
        var (first, _) = Target(one, new Vector3(0, 1, 10));
        var (second, _) = Target(one, new Vector3(5, 1, 10));
        var (other, _) = Target(two, new Vector3(0, 1, 10));
        // Instance is kept per engine and gives the target made last: the second in stage one,
        // unaffected by the one made later in stage two. An engine without a target gives null.
        Assert.Same(second, targetChangeColor.Instance(one.Engine));
        Assert.Same(other, targetChangeColor.Instance(two.Engine));
        Assert.NotSame(first, targetChangeColor.Instance(one.Engine));
        Assert.Null(targetChangeColor.Instance(new Engine()));
    }

    [Fact]
    public void TheVehicleReachingWaypointsRevealsAndSwitchesTheirObjects()
    {
        using var stage = new MissionStage();
        var park = stage.Hidden("ParkMarker");
        var waypoint = stage.Trigger("Waypoint", new Vector3(0, 1, 10), new Vector3(3, 2, 3)).AddComponent<parkets>();
        waypoint.park = park;
        var roller = stage.Trigger("RollerStop", new Vector3(10, 1, 10), new Vector3(3, 2, 3)).AddComponent<silindirgeldi>();
        roller.silindirorjinal = stage.Hidden("NewRoller");
        roller.silindireski = stage.Engine.CreateObject("OldRoller");
        roller.park = stage.Engine.CreateObject("RollerMarker");
        // The crate sits in the waypoint first, to show that its arrival reveals nothing.
        Body(stage, "Cargo", new Vector3(0, 1, 10));
        stage.Step(2);
        Assert.False(park.ActiveSelf, "only the player's vehicle counts");

        stage.Player.Transform.Position = new Vector3(0, 1, 10);
        stage.Step(2);
        // Going to the roller stop also takes the vehicle out of the waypoint, so the next check
        // shows that the marker outlasts the visit.
        stage.Player.Transform.Position = new Vector3(10, 1, 10);
        stage.Step(2);
        Assert.True(park.ActiveSelf, "a waypoint's marker stays once shown");
        Assert.True(roller.silindirorjinal.ActiveSelf);
        // Arrival at the roller stop swaps the rollers and hides that stop's own marker, the
        // opposite of what the waypoint does with its park object.
        Assert.False(roller.silindireski.ActiveSelf || roller.park.ActiveSelf);
    }

    /// <summary>
    /// The pads are created and listed in the same Build call as the target, so it has them when it
    /// starts. Each pad gets its own Material, so the tests can check that every listed pad is
    /// recoloured and not just the first.
    /// </summary>
    private static (targetChangeColor, List<MeshRenderer>) Target(MissionStage stage, Vector3 at)
    {
        targetChangeColor target = null!;
        var pads = new List<MeshRenderer>();
        stage.Engine.Build(() =>
        {
            target = stage.Trigger("Target", at, new Vector3(3, 2, 3)).AddComponent<targetChangeColor>();
            for (int i = 0; i < 2; i++)
            {
                var pad = stage.Engine.CreateObject("Pad", target.Transform).AddComponent<MeshRenderer>();
                pad.Material = new Material(Painted);
                pads.Add(pad);
            }
            target._rend.AddRange(pads);
        });
        return (target, pads);
    }

    /// <summary>
    /// Gravity is off so that the body stays where a test puts it instead of falling between steps.
    /// The tag serves as the object's name too.
    /// </summary>
    private static SceneObject Body(MissionStage stage, string tag, Vector3 at)
    {
        var o = stage.Engine.CreateObject(tag);
        o.Tag = tag;
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        o.AddComponent<RigidBody>().UseGravity = false;
        return o;
    }
}
