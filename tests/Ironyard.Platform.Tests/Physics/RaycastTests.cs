/*
 * Casts rays straight down through a fixed scene of ground, a dynamic crate and a trigger zone,
 * and checks what is reported. Each test gets a fresh scene from Yard, which it must dispose, and
 * aims at x = 3.2, where the zone hangs over the crate. A hit on the crate from above therefore
 * also shows that triggers are passed over.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

public class RaycastTests
{
    private static PhysicsScene Yard(out RigidBody crate)
    {
        var s = new PhysicsScene();
        s.Ground();
        crate = s.Box("Crate", new Vector3(3.2f, 0.5f, 0), Vector3.One, 50).GetComponent<RigidBody>()!;
        // Spans y 2.5 to 3.5, so a ray from y = 5 would stop here at 1.5 if triggers counted.
        s.StaticBox("Zone", new Vector3(3.2f, 3, 0), new Vector3(2, 1, 2), trigger: true);
        return s;
    }

    [Fact]
    public void RayReportsTheNearestColliderWithPointNormalAndDistance()
    {
        using var s = Yard(out var crate);
        Assert.True(s.Engine.Physics.Raycast(new Vector3(3.2f, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Crate", hit.Collider.Name);
        Assert.Same(crate, hit.RigidBody);
        Assert.Equal(4f, hit.Distance, 0.01f);
        Assert.Equal(1f, hit.Point.Y, 0.01f);
        Assert.Equal(1f, hit.Normal.Y, 0.01f);
    }

    /// <summary>
    /// From y = 5 the crate's top is 4 away and the ground 5: 3.9 falls short, 4.1 reaches the
    /// crate, and 5.5 reaches the ground once the crate is ignored.
    /// </summary>
    [Theory]
    [InlineData(5.5f, true, "Ground")]
    [InlineData(3.9f, false, "")]
    [InlineData(4.1f, false, "Crate")]
    public void RaySkipsTheIgnoredBodyAndStopsAtItsLength(float length, bool ignoreCrate, string expected)
    {
        using var s = Yard(out var crate);
        bool found = s.Engine.Physics.Raycast(new Vector3(3.2f, 5, 0), -Vector3.UnitY, out var hit, length, ignoreCrate ? crate : null);
        Assert.Equal(expected != "", found);
        if (found) Assert.Equal(expected, hit.Collider.Name);
    }

    [Fact]
    public void RayStartingInsideABodyDoesNotReportIt()
    {
        using var s = Yard(out _);
        Assert.True(s.Engine.Physics.Raycast(new Vector3(3.2f, 0.5f, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.Collider.Name);
        Assert.Equal(0.5f, hit.Distance, 0.01f);
    }

    [Fact]
    public void RayWithABrokenDirectionFindsNothing()
    {
        using var s = Yard(out _);
        // Neither NaN nor a zero vector can be normalised, so the answer must be false, not a hit
        // with meaningless numbers.
        Assert.False(s.Engine.Physics.Raycast(new Vector3(3.2f, 5, 0), new Vector3(float.NaN, -1, 0), out _));
        Assert.False(s.Engine.Physics.Raycast(new Vector3(3.2f, 5, 0), Vector3.Zero, out _));
    }
}
