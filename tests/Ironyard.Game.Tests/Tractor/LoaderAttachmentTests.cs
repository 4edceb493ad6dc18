/*
 * Drives the loader's plate against the bucket and the forks and checks picking up, carrying,
 * tilting and dropping by the attach key. Helpers set an attachment ahead of the plate, creep
 * forward until one of the tractor's contact flags is set, and press the key for one physics step.
 * The key is read in the physics step, so the number of steps in a frame decides the outcome: one
 * toggles, two pick up and drop again, none loses the press. Throttle stays held after contact
 * until a test releases it.
 */
using System.Numerics;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The loader's plate picks up the attachment it touches and drops it again as a body of its own mass.</summary>
public class LoaderAttachmentTests
{
    /// <summary>
    /// The engine on, the loader fitted, the attachment standing just ahead of the lowered plate,
    /// and the tractor creeping into it until the two touch; the throttle is left held.
    /// </summary>
    private static (TraktorRun t, SceneObject attachment) Touching(string name, float frameTime = 1f / 60f)
    {
        var t = new TraktorRun(frameTime).Started();
        // The loader must be fitted before the attachment is placed, since its place is worked out
        // from the loader's mount point.
        t.Tractor.LoaderCap();
        var attachment = Ahead(t, name);
        DriveIn(t, () => t.Tractor.Naves_A || t.Tractor.Naves_B || t.Tractor.Naves_C);
        return (t, attachment);
    }

    private static SceneObject Ahead(TraktorRun t, string name)
    {
        var attachment = t.Object(name);
        var enter = t.Tractor.PointLoaderEnter!;
        // The mount point's forward looks back at the plate.
        var p = enter.Position - enter.Forward * 0.15f;
        // The mount point's height is replaced by the resting height, so the attachment starts on
        // the ground and does not fall or get pushed up.
        p.Y = RestingHeight;
        attachment.Transform.SetPositionAndRotation(p, enter.Rotation);
        t.Host.Step(10);
        return attachment;
    }

    /// <summary>
    /// Drives until the condition holds or 240 frames have passed. Running out of frames is no
    /// failure here, so callers must check the contact themselves.
    /// </summary>
    private static void DriveIn(TraktorRun t, Func<bool> until)
    {
        t.Host.Input.Press(KeyCode.W);
        for (int i = 0; i < 240 && !until(); i++) t.Host.Step();
    }

    /// <summary>The attach key pressed in a frame of exactly one physics step (it is read there), then let go.</summary>
    private static void PressAttach(TraktorRun t)
    {
        float frame = t.Host.FrameTime;
        // With the usual frame time a frame could hold no physics step and miss the press, or a
        // longer one could hold two and undo it. Matching the frame to the fixed step gives
        // exactly one; the old frame time is put back before the key is released.
        t.Host.FrameTime = t.Engine.Time.FixedDeltaTime;
        t.Host.Input.Press(TractorKeyLayout.Attach);
        t.Host.Step();
        t.Host.FrameTime = frame;
        t.Host.Input.Release(TractorKeyLayout.Attach);
        t.Host.Step();
    }

    /// <summary>Where a free attachment's hook point rests on its stand and tines.</summary>
    private const float RestingHeight = 0.393f;

    [Theory]
    [InlineData(Tractor_01.BucketLoaderName, 110f)]
    [InlineData(Tractor_01.ForkliftForksName, 90f)]
    [InlineData(Tractor_01.ForksForLoaderName, 120f)]
    public void TouchingThenTheAttachKeyPicksItUpAndAgainDropsItWithItsMass(string name, float mass)
    {
        var (t, attachment) = Touching(name);
        var c = t.Tractor;
        Assert.True(c.OnTriggerLoader!.SceneObject.ActiveSelf, "the pick-up hint shows");
        Assert.True(c.Naves_A || c.Naves_B || c.Naves_C);

        PressAttach(t);
        t.Host.Input.Release(KeyCode.W);
        Assert.Same(c.PointLoaderEnter, attachment.Transform.Parent);
        // A carried attachment has no body of its own, which is why its colliders are then
        // expected to belong to the tractor's body.
        Assert.Null(attachment.GetComponent<RigidBody>());
        Assert.False(c.OnTriggerLoader.SceneObject.ActiveSelf);
        Assert.False(c.Naves_A || c.Naves_B || c.Naves_C);
        Assert.True(Vector3.Distance(attachment.Transform.Position, c.PointLoaderEnter!.Position) < 1e-3f);
        Assert.True(Mathx.Angle(attachment.Transform.Rotation, c.PointLoaderEnter.Rotation) < 0.1f);
        var colliders = attachment.GetComponentsInChildren<Collider>();
        Assert.All(colliders, col => Assert.Same(c.rg, col.AttachedRigidBody));

        // Raise the arm a little, so the attachment hangs turned; dropped, it keeps that turn at the drop point.
        t.Chord(TractorKeyLayout.Plate, TractorKeyLayout.Up, 20);
        var turned = attachment.Transform.Rotation;
        // The drop point is read before the key is pressed, as the place where the attachment is
        // expected to come free.
        var exit = c.PointLoaderExit!.Position;
        PressAttach(t);
        Assert.Null(attachment.Transform.Parent);
        Assert.True(Vector3.Distance(attachment.Transform.Position, exit) < 0.05f);
        Assert.True(Mathx.Angle(attachment.Transform.Rotation, turned) < 1f);
        var body = attachment.GetComponent<RigidBody>();
        Assert.NotNull(body);
        // The body was removed on pick-up, so the mass must be given again on the drop; the
        // expected value differs for each attachment.
        Assert.Equal(mass, body.Mass);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void TheLoaderInTheRearFocusNeverTakesHoldOfTheBucket()
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        c.LoaderCap();
        t.Host.Tap(TractorKeyLayout.Focus); // the first press goes to the rear: the loader lets go of the keys
        Assert.False(c.Loader_Back!.SceneObject.ActiveSelf);
        var bucket = t.Object(Tractor_01.BucketLoaderName);
        var enter = c.PointLoaderEnter!;
        // The bucket is put 0.03 from the mount point, much nearer than the 0.15 used ahead of the
        // plate, so distance cannot be why no contact is seen.
        bucket.Transform.SetPositionAndRotation(enter.Position + enter.Forward * 0.03f, enter.Rotation);
        t.Host.Step(20);
        Assert.False(c.Naves_A);
        PressAttach(t);
        Assert.Null(bucket.Transform.Parent);
    }

