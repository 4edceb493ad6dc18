/*
 * Drives the complete truck and tow truck scenes with held keys and checks the motion as a whole:
 * pulling away, stopping, steering and staying inside the yard. Each test registers a scene whose
 * builder hands back its parts, loads it, and reads the rigid body while stepping. The limits are
 * wide because they describe how the vehicle should feel and not exact physics values; the output
 * lines help when tuning them.
 */
using System.Numerics;
using Ironyard.Game.Scenes;
using Ironyard.Game.Scenes.Vinc;
using Ironyard.Platform;
using Xunit.Abstractions;

namespace Ironyard.Game.Tests.Vehicles;

public class TruckDriveTests(ITestOutputHelper output)
{
    /// <summary>
    /// The parts are assigned by the scene builder, which runs during Load, so they must not be
    /// read before that call.
    /// </summary>
    private static (HeadlessHost host, VincScene.Parts parts) Vinc()
    {
        var host = new HeadlessHost();
        VincScene.Parts parts = null!;
        host.Engine.Scenes.Register("vinc", s => parts = VincScene.BuildParts(s));
        host.Load("vinc");
        host.StepSeconds(1); // settle on the springs
        return (host, parts);
    }

    [Fact]
    public void TheTruckPullsAwayHeavilyStaysUprightAndStopsWhenTheThrottleIsReleased()
    {
        var (host, parts) = Vinc();
        var body = parts.Truck.Rig.Body;
        var start = body.Transform.Position;
        host.Input.Press(KeyCode.W);
        float maxTilt = 0;
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            // Keeps the largest angle between the truck's up axis and the world's, so a short
            // lurch counts even if the truck is level again at the end.
            maxTilt = MathF.Max(maxTilt, Mathx.Angle(Vector3.UnitY, body.Transform.Up));
            if (i % 60 == 59) output.WriteLine($"t={(i + 1) / 60f:0}s speed {body.Velocity.Length():0.00} m/s");
        }
        float covered = Vector3.Distance(start, body.Transform.Position);
        float speed = body.Velocity.Length();
        output.WriteLine($"covered {covered:0.0} m, speed {speed:0.0} m/s, tilt {maxTilt:0.0}");
        Assert.True(covered > 10, $"covered {covered} m in 5 s");
        Assert.InRange(speed, 5f, 13.9f); // heavy: not yet at 50 km/h after 5 s
        Assert.True(maxTilt < 5, $"tilt {maxTilt}");

        host.Input.Release(KeyCode.W);
        int frames = 0;
        // The limit of 600 frames ends the loop if the truck does not stop; the check below then
        // fails, since 600 is above 360, and the test does not hang.
        while (body.Velocity.Length() > 0.05f && frames < 600) { host.Step(); frames++; }
        output.WriteLine($"stopped after {frames / 60f:0.0} s");
        Assert.True(frames < 60 * 6, $"still rolling after {frames / 60f} s");
    }

    [Fact]
    public void SteeringLeftTurnsTheTruckLeft()
    {
        var (host, parts) = Vinc();
        var t = parts.Truck.Rig.Body.Transform;
        host.Input.Press(KeyCode.W);
        // Two seconds straight ahead give the truck speed first, because steering turns it only
        // while it rolls.
        host.Step(120);
        host.Input.Press(KeyCode.A);
        host.Step(120);
        // Gives the heading a sign: 330 degrees becomes -30, and negative is to the left.
        float yaw = Mathx.DeltaAngle(0, t.EulerAngles.Y);
        Assert.True(yaw < -20, $"yaw {yaw}");
        Assert.True(t.Position.X < 0, "moved to the left of its start line");
    }

    [Fact]
    public void ATowTruckDrivenFlatOutForAMinuteStopsAtTheYardWallInsteadOfFallingOffTheWorld()
    {
        var host = new HeadlessHost();
        Ironyard.Game.Scenes.Wrecker.WreckerScene.Parts parts = null!;
        host.Engine.Scenes.Register("wrecker", s => parts = Ironyard.Game.Scenes.Wrecker.WreckerScene.BuildParts(s));
        host.Load("wrecker");
        host.Input.Press(KeyCode.W);
        host.StepSeconds(60);
        var p = parts.Rig.Body.Transform.Position;
        Assert.True(p.Y > 0, $"still on the ground: {p}");
        // The yard is centred on the origin, so its edges lie half its size away on either side;
        // the truck is driven straight along Z.
        Assert.InRange(p.Z, -Yard.Size / 2, Yard.Size / 2);
    }
}
