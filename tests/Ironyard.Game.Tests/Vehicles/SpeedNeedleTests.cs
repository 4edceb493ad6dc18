/*
 * Checks that the dashboard needles turn in proportion to speed and that the engine pitch glides
 * to its target without passing it. A needle component registers itself when it is added to an
 * object, and the static ShowSpeed methods then turn the needle registered with the given engine.
 * That is why the tests add the component before showing a speed, and why each uses an engine of
 * its own.
 */
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Vehicles;

public class SpeedNeedleTests
{
    /// <summary>
    /// Turns an angle from 0 to 360 into a signed one, so that it can be compared with the needle's
    /// end angles: 276.7 becomes -83.3.
    /// </summary>
    private static float Z(SceneObject o)
    {
        float z = o.Transform.EulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    /// <summary>
    /// The needle sweeps 201 degrees, from 117.7 down to -83.3. At 14.5 of 29 it has turned half of
    /// that: 117.7 - 100.5 = 17.2.
    /// </summary>
    [Theory]
    // speed, min, max -> truck needle angle
    [InlineData(0, 0, 29, 117.7f)]
    [InlineData(14.5f, 0, 29, 17.2f)]    // halfway
    [InlineData(29, 0, 29, -83.3f)]
    [InlineData(60, 0, 29, -83.3f)]      // rests at its end angle above the maximum
    [InlineData(-5, 0, 29, 117.7f)]      // a negative speed is the minimum
    [InlineData(10, 7, 7, 117.7f)]       // min = max rests at the minimum angle
    public void TheTruckNeedleTurnsLinearlyWithSpeed(float speed, float min, float max, float angle)
    {
        var e = new HeadlessHost().Engine;
        var needle = e.CreateObject("needle");
        needle.AddComponent<UISpeedTractor>();
        UISpeedTractor.ShowSpeed(e, speed, min, max);
        Assert.Equal(angle, Z(needle), 2);
    }

    [Fact]
    public void TheTractorNeedlesSweepTheirOwnAngles()
    {
        var e = new HeadlessHost().Engine;
        var a = e.CreateObject("a");
        a.AddComponent<SpeedTractor>();
        var b = e.CreateObject("b");
        b.AddComponent<SpeedTractorB>();
        SpeedTractor.ShowSpeed(e, 29, 0, 29);
        SpeedTractorB.ShowSpeedB(e, 9, 0, 18);
        Assert.Equal(-23.3f, Z(a), 2);
        // 9 of 18 is half the range, so the needle stands half its 105.02 degree sweep above the
        // start: -64.32 + 52.51 = -11.81.
        Assert.Equal(-64.32f + 105.02f / 2, Z(b), 2);
    }

    [Fact]
    public void OnlyTheLastRegisteredNeedleMovesAndNoNeedleChangesNothing()
    {
        var e = new HeadlessHost().Engine;
        UISpeedTractor.ShowSpeed(e, 10, 0, 29); // nothing registered: no effect, no fault
        var first = e.CreateObject("first");
        first.AddComponent<UISpeedTractor>();
        var second = e.CreateObject("second");
        second.AddComponent<UISpeedTractor>();
        UISpeedTractor.ShowSpeed(e, 29, 0, 29);
        // The second needle took the first one's place when it registered, so the first keeps the
        // angle it was created with.
        Assert.Equal(0f, Z(first), 2);
        Assert.Equal(-83.3f, Z(second), 2);
    }

    [Fact]
    public void ThePitchGlidesAndNeverOvershoots()
    {
        // The step is the gap times rate times time: 1 + (2 - 1) * 0.8 * 0.5 = 1.4.
        Assert.Equal(1.4f, PitchGlide.Next(1f, 2f, 0.8f, 0.5f), 4);
        Assert.Equal(2f, PitchGlide.Next(1f, 2f, 1.5f, 1f));     // factor capped at 1
        Assert.Equal(1f, PitchGlide.Next(1f, 2f, 1.5f, -1f));    // and never below 0
    }
}
