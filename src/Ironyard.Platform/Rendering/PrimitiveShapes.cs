/*
 * Builds the vertices and triangles of the unit box, plane, wedge, cylinder and sphere. Each
 * factory fills a fresh MeshBuilder and ends with ToMesh, which copies its lists into a new Mesh;
 * Mesh's lazy fields call the factories and keep the results. Every face is passed with its
 * outward direction, from which the builder picks the winding, so a wrong direction turns the face
 * inside out. The round shapes take their points from Around and share vertices between
 * neighbouring facets, which gives the smooth shading.
 */
using System.Numerics;

namespace Ironyard.Platform;

/// <summary>How the unit primitives are built: flat faces on boxes and wedges, smooth sides on round shapes.</summary>
internal static class PrimitiveShapes
{
    private const float H = 0.5f;

    public static Mesh Box()
    {
        var b = new MeshBuilder();
        // Each face: its normal and two axes across it (u to the right, v down as seen from outside).
        AddBoxFace(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        AddBoxFace(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddBoxFace(b, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY);
        AddBoxFace(b, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY);
        AddBoxFace(b, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY);
        AddBoxFace(b, -Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY);
        return b.ToMesh("Box");
    }

    /// <summary>
    /// Starts at the corner Quad maps to texture (0, 0). For the top face (n +y, u +x, v -z) that
    /// is (-0.5, 0.5, 0.5).
    /// </summary>
    private static void AddBoxFace(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v)
    {
        Vector3 c = n * H;
        b.Quad(c - u * H - v * H, c + u * H - v * H, c + u * H + v * H, c - u * H + v * H, n);
    }

    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        // The far edge comes first, so the top of the texture lies toward +z.
        b.Quad(new(-H, 0, H), new(H, 0, H), new(H, 0, -H), new(-H, 0, -H), Vector3.UnitY);
        return b.ToMesh("Plane");
    }

    public static Mesh Wedge()
    {
        var b = new MeshBuilder();
        Vector3 lowLeft = new(-H, -H, -H), lowRight = new(H, -H, -H);
        Vector3 backLeft = new(-H, -H, H), backRight = new(H, -H, H);
        Vector3 topLeft = new(-H, H, H), topRight = new(H, H, H);
        b.Quad(backLeft, backRight, lowRight, lowLeft, -Vector3.UnitY);
        b.Quad(topRight, topLeft, backLeft, backRight, Vector3.UnitZ);
        // The slope runs along (0, 1, 1), so its outward normal is (0, 1, -1), scaled to unit
        // length.
        b.Quad(topLeft, topRight, lowRight, lowLeft, Vector3.Normalize(new Vector3(0, 1, -1)));
        b.FlatTriangle(topRight, backRight, lowRight, Vector3.UnitX);
        b.FlatTriangle(topLeft, lowLeft, backLeft, -Vector3.UnitX);
        return b.ToMesh("Wedge");
    }

    public static Mesh Cylinder(int segments)
    {
        var b = new MeshBuilder();
        for (int cap = -1; cap <= 1; cap += 2)
        {
            Vector3 n = new(0, cap, 0);
            int centre = b.Vertex(new Vector3(0, cap * H, 0), n, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            // One extra rim point repeats the first, so first + i + 1 below needs no wrap.
            for (int i = 0; i <= segments; i++)
            {
                Vector2 d = Around(i, segments);
                b.Vertex(new Vector3(d.X * H, cap * H, d.Y * H), n, new Vector2(0.5f + d.X * H, 0.5f - d.Y * H));
            }
            for (int i = 0; i < segments; i++) b.Triangle(centre, first + i, first + i + 1, n);
        }
        // The sides need vertices of their own: sharing the caps' would blend their normals and
        // round off the rim.
        int side = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            Vector2 d = Around(i, segments);
            Vector3 n = new(d.X, 0, d.Y);
            // Reaches 1 on the repeated last column; reusing column 0 would squeeze the whole
            // texture backwards into the last facet.
            float u = i / (float)segments;
            b.Vertex(new Vector3(d.X * H, H, d.Y * H), n, new Vector2(u, 0));
            b.Vertex(new Vector3(d.X * H, -H, d.Y * H), n, new Vector2(u, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int top = side + i * 2, bottom = top + 1, nextTop = top + 2, nextBottom = top + 3;
            // The facet's middle angle: with 24 segments, facet 0 spans 0 to 15 degrees and faces
            // 7.5.
            Vector2 mid = Around(i * 2 + 1, segments * 2);
            Vector3 facing = new(mid.X, 0, mid.Y);
            b.Triangle(top, bottom, nextBottom, facing);
            b.Triangle(top, nextBottom, nextTop, facing);
        }
        return b.ToMesh("Cylinder");
    }

    public static Mesh Sphere(int rings, int segments)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                Vector2 d = Around(s, segments);
                Vector3 n = new(d.X * MathF.Sin(polar), MathF.Cos(polar), d.Y * MathF.Sin(polar));
                b.Vertex(n * H, n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // c lies one ring below a. With 24 segments a row holds 25 vertices, so r = 1, s =
                // 2 gives a = 27, c = 52.
                int a = r * row + s, c = a + row;
                float polar = MathF.PI * (r + 0.5f) / rings;
                Vector2 d = Around(s * 2 + 1, segments * 2);
                Vector3 facing = new(d.X * MathF.Sin(polar), MathF.Cos(polar), d.Y * MathF.Sin(polar));
                // The rows at the poles collapse to a point: one triangle each there.
                if (r != 0) b.Triangle(a, c, a + 1, facing);
                if (r != rings - 1) b.Triangle(a + 1, c, c + 1, facing);
            }
        }
        return b.ToMesh("Sphere");
    }

    /// <summary>
    /// The point i/count of a turn round the unit circle; callers use Y as z, so 1 of 4 points
    /// along +z.
    /// </summary>
    private static Vector2 Around(int i, int count)
    {
        float a = MathF.Tau * i / count;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
