/*
 * Runs the city scene on the headless host and checks it by its outcome. One test replays a
 * recorded drive, samples the signal sides as the truck's front passes them, then looks for the
 * finish panel and the truck in the depot bay. The others count scene loads and compare the
 * positions of cars and walkers before and after a stretch of time. Each test starts its own host
 * and disposes it at the end, so no scene state is carried between them.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.City;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.City;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.City;

/// <summary>The city scene as a player meets it: traffic that moves, and the scripted delivery.</summary>
public class DaySceneTests
{
    /// <summary>
    /// Frame at which the replay loop stops; the finish panel must be showing by then.
    /// </summary>
    public const int OnFinishPanel = 1500;

    [Fact]
    public void TheScriptedDeliveryCrossesOnGreenAndEndsParkedAtTheDepot()
    {
        using var host = GameRun.Start(DayScene.Name).Play("city-drive.input");
        host.StepTo(10);
        // The && binds tighter than the ||: a side named Crosswalk matches by name alone, while a
        // WestArm must also lie within 0.1 of the standard crossing's western offset.
        var sides = host.Engine.FindObjectsOfType<SemaphoreMovementSide>();
        // The sides that govern the avenue's eastbound lane: the standard crossing's west arm, the crosswalk.
        var lights = sides.Where(s => s.Name == "Crosswalk" || s.Name == "WestArm" && MathF.Abs(s.Transform.Position.X - (CityPlan.StandardX - CityPlan.CrosswalkOffset)) < 0.1f).ToList();
        Assert.Equal(2, lights.Count);
        var passed = new List<bool>();
        var truck = host.Engine.FindWithTag(Tags.Player)!;
        while (host.Frame < OnFinishPanel)
        {
            float before = truck.Transform.Position.X;
            host.Step();
            foreach (var side in lights)
            {
                float line = side.Transform.Position.X - CityPlan.CrosswalkWidth / 2;
                float front = truck.Transform.Position.X + 3.35f;
                // Holds in the one step that carries the front over the line. With the line at 10,
                // a front at 10.1 after moving 0.2 was at 9.9 before, so the side's state is
                // recorded; a step later the earlier front is past 10 and nothing is added.
                if (front >= line && front - (truck.Transform.Position.X - before) < line) passed.Add(side.ForwardMoveState);
            }
        }
        Assert.Equal([true, true], passed);
        var manager = host.Engine.FindWithTag(Tags.Manager)!.GetComponent<ParkingManager>()!;
        Assert.True(manager.FinishMenu!.ActiveSelf, $"parked in the depot's bay, the finish panel shows; truck at {truck.Transform.Position}");
        Assert.InRange(truck.Transform.Position.X, CityPlan.DepotBay.X - 1, CityPlan.DepotBay.X + 1);
    }

    [Fact]
    public void EnteringTheCityBuildsItOnceAndLeavesLoadedAsTheHandshakeWould()
    {
        using var host = GameRun.Start(DayScene.Name);
        host.Step(5);
        // Start and this call make two loads; a further load triggered by the scene itself would
        // push the count past two.
        host.Engine.Scenes.LoadScene(DayScene.Name);
        host.Step(5);
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
        Assert.Equal(SmoothFollow.LoadedGoOn, host.Engine.Prefs.GetInt(SmoothFollow.LoadedKey));
    }

    [Fact]
    public void TheCityIsBusyAndItsTrafficMoves()
    {
        using var host = GameRun.Start(DayScene.Name);
        host.StepTo(10);
        var cars = host.Engine.FindObjectsOfType<CarAgent>();
        var walkers = host.Engine.FindObjectsOfType<Passersby>();
        Assert.True(cars.Length >= 40, $"{cars.Length} cars");
        Assert.True(walkers.Length >= 60, $"{walkers.Length} pedestrians");
        var carsAt = cars.Select(c => c.Transform.Position).ToArray();
        var walkersAt = walkers.Select(w => w.Transform.Position).ToArray();
        host.StepSeconds(20);
        // Integer division sets the bar: with 41 cars, more than 20 must have moved over 20 units
        // in a straight line from where they stood.
        Assert.True(cars.Count(c => Vector3.Distance(c.Transform.Position, carsAt[Array.IndexOf(cars, c)]) > 20) > cars.Length / 2, "the cars drive on");
        // Many stand at a kerb a good while: a crossing's whole cycle is over a minute.
        Assert.True(walkers.Count(w => Vector3.Distance(w.Transform.Position, walkersAt[Array.IndexOf(walkers, w)]) > 3) > walkers.Length / 4,
            $"{walkers.Count(w => Vector3.Distance(w.Transform.Position, walkersAt[Array.IndexOf(walkers, w)]) > 3)} of {walkers.Length} walked");
        Assert.Contains(walkers, w => w.WaitingAtKerb);
    }
}
