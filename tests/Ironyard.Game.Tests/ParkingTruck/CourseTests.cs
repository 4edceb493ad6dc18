/*
 * Checks the checkpoint course on a TruckYard: gates appear one at a time, only the truck advances
 * them, and the truck's indicators follow the current gate. The Yard helper builds the course
 * through the yard's scene callback, and Course finds the resulting CheckpointManager, whose
 * counter and gate list the tests compare with what is shown. The truck starts at z = -150 facing
 * +z, so a gate at z = -140 stands ten metres ahead of its starting point.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.ParkingTruck;

/// <summary>The checkpoint course in order and the indicators that point to the next gate.</summary>
public class CourseTests
{
    /// <summary>
    /// The callback runs inside the scene's setup after the truck is built, so yard.Position is
    /// already valid when the course is given it.
    /// </summary>
    private static TruckYard Yard(params Vector3[] gates) => new((scene, yard) =>
    {
        var kit = new ModelKit(scene);
        CourseBuilder.Build(kit, kit.Pivot("Level", null, Vector3.Zero), yard.Position, gates);
    });

    private static CheckpointManager Course(TruckYard yard) => yard.Host.Engine.FindObjectOfType<CheckpointManager>()!;

    private static bool[] Shown(CheckpointManager course) => course.checkpoints.Select(c => c.ActiveSelf).ToArray();

    [Fact]
    public void DrivingThroughThreeGatesShowsEachInTurnAndNoneAfterTheLast()
    {
        using var yard = Yard(new Vector3(0, 0, -140), new Vector3(0, 0, -125), new Vector3(0, 0, -110));
        var course = Course(yard);
        Assert.Equal([true, false, false], Shown(course));
        Assert.Same(course.checkpoints[0], yard.Truck.Indicators.tTarget);

        yard.Host.Input.Press(KeyCode.W);
        yard.Host.StepSeconds(5);
        Assert.Equal(1, course.currentCheckpoint);
        Assert.Equal([false, true, false], Shown(course));
        Assert.Same(course.checkpoints[1], yard.Truck.Indicators.tTarget);

        // W is still held from above, so the truck rolls on through the last two gates.
        yard.Host.StepSeconds(8);
        // After the last gate the counter is 3, one past the end of the three gates, so it must
        // not be used as an index then. The indicators keep the last gate as their target.
        Assert.Equal(3, course.currentCheckpoint);
        Assert.Equal([false, false, false], Shown(course));
        Assert.Same(course.checkpoints[2], yard.Truck.Indicators.tTarget);
    }

    [Fact]
    public void SomethingElseFallingThroughAGateLeavesTheCourseWhereItWas()
    {
        using var yard = Yard(new Vector3(0, 0, -130));
        var crate = yard.Host.Engine.CreateObject("Crate");
        // Dropped from three metres straight above the gate. The height check proves that it
        // really passed through, without which an unchanged counter would prove nothing.
        crate.Transform.Position = new Vector3(0, 3, -130);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<RigidBody>().Mass = 50;
        yard.Host.StepSeconds(2);
        Assert.True(crate.Transform.Position.Y < 1, "the crate has fallen through the gate");
        Assert.Equal(0, Course(yard).currentCheckpoint);
        Assert.True(Course(yard).checkpoints[0].ActiveSelf);
    }

    [Fact]
    public void TheGatePulsesBetweenItsTwoHeights()
    {
        using var yard = Yard(new Vector3(0, 0, -130));
        var gate = Course(yard).checkpoints[0].Transform;
        // Start values outside the expected range on the opposite sides, so the first sample
        // replaces both.
        float high = 0, low = 10;
        // Past its first rise from the one metre it was built at.
        yard.Host.Step(30);
        for (int i = 0; i < 120; i++)
        {
            yard.Host.Step();
            high = MathF.Max(high, gate.LocalScale.Y);
            low = MathF.Min(low, gate.LocalScale.Y);
        }
        Assert.InRange(high, 3.5f, 4f);
        Assert.InRange(low, 1.4f, 2f);
    }

    [Fact]
    public void TheLampNearerTheGateBlinksAtItsHalfPeriodAndTheOtherTakesOverWhenTheGateSwitchesSides()
    {
        // Twelve metres to the right and fifteen ahead of the start, so only the right lamp may
        // blink.
        using var yard = Yard(new Vector3(12, 0, -135));
        var (left, right) = (yard.Truck.Indicators.flashLights[0], yard.Truck.Indicators.flashLights[1]);
        var seen = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            yard.Host.Step();
            seen.Add(right.Intensity);
            Assert.Equal(0f, left.Intensity);
        }
        // On for 0.47 s, off for 0.47 s: a change every 28 frames or so.
        int changes = seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second);
        // 120 frames at 28 per change give about 4.3 changes; the range leaves room for where in
        // its period the lamp starts.
        Assert.InRange(changes, 3, 5);

        var leftGate = yard.Host.Engine.CreateObject("LeftGate");
        leftGate.Transform.Position = new Vector3(-12, 0, -135);
        yard.Truck.Indicators.SetTarget(leftGate);
        yard.Host.Step();
        Assert.True(yard.Truck.Indicators.fLeft);
        Assert.Equal(0f, right.Intensity);
        // Sixty frames cover two half periods of 28, so both the lit and the dark value must turn
        // up.
        var leftSeen = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            yard.Host.Step();
            leftSeen.Add(left.Intensity);
            Assert.Equal(0f, right.Intensity);
        }
        Assert.Equal([0f, 1f], leftSeen.Order());
    }
}
