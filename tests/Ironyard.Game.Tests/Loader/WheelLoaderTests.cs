/*
 * Drives the loader through simulated keys or pad methods for a measured time, then compares
 * tilts, lever angles and sounds with speed times time. LoaderFixture supplies the machine for
 * most tests; the key input's own test swaps in a Recorder to see the exact calls. Tilts run from
 * 0 to 1 and stop at the ends, so several tests hold a control longer than the travel needs.
 */
using Ironyard.Game.Vehicles.Loader;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Loader;

/// <summary>The loader's arms, bucket, levers and sounds, worked by the kit's keys and by the on-screen pads.</summary>
public class WheelLoaderTests
{
    private const KeyCode FrameUp = KeyCode.R, FrameDown = KeyCode.F, BucketUp = KeyCode.T, BucketDown = KeyCode.G;

    // The arms take 2 s by key over their whole travel. Levelling at a quarter speed turns the bucket
    // down by half its travel meanwhile, and stops when the arms reach the top; without it the
    // bucket and bell crank stay where they were.
    [Theory]
    [InlineData(LevelingMode.SelfLeveling, 0.5f)]
    [InlineData(LevelingMode.NonSelfLeveling, 1f)]
    public void RaisingTheArmsLevelsTheBucketOnlyInSelfLevelingMode(LevelingMode mode, float bucketAfter)
    {
        // Starting at 1 gives the levelling room to turn down: 2 s of arm travel at 0.25 a second
        // takes off 0.5, leaving 0.5.
        using var f = new LoaderFixture(bucketStart: 1f, l => (l.levelingMode, l.selfLevelingSpeed) = (mode, 0.25f));
        // One second longer than the travel. If levelling went on after the arms reached the top,
        // the bucket would end near 0.25 instead of 0.5.
        f.Hold(FrameUp, 3f);
        f.Host.StepSeconds(0.5f);

        Assert.Equal(1f, f.Loader.LoaderFrameTilt);
        Assert.Equal(1f, f.Frame.Position);
        Assert.False(f.Frame.IsMoving);
        Assert.Equal(bucketAfter, f.Loader.BucketTilt, 0.02f);
        Assert.Equal(bucketAfter, f.Loader._bellCrankTilt, 0.02f);
        Assert.Equal(f.Loader.BucketTilt, f.Bucket.MovementInput);
    }

    [Fact]
    public void BucketKeysOverrideTheLevelling()
    {
        // Half a second at 0.5 a second adds 0.25 to both: the bucket goes from 0.5 to 0.75 and
        // the arms from 0 to 0.25. Levelling working against the key would leave the bucket lower.
        using var f = new LoaderFixture(bucketStart: 0.5f);
        f.Host.Input.SetKey(FrameUp, true);
        f.Host.Input.SetKey(BucketUp, true);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(0.75f, f.Loader.BucketTilt, 0.01f);
        Assert.Equal(0.25f, f.Loader.LoaderFrameTilt, 0.01f);
    }

    /// <summary>
    /// Writes each call down as text, so one list comparison checks order and arguments together.
    /// The levers take the frame's direction first, while the bucket and bell crank take the
    /// bucket's first.
    /// </summary>
    private sealed class Recorder : ILoaderEquipment
    {
        public readonly List<string> Calls = [];
        public bool IsEngineOn { get; set; } = true;
        public void MoveLoaderFrame(int f) => Calls.Add($"frame {f}");
        public void MoveBellCrank(int b, int f) => Calls.Add($"bellcrank {b} {f}");
        public void MoveBucket(int b, int f) => Calls.Add($"bucket {b} {f}");
        public void UpdateLevers(int f, int b) => Calls.Add($"levers {f} {b}");
    }

    [Fact]
    public void KitInputCallsTheFourMotionsInOrderEveryFrameAndTogglesTheEngineOnItsKey()
    {
        using var host = new HeadlessHost();
        var keys = host.Engine.CreateObject("Input").AddComponent<MachineInput>();
        var rec = new Recorder();
        keys.Equipment = rec;
        var drive = keys.SceneObject.AddComponent<VehicleDrive>();
        drive.EngineSound = keys.SceneObject.AddComponent<AudioSource>();
        drive.EngineSound.Clip = Content.Sounds.Sounds.DieselEngine.Clip;
        keys.Drive = drive;
        host.Input.SetKey(FrameDown, true);
        host.Input.SetKey(BucketUp, true);
        host.Step();
        Assert.Equal(["frame -1", "bellcrank 1 -1", "bucket 1 -1", "levers -1 1"], rec.Calls);

        // FrameDown is still held from the first half, so both frame keys are down here.
        host.Input.SetKey(FrameUp, true);   // up wins over down
        host.Input.SetKey(BucketUp, false);
        rec.Calls.Clear();
        host.Step();
        Assert.Equal(["frame 1", "bellcrank 0 1", "bucket 0 1", "levers 1 0"], rec.Calls);

        // A long press must count once; toggling on each held frame would flip the engine back and
        // forth.
        host.Hold(keys.EngineKey, 10);
        host.Step();
        Assert.False(rec.IsEngineOn);
        Assert.False(drive.Enabled);
        Assert.False(drive.EngineSound.IsPlaying);
        host.Tap(keys.EngineKey);
        Assert.True(rec.IsEngineOn);
        Assert.True(drive.Enabled);
        Assert.True(drive.EngineSound.IsPlaying);

        // FrameUp is still held, so an empty list means the input ignores a pressed key.
        keys.InputEnabled = false;
        rec.Calls.Clear();
        host.Step(3);
        Assert.Empty(rec.Calls);
    }

