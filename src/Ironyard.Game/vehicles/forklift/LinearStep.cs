using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>One frame of a slide: the part toward an end at speed × frame time, written also when already there.</summary>
internal static class LinearStep
{
    public static void Toward(Transform? part, Vector3 end, float speed, float dt)
    {
        if (part != null) part.LocalPosition = Mathx.MoveTowards(part.LocalPosition, end, speed * dt);
    }
}
