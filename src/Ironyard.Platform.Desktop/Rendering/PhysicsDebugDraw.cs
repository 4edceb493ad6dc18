using System.Numerics;
using Jitter2.Collision.Shapes;
using Raylib_cs;
using Ironyard.Platform;
using RColor = Raylib_cs.Color;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// F3 shows every collider as wires (still grey, moving orange, asleep blue, triggers green) and
/// every wheel's suspension ray, over the world, from the world renderer's view.
/// </summary>
internal sealed class PhysicsDebugDraw
{
    private static readonly RColor Still = new(200, 200, 200, 255);
    private static readonly RColor Moving = new(255, 140, 0, 255);
    private static readonly RColor Asleep = new(80, 140, 255, 255);
    private static readonly RColor Trigger = new(60, 220, 90, 255);
    private static readonly RColor Ray = new(230, 40, 40, 255);
    private static readonly RColor Reach = new(250, 220, 60, 255);

    public bool Visible { get; private set; }

    public void Draw(Engine engine)
    {
        if (engine.Input.GetKeyDown(KeyCode.F3)) Visible = !Visible;
        if (!Visible) return;
        Raylib.BeginMode3D(Camera());
        foreach (var c in engine.Physics.Colliders) DrawCollider(c);
        foreach (var w in engine.Physics.Wheels) DrawWheel(w);
        Raylib.EndMode3D();
    }

    // The same view as the world renderer's until cameras are components of the scene.
    private static Camera3D Camera() => new()
    {
        Position = P(new Vector3(14, 12, -22)),
        Target = P(new Vector3(0, 1, 0)),
        Up = Vector3.UnitY,
        FovY = 50,
        Projection = CameraProjection.Perspective,
    };

    // The engine is left-handed (z forward); the GPU is right-handed: mirror z at the boundary.
    private static Vector3 P(Vector3 v) => new(v.X, v.Y, -v.Z);
    private static Quaternion Q(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    private static void DrawCollider(Collider c)
    {
        if (c.Shape == null) return;
        var shape = c.Shape is TransformedShape t ? t.OriginalShape : c.Shape;
        c.GetWorldPose(out var position, out var rotation);
        RColor colour = c.IsTrigger ? Trigger
            : c.AttachedRigidBody == null ? Still
            : c.AttachedRigidBody.IsSleeping ? Asleep : Moving;
        Rlgl.PushMatrix();
        var model = Matrix4x4.CreateFromQuaternion(Q(rotation)) * Matrix4x4.CreateTranslation(P(position));
        Rlgl.MultMatrixf(Matrix4x4.Transpose(model));
        switch (shape)
        {
            case BoxShape box:
                Raylib.DrawCubeWires(Vector3.Zero, box.Size.X, box.Size.Y, box.Size.Z, colour);
                break;
            case SphereShape sphere:
                Raylib.DrawSphereWires(Vector3.Zero, sphere.Radius, 8, 12, colour);
                break;
            case CapsuleShape capsule:
                var half = new Vector3(0, capsule.Length / 2, 0);
                Raylib.DrawCapsuleWires(-half, half, capsule.Radius, 12, 4, colour);
                break;
        }
        Rlgl.PopMatrix();
    }

    private static void DrawWheel(WheelCollider w)
    {
        var contact = w.Contact;
        Vector3 end = contact.Grounded ? contact.Point : contact.Mount - contact.Up * (w.SuspensionDistance + w.Radius);
        Raylib.DrawLine3D(P(contact.Mount), P(end), contact.Grounded ? Ray : Reach);
        w.GetWorldPose(out var centre, out var rotation);
        Vector3 axle = Vector3.Transform(Vector3.UnitX, rotation);
        Raylib.DrawCylinderWiresEx(P(centre - axle * 0.1f), P(centre + axle * 0.1f), w.Radius, w.Radius, 12, Reach);
    }
}
