using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Rendering;

public class ViewVolumeTests
{
    // A camera at the origin looking along +z: 60 degrees high, 16:9, near 0.3, far 100.
    // Half the view is 0.577 wide per metre ahead in y and 1.026 in x.
    private static readonly ViewVolume Ahead = new(Vector3.Zero, Quaternion.Identity, 60, 16f / 9f, 0.3f, 100);

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]     // straight ahead
    [InlineData(0, 0, -5, 0.5f, false)]    // behind
    [InlineData(0, 0, -0.5f, 1f, true)]    // reaches past the near plane
    [InlineData(10, 0, 10, 0.5f, true)]    // inside the right edge (10.26)
    [InlineData(11.5f, 0, 10, 1f, true)]   // its edge touches the side plane
    [InlineData(13, 0, 10, 1f, false)]     // wholly right of it
    [InlineData(0, 8, 10, 0.5f, false)]    // above the top edge (5.77)
    [InlineData(0, 0, 150, 1f, false)]     // beyond the far plane
    [InlineData(0, 0, 150, 60f, true)]     // a slab so big it reaches back inside
    public void ASphereIsKeptUnlessItLiesWhollyOutsideTheView(float x, float y, float z, float radius, bool kept) =>
        Assert.Equal(kept, Ahead.MayContain(new Vector3(x, y, z), radius));

    [Fact]
    public void TheVolumeTurnsWithTheCamera()
    {
        var right = new ViewVolume(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0), 60, 16f / 9f, 0.3f, 100);
        Assert.True(right.MayContain(new Vector3(10, 0, 0), 0.5f));
        Assert.False(right.MayContain(new Vector3(0, 0, 10), 0.5f));
    }

    [Fact]
    public void TheBoundingSphereHoldsEveryCornerOfATurnedStretchedAndSkewedBox()
    {
        var engine = new HeadlessHost().Engine;
        var parent = engine.CreateObject("Parent");
        parent.Transform.LocalScale = new Vector3(3, 1, 0.5f);
        var box = engine.CreateObject("Box", parent.Transform);
        box.Transform.LocalPosition = new Vector3(5, 1, -2);
        box.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, 0.2f);
        box.Transform.LocalScale = new Vector3(4, 1, 2);
        var toWorld = box.Transform.LocalToWorldMatrix;

        var (center, radius) = ViewVolume.BoundingSphere(Mesh.Box, toWorld);

        foreach (float cx in new[] { -0.5f, 0.5f })
        foreach (float cy in new[] { -0.5f, 0.5f })
        foreach (float cz in new[] { -0.5f, 0.5f })
            Assert.True(Vector3.Distance(center, Vector3.Transform(new Vector3(cx, cy, cz), toWorld)) <= radius + 1e-4f);
    }

    [Fact]
    public void AnUnskewedBoxGetsATightSphere()
    {
        var m = Matrix4x4.CreateScale(4, 1, 2) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0, 0) * Matrix4x4.CreateTranslation(5, 0, 0);
        var (center, radius) = ViewVolume.BoundingSphere(Mesh.Box, m);
        Assert.Equal(5f, center.X, 4);
        Assert.Equal(new Vector3(2, 0.5f, 1).Length(), radius, 4);
    }
}
