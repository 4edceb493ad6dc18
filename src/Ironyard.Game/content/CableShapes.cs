using System.Numerics;

namespace Ironyard.Game.Content;

/// <summary>Points along cables and hoses for line renderers.</summary>
public static class CableShapes
{
    /// <summary>A cable hung between two points, dipping by <paramref name="sag"/> metres in the middle (a parabola is close enough).</summary>
    public static Vector3[] Sagging(Vector3 from, Vector3 to, float sag, int points = 16)
    {
        points = Math.Max(2, points);
        var result = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float t = i / (float)(points - 1);
            result[i] = Vector3.Lerp(from, to, t) - Vector3.UnitY * (sag * 4f * t * (1f - t));
        }
        return result;
    }
}
