using System.Numerics;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// One step of a stored Euler angle: up or down by the step, then clamped into its limits. Angles are
/// compared as stored, never wrapped, so the limits must bracket the angle the part starts from.
/// </summary>
public static class StoredAngle
{
    public static float ClampedStep(float angle, bool increase, float step, float min, float max)
    {
        angle += increase ? step : -step;
        return angle < min ? min : angle > max ? max : angle;
    }

    /// <summary>A clamped step of one angle of a stored triple: 0 is x, 1 is y, 2 is z; any other axis changes nothing.</summary>
    public static Vector3 ClampedStep(Vector3 angles, int axis, bool increase, float step, float min, float max)
    {
        switch (axis)
        {
            case 0: angles.X = ClampedStep(angles.X, increase, step, min, max); break;
            case 1: angles.Y = ClampedStep(angles.Y, increase, step, min, max); break;
            case 2: angles.Z = ClampedStep(angles.Z, increase, step, min, max); break;
        }
        return angles;
    }
}
