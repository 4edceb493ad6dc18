using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>A cable drawn as a line between two points, redrawn each frame as the parts it joins move.</summary>
public static class CableLine
{
    public static void Span(LineRenderer? line, Transform? from, Transform? to)
    {
        if (line == null || from == null || to == null) return;
        line.PositionCount = 2;
        line.SetPosition(0, from.Position);
        line.SetPosition(1, to.Position);
    }

    /// <summary>The same width from end to end.</summary>
    public static void SetWidth(LineRenderer? line, float width)
    {
        if (line == null) return;
        line.StartWidth = width;
        line.EndWidth = width;
    }
}
