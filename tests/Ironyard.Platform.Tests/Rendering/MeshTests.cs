using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<PrimitiveMesh> Primitives => new() { PrimitiveMesh.Box, PrimitiveMesh.Cylinder, PrimitiveMesh.Sphere, PrimitiveMesh.Wedge, PrimitiveMesh.Plane };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesAreUnitSizedAndCentredOnTheOrigin(PrimitiveMesh shape)
    {
        Mesh mesh = shape;
        Vector3 expectedMin = new(-0.5f, shape == PrimitiveMesh.Plane ? 0 : -0.5f, -0.5f);
        Vector3 expectedMax = new(0.5f, shape == PrimitiveMesh.Plane ? 0 : 0.5f, 0.5f);
        Assert.True(Vector3.Distance(expectedMin, mesh.BoundsMin) < 1e-4f, $"{shape} min {mesh.BoundsMin}");
        Assert.True(Vector3.Distance(expectedMax, mesh.BoundsMax) < 1e-4f, $"{shape} max {mesh.BoundsMax}");
    }

    /// <summary>
    /// Front faces wind clockwise seen from outside (left-handed), which the renderer's mirror turns
    /// into OpenGL's counter-clockwise: a face wound the other way is culled and the shape shows a hole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Primitives))]
    public void EveryTriangleFacesOutAndAgreesWithItsNormals(PrimitiveMesh shape)
    {
        Mesh mesh = shape;
        var idx = mesh.Indices;
        // The mean of a convex solid's corners lies inside it.
        Vector3 inside = Vector3.Zero;
        foreach (var p in mesh.Vertices) inside += p / mesh.Vertices.Length;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Vector3 facing = Facing(mesh, t);
            if (facing.LengthSquared() < 1e-12f) continue;
            Vector3 centre = (mesh.Vertices[idx[t * 3]] + mesh.Vertices[idx[t * 3 + 1]] + mesh.Vertices[idx[t * 3 + 2]]) / 3f;
            if (shape != PrimitiveMesh.Plane) Assert.True(Vector3.Dot(facing, centre - inside) > 0, $"{shape} triangle {t} faces in");
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(facing, mesh.Normals[idx[t * 3 + k]]) > 0, $"{shape} triangle {t} disagrees with its normal");
        }
        foreach (var normal in mesh.Normals) Assert.Equal(1f, normal.Length(), 3);
    }

    /// <summary>The side a triangle is seen from: clockwise from the front, in a left-handed world.</summary>
    private static Vector3 Facing(Mesh mesh, int triangle)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        Vector3 a = v[idx[triangle * 3]], b = v[idx[triangle * 3 + 1]], c = v[idx[triangle * 3 + 2]];
        return -Vector3.Cross(b - a, c - a);
    }

    [Fact]
    public void AThinPoleTakesTheFacetsItsWidthIsWorthNotItsLength()
    {
        // A street lamp's pole, 0.15 m across and 4 m tall, leaning over: its width on screen picks the facets.
        var pole = Matrix4x4.CreateScale(0.15f, 4f, 0.15f) * Matrix4x4.CreateRotationZ(0.3f) * Matrix4x4.CreateTranslation(5f, 2f, 0f);
        Assert.Equal(0.075f, Mesh.Cylinder.FacetRadius(pole, boundingRadius: 2f), 4);
        // Seen 10 m off at 600 px a radian it is coarse, where its length alone would have kept every facet.
        Assert.Same(Mesh.Cylinder.Tiny, Mesh.Cylinder.ForRadius(Mesh.Cylinder.FacetRadius(pole, 2f) * 600f / 10f));
        Assert.Same(Mesh.Cylinder, Mesh.Cylinder.ForRadius(2f * 600f / 10f));
        // Other meshes go by their bounding radius.
        Assert.Equal(2f, Mesh.Box.FacetRadius(pole, boundingRadius: 2f));
        Assert.Equal(2f, Mesh.Sphere.FacetRadius(pole, boundingRadius: 2f));
    }

    [Fact]
    public void PrimitivesAreBuiltOnceAndShared()
    {
        Assert.Same(Mesh.Cylinder, Mesh.Of(PrimitiveMesh.Cylinder));
        Mesh fromEnum = PrimitiveMesh.Wedge;
        Assert.Same(Mesh.Wedge, fromEnum);
    }

    [Fact]
    public void BuilderTurnsFacesTowardTheNormalItIsGiven()
    {
        var b = new MeshBuilder();
        b.Quad(new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), Vector3.UnitY);
        b.Quad(new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), -Vector3.UnitY);
        var mesh = b.ToMesh("TwoSided");
        Assert.True(Facing(mesh, 0).Y > 0);
        Assert.True(Facing(mesh, 1).Y > 0);
        Assert.True(Facing(mesh, 2).Y < 0);
        Assert.True(Facing(mesh, 3).Y < 0);
    }

    [Fact]
    public void MalformedCustomMeshesAreRefused()
    {
        Vector3[] three = { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        Vector3[] normals = { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        Vector2[] uvs = new Vector2[3];
        Assert.Throws<ArgumentException>(() => new Mesh("past", three, normals, uvs, new ushort[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => new Mesh("partial", three, normals, uvs, new ushort[] { 0, 1 }));
        Assert.Throws<ArgumentException>(() => new Mesh("short", three, normals[..2], uvs, new ushort[] { 0, 1, 2 }));
        Assert.Equal(1, new Mesh("ok", three, normals, uvs, new ushort[] { 0, 1, 2 }).TriangleCount);
    }
}
