/*
 * Draws a wireframe overlay of the physics state on top of the scene. Draw polls the toggle key
 * itself, then opens a 3D mode from the active camera's pose and passes each collider outline and
 * wheel to a helper. The helpers issue raylib calls only, so they must run inside that mode.
 */
using System.Numerics;
using Raylib_cs;
using Ironyard.Platform;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// F3 shows every collider as wires (still grey, moving orange, asleep blue, triggers green) and
/// every wheel's suspension ray over the world, seen through the scene's drawing camera. It reads
/// only the physics world's public debug view.
/// </summary>
internal sealed class PhysicsDebugDraw
{
    public bool Visible { get; private set; }

    public void Draw(Engine engine)
    {
        // Polled before either early return, so the key still works while the overlay is hidden or
        // the render size is zero.
        if (engine.Input.GetKeyDown(KeyCode.F3)) Visible = !Visible;
        if (!Visible) return;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0) return;
        var view = ViewPose.Of(engine.Rendering.ActiveCamera);
        var debug = engine.Physics.DebugView;
        view.BeginMode3D(width, height);
        for (int i = 0; i < debug.ColliderCount; i++)
            if (debug.TryGetCollider(i, out var outline)) DrawCollider(outline);
        for (int i = 0; i < debug.WheelCount; i++) DrawWheel(debug.Wheel(i));
        Raylib.EndMode3D();
    }

    private static void DrawCollider(in ColliderOutline c)
    {
        var colour = UiColors.ToRaylib(DebugPalette.Of(c.State));
        Rlgl.PushMatrix();
        // With row vectors the left factor applies first: the shape turns about its own centre,
        // then moves into place. That is why the shapes below are drawn around the origin.
        Rlgl.MultMatrixf(GpuSpace.Matrix(Matrix4x4.CreateFromQuaternion(c.Rotation) * Matrix4x4.CreateTranslation(c.Position)));
        switch (c.Shape)
        {
            case OutlineShape.Box:
                Raylib.DrawCubeWires(Vector3.Zero, c.Size.X, c.Size.Y, c.Size.Z, colour);
                break;
            case OutlineShape.Sphere:
                Raylib.DrawSphereWires(Vector3.Zero, c.Radius, 8, 12, colour);
                break;
            case OutlineShape.Capsule:
                // Length runs between the cap centres: length 1 and radius 0.5 put them at -0.5
                // and 0.5, 2 tall overall.
                var half = new Vector3(0, c.Length / 2, 0);
                Raylib.DrawCapsuleWires(-half, half, c.Radius, 12, 4, colour);
                break;
        }
        Rlgl.PopMatrix();
    }

    private static void DrawWheel(in WheelOutline w)
    {
        Raylib.DrawLine3D(GpuSpace.Point(w.Mount), GpuSpace.Point(w.RayEnd), UiColors.ToRaylib(w.Grounded ? DebugPalette.WheelRay : DebugPalette.WheelReach));
        // Offset both ways, so the drawn wheel is 0.2 times the axle vector's length wide.
        Vector3 axle = w.Axle * 0.1f;
        Raylib.DrawCylinderWiresEx(GpuSpace.Point(w.Centre - axle), GpuSpace.Point(w.Centre + axle), w.Radius, w.Radius, 12,
            UiColors.ToRaylib(DebugPalette.WheelReach));
    }
}
