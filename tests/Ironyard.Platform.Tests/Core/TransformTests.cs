/*
 * Checks the pose arithmetic of transforms (parenting, rotation, scale, refusal of non-finite
 * values) and two Mathx helpers. Objects come from a headless engine that is never stepped, so
 * every read must reflect the writes before it without waiting for a frame. Poses are compared
 * through Near because rotations bring rounding, while the linear step is compared exactly because
 * landing on the target is its promise.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The tolerance is an absolute distance. A NaN distance fails the comparison too, so a broken
    /// pose cannot pass.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// xUnit builds a new class instance for each test case, so each gets a fresh engine and error
    /// count.
    /// </summary>
    private readonly Engine _engine = new HeadlessHost().Engine;

    [Fact]
    public void ChildrenFollowTheirParentsPoseAndCachesRefreshOnChange()
    {
        var parent = _engine.CreateObject("p").Transform;
        var child = _engine.CreateObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        // A yaw of 90 degrees turns the child's local +Z into world +X: 10 + 2 = 12.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);

        parent.LocalScale = new Vector3(2, 2, 2);
        // The position was already read once, so a stale cache would still give 12; the doubled
        // scale makes it 10 + 2 * 2 = 14.
        Near(new Vector3(14, 0, 0), child.Position);
        // A transform's own position is the origin of its local space, so the first term is zero
        // and only LocalPosition remains.
        Near(new Vector3(0, 0, 2), child.InverseTransformPoint(child.Position) + child.LocalPosition);
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnlessToldNotTo()
    {
        var a = _engine.CreateObject("a").Transform;
        var b = _engine.CreateObject("b").Transform;
        a.Position = new Vector3(5, 0, 0);
        a.LocalEulerAngles = new Vector3(0, 45, 0);
        b.Position = new Vector3(1, 2, 3);
        b.SetParent(a);
        Near(new Vector3(1, 2, 3), b.Position);
        var c = _engine.CreateObject("c").Transform;
        c.LocalPosition = new Vector3(0, 1, 0);
        c.SetParent(a, worldPositionStays: false);
        // The local (0, 1, 0) is kept and lies on the yaw axis, so the parent's 45 degrees do not
        // move it; only the parent's position is added.
        Near(new Vector3(5, 1, 0), c.Position);
        // c already hangs below a, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
    }

    [Fact]
    public void RotateAboutLocalAndWorldAxesAndLookAt()
    {
        var t = _engine.CreateObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);   // forward = +x
        t.Rotate(new Vector3(90, 0, 0), Space.Self);  // pitch about its own right (-z): nose down
        Near(new Vector3(0, -1, 0), t.Forward);
        t.Rotation = Quaternion.Identity;
        t.Rotate(Vector3.UnitY, 90, Space.World);
        Near(Vector3.UnitX, t.Forward);

        t.Position = Vector3.Zero;
        t.LookAt(new Vector3(0, 0, -5));
        Near(new Vector3(0, 0, -1), t.Forward);
        // The target is straight behind, so forward alone would also fit a turn over the top; the
        // up vector rules that out.
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void NonFiniteValuesAreRefusedAndSaidOnce()
    {
        var t = _engine.CreateObject("t").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalPosition = new Vector3(float.NaN, 0, 0);
        t.LocalPosition = new Vector3(float.PositiveInfinity, 0, 0);
        // The whole vector is refused, not just the bad component: y and z stay 2 and 3 rather
        // than becoming 0.
        Near(new Vector3(1, 2, 3), t.LocalPosition);
        Assert.Equal(1, _engine.Log.ErrorCount);
    }

    [Theory]
    // current, target, step -> result (the linear step lands exactly)
    [InlineData(0, 10, 3, 3)]
    [InlineData(9, 10, 3, 10)]
    [InlineData(10, 0, 4, 6)]
    [InlineData(5, 5, 1, 5)]
    public void TheLinearStepMovesByAtMostItsStepAndLandsExactly(float current, float target, float step, float result)
    {
        Assert.Equal(result, Mathx.MoveTowards(current, target, step));
        var end = new Vector3(target, target * 2, 0);
        // The points lie along (1, 2), so each unit of the scalar case is sqrt(5) long here and
        // the step is stretched to match. In the row 5, 5 the distance is zero, which must not
        // produce NaN.
        var v = Mathx.MoveTowards(new Vector3(current, current * 2, 0), end, step * MathF.Sqrt(5));
        if (result == target) Assert.Equal(end, v);
    }

    /// <summary>
    /// The raw difference is wrapped into half a turn either way: 350 - 10 = 340 becomes -20, and
    /// 90 + 720 = 810 becomes 90. Exactly half a turn stays +180.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(-720, 90, 90)]
    public void DeltaAngleIsTheShortestWay(float a, float b, float d) => Assert.Equal(d, Mathx.DeltaAngle(a, b), 3);
}
