/*
 * Checks how key and pointer changes reach per-frame and fixed-step code, and how they become
 * axes. Tests change host.Input between steps, and the next Step makes the change visible. For
 * edges, an EdgeCounter in a loaded scene tallies what its two update hooks see, with the frame
 * time chosen against the 0.02 s fixed step to give none, one or two steps in a frame. The axis
 * and pointer tests need no scene and read host.Input directly.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Input;

public class InputTests
{
    /// <summary>Counts what each fixed step and each frame sees of one key.</summary>
    private sealed class EdgeCounter : Behaviour
    {
        public KeyCode key = KeyCode.Space;
        /// <summary>
        /// Frame and fixed tallies are separate because the same edge must show up once in each.
        /// fixedHeld counts steps during which the key is down, not presses.
        /// </summary>
        public int fixedDowns, fixedUps, fixedHeld, frameDowns, frameUps, fixedSteps;
        protected internal override void OnFixedUpdate()
        {
            fixedSteps++;
            if (Input.GetKeyDown(key)) fixedDowns++;
            if (Input.GetKeyUp(key)) fixedUps++;
            if (Input.GetKey(key)) fixedHeld++;
        }
        protected internal override void OnUpdate()
        {
            if (Input.GetKeyDown(key)) frameDowns++;
            if (Input.GetKeyUp(key)) frameUps++;
        }
    }

    /// <summary>
    /// Loads the scene but takes no step, so the caller's first Step is the first frame the counter
    /// sees. The scene callback runs during Load, which is why c is set on return.
    /// </summary>
    private static (HeadlessHost, EdgeCounter) Fixture(float frameTime)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        EdgeCounter c = null!;
        host.Engine.Scenes.Register("s", scene => c = scene.Create("o").AddComponent<EdgeCounter>());
        host.Load("s");
        return (host, c);
    }

    [Fact]
    public void AnEdgeInAFrameWithoutAFixedStepReachesTheNextStepOnce()
    {
        var (host, c) = Fixture(1f / 60f);
        host.Step(); // 1/60: no step in this frame
        Assert.Equal(0, c.fixedSteps);
        host.Input.Press(KeyCode.Space);
        host.Step(); // the press frame has one step
        host.Input.Release(KeyCode.Space);
        // Ten frames contain several fixed steps, so an edge that was repeated to later steps
        // would push the counts above 1.
        host.Step(10);
        Assert.Equal(1, c.fixedDowns);
        Assert.Equal(1, c.fixedUps);
        Assert.Equal(1, c.frameDowns);
        Assert.Equal(1, c.frameUps);
    }

    [Fact]
    public void AnEdgeInAFrameWithTwoFixedStepsIsSeenByTheFirstOnly()
    {
        var (host, c) = Fixture(0.04f); // two 0.02 s steps a frame
        host.Input.Press(KeyCode.Space);
        host.Step();
        Assert.Equal(2, c.fixedSteps);
        Assert.Equal(1, c.fixedDowns);
        Assert.Equal(2, c.fixedHeld); // held is seen by every step of its frame
        host.Input.Release(KeyCode.Space);
        host.Step();
        Assert.Equal(1, c.fixedUps);
    }

    [Fact]
    public void APressAndReleaseBetweenStepsAreBothSeenByTheNextStep()
    {
        var (host, c) = Fixture(0.005f); // a step every fourth frame
        host.Step(4);
        // Remembered so that the loop below can run until the next fixed step arrives, whichever
        // frame that falls in.
        int steps = c.fixedSteps;
        host.Input.Press(KeyCode.Space);
        host.Step();
        host.Input.Release(KeyCode.Space);
        host.Step();
        while (c.fixedSteps == steps) host.Step();
        Assert.Equal(1, c.fixedDowns);
        Assert.Equal(1, c.fixedUps);
        // The key is up again by the time the step runs, so both edges are reported although no
        // step finds it held.
        Assert.Equal(0, c.fixedHeld);
    }

    [Fact]
    public void KeyCodeNoneIsNeverHeldPressedOrReleased()
    {
        var (host, c) = Fixture(1f / 60f);
        c.key = KeyCode.None;
        host.Input.Press(KeyCode.None);
        host.Step(5);
        host.Input.Release(KeyCode.None);
        host.Step(5);
        // The counters only grow, so a sum of zero proves that each one is zero.
        Assert.Equal(0, c.frameDowns + c.frameUps + c.fixedDowns + c.fixedUps + c.fixedHeld);
        Assert.False(host.Input.AnyKey);
    }

    [Fact]
    public void AxesSmoothTowardTheKeysAndSnapToZeroOnReversal()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        host.Input.Press(KeyCode.D);
        host.Step();
        // The axis moves 3 units a second: 0.3 in a frame of 0.1 s. Five more frames would make
        // 1.8, so the next check also shows the limit at 1.
        Assert.Equal(0.3f, host.Input.GetAxis("Horizontal"), 4);
        host.Step(5);
        Assert.Equal(1f, host.Input.GetAxis("Horizontal"));
        host.Input.Release(KeyCode.D);
        // Released and pressed before the same step, so the axis goes straight from full right to
        // left. Without the snap it would still read 0.7.
        host.Input.Press(KeyCode.Left);
        host.Step();
        Assert.Equal(-0.3f, host.Input.GetAxis("Horizontal"), 4); // snapped to 0 first, then 0.3 toward -1
        host.Input.Release(KeyCode.Left);
        host.Step();
        Assert.Equal(0f, host.Input.GetAxis("Horizontal"), 4);
        host.Input.Press(KeyCode.W);
        host.Step();
        // The raw axis jumps to its end value in one frame, with no smoothing.
        Assert.Equal(1f, host.Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void MouseAxesArePointerMovementTimesATenthUpPositive()
    {
        var host = new HeadlessHost();
        // Sets the starting point, so that the movement measured next is only the second
        // SetPointer.
        host.Input.SetPointer(new Vector2(100, 100));
        host.Step();
        host.Input.SetPointer(new Vector2(130, 80));
        host.Input.AddScroll(2);
        host.Step();
        // The pointer moves by (30, -20). Screen y grows downward, so going up 20 reads +2, and
        // two scroll units read 0.2.
        Assert.Equal(3f, host.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, host.Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.2f, host.Input.GetAxis("Mouse ScrollWheel"), 4);
        host.Step();
        // Movement and scroll belong to one frame; a step without new input reads zero.
        Assert.Equal(0f, host.Input.GetAxis("Mouse X"));
        Assert.Equal(0f, host.Input.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void AWarpedPointerDoesNotCountAsMovement()
    {
        var host = new HeadlessHost();
        host.Input.SetPointer(new Vector2(0, 0));
        host.Step();
        host.Input.WarpPointer(new Vector2(640, 400));
        host.Step();
        Assert.Equal(0f, host.Input.GetAxis("Mouse X"));
        Assert.Equal(new Vector2(640, 400), host.Input.PointerPosition);
        host.Input.SetPointer(new Vector2(650, 400));
        host.Step();
        // Measured from the warped position: 650 - 640 = 10 pixels, a tenth of which is 1.
        Assert.Equal(1f, host.Input.GetAxis("Mouse X"), 4);
    }

    [Fact]
    public void AnyKeyDownCountsPointerButtons()
    {
        var host = new HeadlessHost();
        host.Input.SetPointerButton(0, true);
        host.Step();
        Assert.True(host.Input.AnyKeyDown);
        Assert.True(host.Input.GetPointerButtonDown(0));
        host.Step();
        Assert.False(host.Input.AnyKeyDown);
        Assert.True(host.Input.GetPointerButton(0));
    }

    [Fact]
    public void KeysHeldBackGoUnseenAndAKeyLetGoMeanwhileComesUpOnceWhenTheyReturn()
    {
        var (host, c) = Fixture(0.02f); // one fixed step a frame
        host.Input.Press(KeyCode.Space);
        host.Step();
        host.Input.KeysHeldBack = true;
        // The key goes up, down and up again while held back, and none of it may reach the
        // counters.
        host.Input.Release(KeyCode.Space);
        host.Step();
        host.Input.Press(KeyCode.Space);
        host.Step();
        host.Input.Release(KeyCode.Space);
        host.Step(3);
        Assert.Equal((1, 0, 1, 0), (c.frameDowns, c.frameUps, c.fixedDowns, c.fixedUps));

        host.Input.KeysHeldBack = false;
        host.Step(3);
        // Two releases were hidden but only one is reported, matching the single press seen
        // before; the hidden press is never made up for.
        Assert.Equal((1, 1, 1, 1), (c.frameDowns, c.frameUps, c.fixedDowns, c.fixedUps));
    }

    [Fact]
    public void AKeyPressedWhileHeldBackReadsHeldButNeedsANewPressAndMenuKeysAlwaysPass()
    {
        var (host, c) = Fixture(0.02f);
        host.Input.KeysHeldBack = true;
        host.Input.Press(KeyCode.Space);
        host.Input.Press(KeyCode.Escape);
        host.Input.Press(KeyCode.F3);
        host.Input.SetPointerButton(0, true);
        host.Step();
        Assert.True(host.Input.GetKeyDown(KeyCode.Escape) && host.Input.GetKeyDown(KeyCode.F3) && host.Input.GetPointerButtonDown(0));
        // Only the edge is withheld: the held state still reads true.
        Assert.True(host.Input.GetKey(KeyCode.Space));
        host.Input.SetPointer(new Vector2(300, 200));
        host.Step();
        // Pointer movement is silenced along with the keys, although the pointer button above got
        // through.
        Assert.Equal(0f, host.Input.GetAxis("Mouse X"));

        host.Input.KeysHeldBack = false;
        host.Step(3);
        // Lifting the hold creates no press for a key that was already down, and no release since
        // it still is.
        Assert.Equal((0, 0, 0), (c.frameDowns, c.fixedDowns, c.frameUps));
        Assert.True(c.fixedHeld > 0, "held through, it reads held");
        host.Input.SetPointer(new Vector2(500, 200));
        host.Step();
        Assert.NotEqual(0f, host.Input.GetAxis("Mouse X"));
    }
}