    [Fact]
    public void InAFrameOfTwoPhysicsStepsTheAttachKeyPicksUpAndDropsAtOnce()
    {
        // A frame of 0.04 s holds two physics steps, and both see the same key press.
        var (t, forks) = Touching(Tractor_01.ForksForLoaderName, frameTime: 0.04f);
        var c = t.Tractor;
        Assert.True(c.Naves_C);
        t.Host.Input.Release(KeyCode.W);
        t.Host.Input.Press(TractorKeyLayout.Attach);
        t.Host.Step();
        // This flag is true while the forks are free and false while they are carried, so true
        // here means that they have been let go again.
        Assert.True(c.Forks_pro, "picked up in the first step, dropped in the second");
        t.Host.Input.Release(TractorKeyLayout.Attach);
        t.Host.Step();
        Assert.False(c.Arrow_RotC);
        Assert.Null(forks.Transform.Parent);
        // Pick-up and drop fall in the same frame, so this guards against the old body surviving
        // beside the new one or none being left.
        Assert.Single(forks.GetComponents<RigidBody>());
        Assert.Equal(Tractor_01.ForksForLoaderMass, forks.GetComponent<RigidBody>()!.Mass);
    }

    [Fact]
    public void AnAttachKeyPressInAFrameWithNoPhysicsStepIsNeverSeen()
    {
        var (t, forks) = Touching(Tractor_01.ForksForLoaderName);
        t.Host.Input.Release(KeyCode.W);
        // A time scale of 0 lets the frame run without a physics step, so the press comes and goes
        // unread.
        t.Engine.Time.TimeScale = 0;
        t.Host.Input.Press(TractorKeyLayout.Attach);
        t.Host.Step();
        t.Engine.Time.TimeScale = 1;
        // The key is still down in these frames, yet nothing is picked up: the press counts, not
        // the held key.
        t.Host.Step(3);
        t.Host.Input.Release(TractorKeyLayout.Attach);
        t.Host.Step(3);
        Assert.True(t.Tractor.Forks_pro);
        Assert.Null(forks.Transform.Parent);
    }

    [Fact]
    public void TheForksTiltOnlyWhileTheyAreOnTheLoaderAndWithinTheirLimits()
    {
        var (t, _) = Touching(Tractor_01.ForksForLoaderName);
        var c = t.Tractor;
        t.Host.Input.Release(KeyCode.W);
        // A copy of the tilt angle; while the forks are off the loader the tilt keys must leave it
        // exactly as it is.
        var before = c.myRotation;
        t.Chord(TractorKeyLayout.Tilt, TractorKeyLayout.Up, 30);
        Assert.Equal(before, c.myRotation);

        PressAttach(t);
        Assert.True(c.Arrow_RotC);
        t.Chord(TractorKeyLayout.Tilt, TractorKeyLayout.Up, 30);
        Assert.True(c.myRotation.X > before.X + 4);
        // With the 30 frames before it this outlasts the travel, so the angle must stop on the
        // maximum and the part must show that same angle.
        t.Chord(TractorKeyLayout.Tilt, TractorKeyLayout.Up, 200);
        Assert.Equal(c.maxValue, c.myRotation.X);
        Assert.True(Mathx.Angle(Mathx.Euler(c.myRotation), c.Arrow_Rotate!.LocalRotation) < 0.1f);
    }

    [Fact]
    public void DrivingThePlateIntoTheBaleForksPicksThemUp()
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        c.LoaderCap();
        t.Host.Input.Press(KeyCode.W);
        // The forks stay where the scene puts them, so the approach is longer and gets up to 600
        // frames; the check after the loop tells contact from running out.
        for (int i = 0; i < 600 && !c.Naves_C; i++) t.Host.Step();
        Assert.True(c.Naves_C, "the plate met the forks");
        PressAttach(t);
        Assert.False(c.Forks_pro);
        Assert.Same(c.PointLoaderEnter, c.Forks_for_loader!.Transform.Parent);
    }
}
