/*
 * Exercises a line renderer's point list, its choice of local or world space and its width along
 * the line. NewLine gives each test a fresh headless engine, so log counts and point data do not
 * carry over between tests. The engine is handed out as well because the warning test reads its
 * log.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Rendering;

public class LineRendererTests
{
    private static LineRenderer NewLine(out Engine engine)
    {
        engine = new HeadlessHost().Engine;
        return engine.CreateObject("Cable").AddComponent<LineRenderer>();
    }

    [Fact]
    public void GrowingKeepsThePointsAndShrinkingDropsTheLast()
    {
        var line = NewLine(out _);
        line.SetPositions(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) });
        line.PositionCount = 5;
        Assert.Equal(new Vector3(2, 0, 0), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
        line.SetPosition(4, new Vector3(9, 9, 9));
        // Shrinking to 1 and growing back must yield zeros, so the (9, 9, 9) written at index 4
        // may not resurface from a kept buffer.
        line.PositionCount = 1;
        line.PositionCount = 5;
        Assert.Equal(new Vector3(1, 0, 0), line.GetPosition(0));
        Assert.Equal(Vector3.Zero, line.GetPosition(4));
    }

    [Fact]
    public void APointOutsideTheLineIsRefusedAndSaidOnce()
    {
        var line = NewLine(out var engine);
        line.PositionCount = 2;
        int warnings = engine.Log.WarningCount;
        // Valid indices are 0 and 1. Both bad writes share one warning, and a bad read gives zero.
        line.SetPosition(2, Vector3.One);
        line.SetPosition(-1, Vector3.One);
        Assert.Equal(warnings + 1, engine.Log.WarningCount);
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(Vector3.Zero, line.GetPosition(7));
    }

    [Fact]
    public void LocalPointsMoveWithTheObjectAndWorldPointsStay()
    {
        var line = NewLine(out _);
        line.SetPositions(new[] { Vector3.Zero, new Vector3(0, 0, 2) });
        line.Transform.Position = new Vector3(5, 0, 0);
        line.Transform.Rotation = Mathx.Euler(0, 90, 0);
        // World space is the default, so moving the object leaves the point alone. In local space
        // the 90 degree yaw turns (0, 0, 2) into (2, 0, 0), and the position adds 5 to give x = 7.
        Assert.Equal(new Vector3(0, 0, 2), line.GetWorldPosition(1));
        line.UseWorldSpace = false;
        Vector3 moved = line.GetWorldPosition(1);
        Assert.True(Vector3.Distance(new Vector3(7, 0, 0), moved) < 1e-4f, $"{moved}");
    }

    [Fact]
    public void WidthRunsFromStartToEnd()
    {
        var line = NewLine(out _);
        line.PositionCount = 5;
        line.StartWidth = 0.2f;
        line.EndWidth = 0.6f;
        Assert.Equal(0.2f, line.WidthAt(0), 5);
        // Index 2 of 0 to 4 is halfway: 0.2 + (0.6 - 0.2) * 2 / 4 = 0.4.
        Assert.Equal(0.4f, line.WidthAt(2), 5);
        Assert.Equal(0.6f, line.WidthAt(4), 5);
    }
}
