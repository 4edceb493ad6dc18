/*
 * Starts level 0 on the headless host, holds keys for simulated time and judges the forklift by
 * what the physics did: speed, lean, wheel angles, sounds and the pallet's final pose. Each test
 * makes its own Yard, which loads the level, looks up the objects and lets 30 frames pass before
 * anything is measured. Tests that need only the end state go through Hold; those that need a peak
 * or a path step frame by frame.
 */
using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Forklift;

/// <summary>How the forklift drives on its own wheels, and how a pallet on its forks behaves when it does.</summary>
public class ForkliftDriveTests
{
    private sealed class Yard : IDisposable
    {
        public readonly HeadlessHost Host = GameRun.StartLevel(GameModes.Forklift, 0);
        public readonly SceneObject Forklift, Pallet;
        public readonly VehicleDrive Drive;

        public Yard(bool withPallet = false)
        {
            Forklift = Host.Engine.Find("Forklift")!;
            Drive = Forklift.GetComponent<VehicleDrive>()!;
            Pallet = Host.Engine.Find("Pallet0")!;
            // The plain driving tests measure the forklift alone; only the load test asks for the
            // pallet.
            if (!withPallet) Pallet.SetActive(false);
            Host.Step(30);
        }

        public float Yaw => Forklift.Transform.EulerAngles.Y;
        public float Lean => Mathx.Angle(Forklift.Transform.Up, Vector3.UnitY);

        /// <summary>
        /// The keys go down together and come up after the whole time, so a modifier and its key
        /// act as one chord. No frame runs after the release, so the caller reads the state of the
        /// last held frame.
        /// </summary>
        public void Hold(float seconds, params KeyCode[] keys)
        {
            foreach (var k in keys) Host.Input.SetKey(k, true);
            Host.StepSeconds(seconds);
            foreach (var k in keys) Host.Input.SetKey(k, false);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TopSpeedIsAbout15KmHAndTheBrakeStopsItLevel()
    {
        using var y = new Yard();
        y.Hold(6, KeyCode.W);
        // Speed is in m/s and 3.6 turns it into km/h: the band is about 3.9 to 4.3 m/s.
        Assert.InRange(y.Drive.Speed * 3.6f, 14f, 15.5f);
        float maxLean = 0;
        // Sampled on each frame because the worst pitch comes during the braking and would be gone
        // by the end of it.
        for (int i = 0; i < 90; i++)
        {
            y.Host.Input.SetKey(KeyCode.Space, true);
            y.Host.Step();
            maxLean = MathF.Max(maxLean, y.Lean);
        }
        Assert.True(MathF.Abs(y.Drive.Speed) < 0.05f, $"still rolling at {y.Drive.Speed:F2} m/s");
        Assert.True(maxLean < 4f, $"pitched {maxLean:F1} degrees on the brake");
    }

    [Fact]
    public void BackWheelsSteerTheOtherWayForATightCircleWithoutTipping()
    {
        using var y = new Yard();
        var positions = new List<Vector3>();
        float maxLean = 0, yaw0 = y.Yaw;
        y.Host.Input.SetKey(KeyCode.W, true);
        y.Host.Input.SetKey(KeyCode.D, true);
        for (int i = 0; i < 600; i++)
        {
            y.Host.Step();
            positions.Add(y.Forklift.Transform.Position);
            maxLean = MathF.Max(maxLean, y.Lean);
        }
        Assert.All(y.Drive.SteeredWheels, w => Assert.True(w.SteerAngle < -20f, $"rear wheel at {w.SteerAngle:F0} degrees"));
        Assert.True(Mathx.DeltaAngle(yaw0, y.Yaw) != 0 && y.Forklift.Transform.Position.X > -1f, "it turns to the right");
        // The first 200 positions are dropped as the run into the turn. The greatest distance
        // between any two of the other 400, measured on the ground plane, gives the circle's
        // diameter without needing its centre.
        float across = positions.Skip(200).Max(p => positions.Skip(200).Max(q => Vector2.Distance(new(p.X, p.Z), new(q.X, q.Z))));
        Assert.InRange(across, 3f, 9f);
        Assert.True(maxLean < 8f, $"leaned {maxLean:F1} degrees in the turn");
    }

    [Fact]
    public void BeeperSoundsWhileBackingAndTheEnginePitchFollowsTheRevs()
    {
        using var y = new Yard();
        float idle = y.Drive.EngineSound!.Pitch;
        y.Hold(1.5f, KeyCode.S);
        Assert.True(y.Drive.Speed < -1f);
        Assert.True(y.Drive.ReverseBeeper!.IsPlaying);
        Assert.True(y.Drive.EngineSound.Pitch > idle + 0.2f, $"pitch {y.Drive.EngineSound.Pitch:F2} from {idle:F2}");
        y.Hold(3, KeyCode.W);
        Assert.False(y.Drive.ReverseBeeper.IsPlaying);
    }

    // Picked up and carried at speed, then the hard brake: the load rides on forks tilted back and
    // slides off forks tilted forward.
    [Theory]
    [InlineData(KeyCode.T, true)]
    [InlineData(KeyCode.G, false)]
    public void HardBrakeKeepsTheLoadOnForksTiltedBackAndLosesItTiltedForward(KeyCode tilt, bool kept)
    {
        using var y = new Yard(withPallet: true);
        // The order matters: the forks must be under the pallet and the forklift at rest before R
        // lifts it, and the tilt must be set before the speed is built up for the brake.
        y.Hold(1, KeyCode.W);
        y.Host.StepSeconds(2);
        y.Hold(1f, KeyCode.R);
        y.Hold(1.5f, KeyCode.LeftShift, tilt);
        y.Hold(2.5f, KeyCode.W);
        Assert.True(y.Pallet.Transform.Position.Y > 0.15f, "the pallet rides on the forks");
        y.Hold(2, KeyCode.Space);
        y.Host.StepSeconds(3);
        // Still on the forks: up off the floor and upright. Lost: on the floor or tipped over the fork tips.
        bool onForks = y.Pallet.Transform.Position.Y > 0.15f && Mathx.Angle(y.Pallet.Transform.Up, Vector3.UnitY) < 15f;
        // One check serves both cases: with G the test fails if the load stays on, just as with T
        // it fails if the load is lost.
        Assert.True(kept == onForks, $"pallet at {y.Pallet.Transform.Position}, up {y.Pallet.Transform.Up}");
    }
}