    [Fact]
    public void WithTheEngineOffKeysMoveNothingButThePadsStillDo()
    {
        using var f = new LoaderFixture();
        // A short move with the engine on gives the lever an angle other than 0, so the later
        // comparison can tell a frozen lever from one that has returned.
        f.Hold(FrameUp, 0.1f);
        float lever = f.Loader._frameLeverAngle;
        f.Loader.StopEngine();
        float frame = f.Loader.LoaderFrameTilt;
        f.Host.Input.SetKey(FrameUp, true);
        f.Host.Input.SetKey(BucketUp, true);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(frame, f.Loader.LoaderFrameTilt);
        Assert.Equal(0f, f.Loader.BucketTilt);
        Assert.Equal(lever, f.Loader._frameLeverAngle);
        f.Host.Input.SetKey(FrameUp, false);
        f.Host.Input.SetKey(BucketUp, false);

        // Pads run at half the frame's speed, 0.25 a second, the bucket's too: its own speed is ignored.
        f.Loader.bucketSpeed = 5f;
        f.Loader.kovakaldirbuton();
        f.Loader.kaldirbuton();
        f.Host.StepSeconds(1f);
        // Stops the bucket after 1 s, at 0.25, while the arms keep rising. The bell crank stays at
        // 0 because this pad moves the bucket without it.
        f.Loader.kovakaldirbutondur();
        Assert.Equal(0.25f, f.Loader.BucketTilt, 0.01f);
        Assert.Equal(0f, f.Loader._bellCrankTilt);
        // With the second before, the arms have had 5 s at 0.25, or 1.25 of travel, and must stop
        // at 1. The way down has the same surplus and must stop at 0.
        f.Host.StepSeconds(4f);
        Assert.Equal(1f, f.Loader.LoaderFrameTilt);
        f.Loader.kaldirbutondur();
        f.Loader.indirbuton();
        f.Host.StepSeconds(5f);
        Assert.Equal(0f, f.Loader.LoaderFrameTilt);
        Assert.Equal(0f, f.Frame.MovementInput);
    }

    [Theory]
    [InlineData(FrameUp, -15f, 0f)]
    [InlineData(FrameDown, 15f, 0f)]
    [InlineData(BucketUp, 0f, -15f)]
    [InlineData(BucketDown, 0f, 15f)]
    public void LeversThrowFifteenDegreesAndReturnWhenLetGo(KeyCode key, float frameLever, float bucketLever)
    {
        // The arms start at 0, so FrameDown throws its lever with no travel left: the levers
        // follow the keys, not the motion.
        using var f = new LoaderFixture(bucketStart: 0.5f);
        f.Host.Input.SetKey(key, true);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(frameLever, f.Loader._frameLeverAngle);
        Assert.Equal(bucketLever, f.Loader._bucketLeverAngle);
        // DeltaAngle gives the signed difference, so an Euler angle read back as 345 still
        // compares as -15.
        Assert.Equal(frameLever, Mathx.DeltaAngle(0, f.Loader.loaderFrameLever!.LocalEulerAngles.X), 0.01f);

        // 15 degrees at 80 a second: back at 0 within 0.19 s (12 frames).
        f.Host.Input.SetKey(key, false);
        // Eleven frames at 60 a second turn 80 × 11 / 60 = 14.67 degrees, leaving a third of a
        // degree; the twelfth must land on exactly 0.
        f.Host.Step(11);
        Assert.NotEqual(0f, f.Loader._frameLeverAngle + f.Loader._bucketLeverAngle);
        f.Host.Step();
        Assert.Equal(0f, f.Loader._frameLeverAngle);
        Assert.Equal(0f, f.Loader._bucketLeverAngle);
    }

    [Fact]
    public void HydraulicsPlayWhileTheArmsOrBucketMoveWithStartAndStopSounds()
    {
        using var f = new LoaderFixture();
        f.Host.Input.SetKey(FrameUp, true);
        f.Host.Step(3);
        Assert.True(f.Moving.IsPlaying);
        Assert.True(f.Starting.IsPlaying);
        Assert.False(f.Stopping.IsPlaying);
        f.Host.Input.SetKey(FrameUp, false);
        f.Host.Step(3);
        Assert.False(f.Moving.IsPlaying);
        Assert.True(f.Stopping.IsPlaying);
    }

    [Fact]
    public void NegativeSpeedsActAsTheirSizeAndStartingPosesComeFromTheParts()
    {
        // Were the sign kept, the R key would drive the arms down and leave them at 0; taken as
        // 0.5, one second brings them to 0.5.
        using var f = new LoaderFixture(bucketStart: 0.4f, l => (l.loaderFrameSpeed, l.bucketSpeed) = (-0.5f, -0.5f));
        f.Host.Step();
        Assert.Equal(0.4f, f.Loader.BucketTilt);
        f.Hold(FrameUp, 1f);
        Assert.Equal(0.5f, f.Loader.LoaderFrameTilt, 0.02f);
    }
}
