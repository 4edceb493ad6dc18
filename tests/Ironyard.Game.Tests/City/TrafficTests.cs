/*
 * Checks how cars and walkers respond to one crossing side, and the marks that side sets and
 * clears on them. Each test builds a Street, switches its heads by hand and steps time far enough
 * for the traffic to settle before reading positions, speeds and flags. The waits depend on the
 * starting distances and on the Street's layout, so moving the stop line, kerb or crosswalk means
 * checking them again.
 */
using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.City;

/// <summary>Cars and pedestrians obeying a crossing side, and what the side marks on them.</summary>
public class TrafficTests
{
    /// <summary>
    /// distance is measured to the car's middle, so half its length is added to compare its nose
    /// with the stop line.
    /// </summary>
    private static float Front(CarAgent car) => car.distance + car.length / 2;

    [Fact]
    public void CarsQueueAtTheLineOnRedAndDriveThroughOnGreen()
    {
        var street = new Street();
        var first = street.Car(30);
        var second = street.Car(15);
        street.Host.StepSeconds(12);
        Assert.InRange(Front(first), Street.StopLine - 1f, Street.StopLine);
        Assert.True(first.Speed < 0.05f && second.Speed < 0.05f);
        // Distance between the two middles less one car length, which is the space from bumper to
        // bumper when both cars are equally long.
        float gap = first.distance - second.distance - first.length;
        Assert.InRange(gap, first.minGap - 0.2f, first.minGap + 1.5f);
        Assert.False(first.insideSemaphore);

        street.CarHead.ChangeGreen(true);
        street.Host.StepSeconds(2.5f);
        Assert.True(first.insideSemaphore, "the side marks the car on its crosswalk");
        street.Host.StepSeconds(6);
        Assert.True(Front(second) > Street.StopLine + 10, "both have gone on");
        Assert.False(first.insideSemaphore, "unmarked once it has left");
    }

    /// <summary>The spoke across each tyre shows the wheel going round, turning about the tyre's own axle.</summary>
    [Fact]
    public void ADrivingCarsSpokesTurnAboutTheirTyresAxles()
    {
        var street = new Street();
        var car = street.Car(10);
        var tyres = car.Transform.Children.Where(t => t.SceneObject.Name == "Tyre").ToArray();
        Assert.Equal(car.wheels.Length, tyres.Length);
        var start = car.wheels.Select(w => w.LocalRotation).ToArray();
        street.Host.StepSeconds(2);
        Assert.True(car.Speed > 1f);
        for (int i = 0; i < car.wheels.Length; i++)
        {
            // The dot product of two rotations is the cosine of half the angle between them, so 1
            // means no turn and 0.999 a turn of about 5 degrees.
            Assert.True(Quaternion.Dot(start[i], car.wheels[i].LocalRotation) < 0.999f, $"spoke {i} stood still");
            Assert.True(Vector3.Distance(tyres[i].Position, car.wheels[i].Position) < 1e-4f, $"spoke {i} left its tyre");
            // The absolute value accepts an axle pointing either way along the car's sideways
            // axis.
            Assert.True(MathF.Abs(Vector3.Dot(car.wheels[i].Right, car.Transform.Right)) > 0.999f, $"spoke {i} turns about another axis");
        }
    }

    [Fact]
    public void APedestrianWaitsAtTheKerbOnRedAndCrossesOnlyOnItsGreen()
    {
        var street = new Street();
        var walker = street.Walker(new Vector3(-8, 0, 65), 0);
        // The walker has 5 units to cover from x = -8 to the kerb at -3; the rest of the time
        // shows that it stays there.
        street.Host.StepSeconds(8);
        Assert.True(walker.WaitingAtKerb);
        Assert.True(walker.insideSemaphore && walker.redSignal);
        Assert.Equal(PasserbyAnimation.Idle, walker.animationState);
        Assert.Equal(1, street.Side.PassersbiesOnCrosswalk);
        Assert.False(street.Side.IsPassersbiesMoving());

        // A car green changes nothing for the walker; only its own light does.
        street.CarHead.ChangeGreen(true);
        street.Host.StepSeconds(2);
        Assert.True(walker.WaitingAtKerb);

        street.WalkHead.ChangeGreen(true);
        // The side needs a moment to pass the new light on, so the walker is read two frames after
        // the switch.
        street.Host.Step(2);
        Assert.False(walker.redSignal);
        Assert.Equal(PasserbyAnimation.Walk, walker.animationState);
        street.Host.StepSeconds(2);
        Assert.True(street.Side.IsPassersbiesMoving());

        // The far path point is at x = 9 and the side's box ends at x = 4, so by now the walker
        // has left the box and its mark has had time to clear.
        street.Host.StepSeconds(6);
        Assert.True(walker.Transform.Position.X > 5, "it has crossed");
        Assert.Equal(0, street.Side.PassersbiesOnCrosswalk);
        Assert.False(walker.insideSemaphore, "the side lets go of it a second after it left");
    }

    [Fact]
    public void ACarHoldsAtAGreenLineWhilePeopleWalkOnTheCrosswalk()
    {
        var street = new Street();
        street.CarHead.ChangeGreen(true);
        street.WalkHead.ChangeGreen(true);
        // Starting on the kerb but heading for point 1 puts the walker on the crosswalk at once,
        // without a wait at point 0.
        var walker = street.Walker(new Vector3(-3, 0, 65), 1);
        street.Host.Step(3);
        var car = street.Car(40);
        street.Host.StepSeconds(3);
        Assert.True(street.Side.IsPassersbiesMoving());
        Assert.True(Front(car) <= Street.StopLine, "it waits for the walker");
        // The light has stayed green throughout, so the car's moving on now comes from the walker
        // clearing the crosswalk.
        street.Host.StepSeconds(10);
        Assert.True(Front(car) > Street.StopLine + 5);
    }
}
