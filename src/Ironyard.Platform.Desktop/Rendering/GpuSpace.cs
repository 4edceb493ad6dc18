using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The engine is left-handed (z forward), the GPU right-handed: every position, direction and
/// matrix crosses over mirrored in z. Raylib also wants matrices transposed from System.Numerics.
/// </summary>
internal static class GpuSpace
{
    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>Mirror · m · mirror, transposed: an engine matrix as the GPU uses it.</summary>
    public static Matrix4x4 Matrix(in Matrix4x4 engine)
    {
        Matrix4x4 m = engine;
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        m.M43 = -m.M43;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>An OpenGL perspective projection (depth to -1..1), laid out the way raylib reads it.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * 0.5f * Mathx.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2f * far * near / (near - far),
            0, 0, -1, 0);
    }

    /// <summary>An OpenGL orthographic projection of a box centred on the view axis, laid out the way raylib reads it.</summary>
    public static Matrix4x4 Orthographic(float width, float height, float near, float far) => new(
        2f / width, 0, 0, 0,
        0, 2f / height, 0, 0,
        0, 0, -2f / (far - near), -(far + near) / (far - near),
        0, 0, 0, 1);
}
