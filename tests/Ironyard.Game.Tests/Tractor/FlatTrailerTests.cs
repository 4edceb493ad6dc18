/*
 * Hitches the flat trailer behind each tractor and checks that it is joined, grounded, level and
 * at rest, then loads a bale on it and drives. The first test settles the trailer for two seconds
 * before reading it. The second places the bale in the deck's own space, pulls away, brakes, and
 * measures the bale against the deck again, so the distance travelled does not enter the result.
 */
using System.Numerics;
using Ironyard.Game.Scenes.Traktor;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The fourth trailer slot of each tractor: a low flat trailer that rides level and holds a bale.</summary>
public class FlatTrailerTests
{
    [Theory]
    [InlineData("Tractor", "")]
    [InlineData("Tractor_B", "_B")]
    public void EachTractorHitchesItsOwnFlatTrailerWhichRidesLevelOnTheSharedRunningGear(string tractorName, string suffix)
    {
        var run = new TraktorRun();
        var tractor = run.Object(tractorName).GetComponent<Tractor_01>()!;
        var slot = run.Object("Trailer_4" + suffix);
        Assert.False(slot.ActiveSelf, "hidden until hitched");

        tractor.OnTrailer_4();
        run.Host.StepSeconds(2);
        Assert.True(slot.ActiveSelf);
        // The slot's flag turns false once its trailer is hitched.
        Assert.False(tractor.trailer_4CON);
        var gear = slot.GetComponent<TrailerNull>()!;
        Assert.Equal(2, gear.wheelCollider.Length);
        Assert.True(gear.BraceT > 0);
        Assert.Same(tractor.rg, slot.GetComponent<ConfigurableJoint>()!.ConnectedBody);
        Assert.All(gear.wheelCollider, w => Assert.True(w.IsGrounded));

        // Level behind the hitch, and it stands: a parked trailer does not creep away.
        float pitch = slot.Transform.EulerAngles.X;
        // The pitch is read in 0 to 360, so a tilt of -1 shows as 359; the smaller of 359 and 1
        // gives the true size of the tilt.
        Assert.True(MathF.Min(pitch, 360 - pitch) < 1.5f, $"the deck pitches {pitch:F1} degrees");
        Assert.True(slot.GetComponent<RigidBody>()!.Velocity.Length() < 0.5f);
    }

    [Fact]
    public void ABaleSetOnTheBearersStaysOnTheDeckWhileTheTractorPullsAndBrakes()
    {
        var run = new TraktorRun().Started();
        run.Tractor.OnTrailer_4();
        run.Host.StepSeconds(1);
        var deck = run.Object("Trailer_4").Transform;
        var bale = run.Object("TrailerBale"); // the first trailer's spare load, lent to the flat one
        // The point is given in deck coordinates and turned into world space, so the bale sits
        // right whatever the trailer's pose.
        bale.Transform.Position = deck.TransformPoint(new Vector3(0, TractorTrailers.DeckTop + TractorTrailers.BearerHeight + 0.5f, -1f));
        bale.Transform.Rotation = deck.Rotation;
        // The bale is activated only after it has been placed, so it joins the scene at the deck
        // and not where it was kept.
        bale.SetActive(true);
        run.Host.StepSeconds(1);

        run.Host.Hold(KeyCode.W, 420);
        run.Host.Hold(KeyCode.LeftShift, 180);
        var local = deck.InverseTransformPoint(bale.Transform.Position);
        // Without this check a tractor that never moved would let the bale pass every test below.
        Assert.True(run.Tractor.Transform.Position.Z > TraktorScene.TractorStart.Z + 3, $"the tractor drove to {run.Tractor.Transform.Position.Z:F1}");
        // The bale was set at 0.5 above the bearers, so it may settle by 0.15 but neither sink
        // into them nor bounce off.
        Assert.InRange(local.Y, TractorTrailers.DeckTop + TractorTrailers.BearerHeight + 0.35f, TractorTrailers.DeckTop + TractorTrailers.BearerHeight + 0.55f);
        Assert.InRange(local.X, -0.5f, 0.5f);
        Assert.InRange(local.Z, -2.5f, 2.5f);
    }
}
