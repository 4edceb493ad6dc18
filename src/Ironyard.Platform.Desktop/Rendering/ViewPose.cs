using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>Where the world is seen from this frame: the drawing camera, or a stand-in over the origin when a scene has none.</summary>
internal readonly record struct ViewPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far, Camera? Camera)
{
    private static readonly Vector3 FallbackPosition = new(14, 12, -22);

    public static ViewPose Of(Camera? camera)
    {
        if (camera != null)
            return new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, camera);
        return new(FallbackPosition, Mathx.LookRotation(new Vector3(0, 1, 0) - FallbackPosition), 50f, 0.3f, 1000f, null);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Opens raylib's 3D mode; this view's own projection and view matrices replace those of raylib's camera.</summary>
    public void BeginMode3D(int width, int height)
    {
        Raylib.BeginMode3D(new Camera3D { Position = Vector3.Zero, Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60 });
        Rlgl.SetMatrixProjection(GpuSpace.Perspective(FieldOfView, width / (float)height, Near, Far));
        Rlgl.SetMatrixModelView(GpuView());
    }

    /// <summary>The GPU's view matrix: the inverse of the camera's pose (scale ignored).</summary>
    public Matrix4x4 GpuView()
    {
        Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
        Matrix4x4.Invert(pose, out var view);
        return GpuSpace.Matrix(view);
    }
}
