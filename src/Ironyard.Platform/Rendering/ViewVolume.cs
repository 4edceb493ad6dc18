using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// What a camera can see: a pyramid cut by its near and far planes. Things whose bounding sphere
/// lies wholly outside need not be drawn.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 _position, _forward, _right, _up;
    private readonly float _near, _far, _tanX, _tanY, _slackX, _slackY;

    public ViewVolume(Vector3 position, Quaternion rotation, float fieldOfViewY, float aspect, float near, float far)
    {
        _position = position;
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _near = near;
        _far = far;
        _tanY = MathF.Tan(fieldOfViewY * 0.5f * Mathx.Deg2Rad);
        _tanX = _tanY * aspect;
        // A sphere touches a side plane when its centre is within radius / cos(angle) of the edge line.
        _slackX = MathF.Sqrt(1f + _tanX * _tanX);
        _slackY = MathF.Sqrt(1f + _tanY * _tanY);
    }

    public bool MayContain(Vector3 center, float radius)
    {
        Vector3 d = center - _position;
        float z = Vector3.Dot(d, _forward);
        if (z < _near - radius || z > _far + radius) return false;
        if (MathF.Abs(Vector3.Dot(d, _right)) > z * _tanX + radius * _slackX) return false;
        return MathF.Abs(Vector3.Dot(d, _up)) <= z * _tanY + radius * _slackY;
    }

    /// <summary>A sphere round the mesh's bounds as the matrix places, turns and stretches them.</summary>
    public static (Vector3 Center, float Radius) BoundingSphere(Mesh mesh, in Matrix4x4 localToWorld)
    {
        Vector3 center = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, localToWorld);
        Vector3 half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        var m = localToWorld;
        // The corners are centre ± x ± y ± z along the stretched local axes; the cross terms only
        // count when a parent's uneven scale has skewed those axes.
        Vector3 x = new Vector3(m.M11, m.M12, m.M13) * half.X;
        Vector3 y = new Vector3(m.M21, m.M22, m.M23) * half.Y;
        Vector3 z = new Vector3(m.M31, m.M32, m.M33) * half.Z;
        float skew = MathF.Abs(Vector3.Dot(x, y)) + MathF.Abs(Vector3.Dot(y, z)) + MathF.Abs(Vector3.Dot(x, z));
        return (center, MathF.Sqrt(x.LengthSquared() + y.LengthSquared() + z.LengthSquared() + 2f * skew));
    }
}
