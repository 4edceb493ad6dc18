using System.Numerics;
using Raylib_cs;
using Ironyard.Platform;
using PColor = Ironyard.Platform.Color;
using RColor = Raylib_cs.Color;

namespace Ironyard.Platform.Desktop;

/// <summary>Draws every mesh renderer as a plain shaded shape from a fixed view over the yard.</summary>
internal sealed class WorldRenderer
{
    // The engine is left-handed (z forward); the GPU is right-handed: mirror z at the boundary.
    private static Vector3 P(Vector3 v) => new(v.X, v.Y, -v.Z);

    public void Draw(Engine engine)
    {
        Raylib.ClearBackground(new RColor(150, 190, 225, 255));
        var camera = new Camera3D
        {
            Position = P(new Vector3(14, 12, -22)),
            Target = P(new Vector3(0, 1, 0)),
            Up = Vector3.UnitY,
            FovY = 50,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera);
        foreach (var o in engine.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var r = o.GetComponent<MeshRenderer>();
            if (r == null || !r.Enabled) continue;
            var t = o.Transform;
            Vector3 s = t.LossyScale;
            Vector3 up = t.Up;
            float light = 0.55f + 0.45f * MathF.Max(0, Vector3.Dot(up, Vector3.Normalize(new Vector3(0.3f, 1, -0.4f))));
            RColor c = ToRaylib(r.Material.Color, light);
            Rlgl.PushMatrix();
            Rlgl.Translatef(t.Position.X, t.Position.Y, -t.Position.Z);
            var q = t.Rotation;
            var axisAngle = ToAxisAngle(new Quaternion(-q.X, -q.Y, q.Z, q.W));
            Rlgl.Rotatef(axisAngle.angle, axisAngle.axis.X, axisAngle.axis.Y, axisAngle.axis.Z);
            switch (r.Mesh)
            {
                case PrimitiveMesh.Sphere: Raylib.DrawSphere(Vector3.Zero, s.X * 0.5f, c); break;
                case PrimitiveMesh.Cylinder:
                    Raylib.DrawCylinder(new Vector3(0, -s.Y * 0.5f, 0), s.X * 0.5f, s.X * 0.5f, s.Y, 16, c); break;
                case PrimitiveMesh.Plane: Raylib.DrawPlane(Vector3.Zero, new Vector2(s.X * 10, s.Z * 10), c); break;
                default:
                    Raylib.DrawCube(Vector3.Zero, s.X, s.Y, s.Z, c);
                    Raylib.DrawCubeWires(Vector3.Zero, s.X, s.Y, s.Z, ToRaylib(r.Material.Color, 0.4f));
                    break;
            }
            Rlgl.PopMatrix();
        }
        Raylib.EndMode3D();
    }

    private static (Vector3 axis, float angle) ToAxisAngle(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        float s = MathF.Sqrt(MathF.Max(0, 1 - q.W * q.W));
        Vector3 axis = s < 1e-5f ? Vector3.UnitY : new Vector3(q.X, q.Y, q.Z) / s;
        return (axis, angle * Mathx.Rad2Deg);
    }

    private static RColor ToRaylib(PColor c, float shade) => new(
        (byte)Math.Clamp(c.R * shade * 255f, 0, 255), (byte)Math.Clamp(c.G * shade * 255f, 0, 255),
        (byte)Math.Clamp(c.B * shade * 255f, 0, 255), (byte)Math.Clamp(c.A * 255f, 0, 255));
}
