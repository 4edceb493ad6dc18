/*
 * Checks the angle convention of Mathx: degrees, +z forward, positive yaw to the right and
 * positive pitch down. Euler builds a quaternion and ToEuler reads one back into angles from 0 up
 * to but not including 360. Comparisons use either transformed vectors or the angle between two
 * rotations, because different triples and quaternions of opposite sign can mean the same
 * rotation.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Core;

public class EulerTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Turns about a single axis only, so a wrong sign or swapped axis shows up without the order
    /// of rotations playing a part.
    /// </summary>
    public static TheoryData<float, float, float, Vector3> Directions => new()
    {
        // x, y, z degrees -> where forward (+z) ends up
        { 0, 0, 0, new Vector3(0, 0, 1) },
        { 0, 90, 0, new Vector3(1, 0, 0) },       // yaw right
        { 0, 180, 0, new Vector3(0, 0, -1) },
        { 0, 270, 0, new Vector3(-1, 0, 0) },
        { 90, 0, 0, new Vector3(0, -1, 0) },      // pitch down
        { 270, 0, 0, new Vector3(0, 1, 0) },
        { 180, 0, 0, new Vector3(0, 0, -1) },
        { 0, 0, 90, new Vector3(0, 0, 1) },       // roll leaves forward
    };

    [Theory, MemberData(nameof(Directions))]
    public void EulerAnglesTurnForwardTheWayTheWorldExpects(float x, float y, float z, Vector3 forward) =>
        Near(forward, Vector3.Transform(Vector3.UnitZ, Mathx.Euler(x, y, z)));

    /// <summary>
    /// The cases keep x out of the span between 90 and 270, where another triple fits as well:
    /// (180, 0, 0) is the same rotation as (0, 180, 180).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(90, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 180)]
    [InlineData(0, 0, 270)]
    [InlineData(270, 0, 0)]
    [InlineData(30, 40, 50)]
    [InlineData(350, 10, 200)]
    [InlineData(45, 300, 359)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z)
    {
        var e = Mathx.ToEuler(Mathx.Euler(x, y, z));
        Assert.InRange(e.X, 0f, 359.9999f);
        Assert.InRange(e.Y, 0f, 359.9999f);
        Assert.InRange(e.Z, 0f, 359.9999f);
        // The same rotation either way (angle triples can differ near the poles).
        Assert.True(Mathx.Angle(Mathx.Euler(x, y, z), Mathx.Euler(e)) < 0.01f);
        // At x = 90 or 270 yaw and roll turn about the same line, so only their combination can be
        // read back, not the two separate angles.
        if (x is not (90 or 270)) Near(new Vector3(x, y, z), e, 0.01f);
    }

    [Fact]
    public void AMixedAngleIsZThenXThenY()
    {
        // In a quaternion product the right-hand factor acts first, so Z is applied before X and Y
        // comes last. The nested transforms below check the same order without relying on the
        // product.
        Quaternion manual = Mathx.AngleAxis(40, Vector3.UnitY) * Mathx.AngleAxis(30, Vector3.UnitX) * Mathx.AngleAxis(50, Vector3.UnitZ);
        Assert.True(Mathx.Angle(manual, Mathx.Euler(30, 40, 50)) < 0.01f);
        Vector3 v = new(1, 2, 3);
        Vector3 stepwise = Vector3.Transform(Vector3.Transform(Vector3.Transform(v, Mathx.AngleAxis(50, Vector3.UnitZ)),
            Mathx.AngleAxis(30, Vector3.UnitX)), Mathx.AngleAxis(40, Vector3.UnitY));
        Near(stepwise, Vector3.Transform(v, Mathx.Euler(30, 40, 50)));
    }

    [Fact]
    public void NegativeAnglesReadBackWrapped()
    {
        var t = new HeadlessHost().Engine.CreateObject("o").Transform;
        t.LocalEulerAngles = new Vector3(-10, -90, 0);
        // A full turn is added to the negative angles: -10 becomes 350 and -90 becomes 270.
        Near(new Vector3(350, 270, 0), t.LocalEulerAngles, 0.01f);
    }
}
