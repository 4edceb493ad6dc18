using System.Numerics;
using Ironyard.Game.Scenes.Traktor;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The tipping trailer hitched to tractor A: its body's limits, hold buttons and keys, its lid, and a load tipped out.</summary>
public class TippingTrailerTests
{
    private static (TraktorRun Run, Trailer Trailer) Hitched()
    {
        var run = new TraktorRun();
        run.Tractor.OnTrailer_1();
        run.Host.Step(30);
        var trailer = run.Object("Trailer_1").GetComponent<Trailer>()!;
        return (run, trailer);
    }

    private static float Step => TractorTrailers.TipSpeed / 60f;

    [Fact]
    public void TheKeysTipTheBodyFrontUpToItsLimitAndBackDownToRest()
    {
        var (run, t) = Hitched();
        var front = run.Object("TipRamB").Transform;
        float restY = front.Position.Y;
        run.Chord(TractorKeyLayout.Tip, TractorKeyLayout.Up, 60);
        Assert.InRange(t.myRotation.X, TractorTrailers.TipSpeed * 0.95f, TractorTrailers.TipSpeed * 1.05f);
        Assert.True(front.Position.Y > restY + 0.5f, $"the body's front rose from {restY:F2} to {front.Position.Y:F2}");

        run.Chord(TractorKeyLayout.Tip, TractorKeyLayout.Up, 400);
        Assert.Equal(TractorTrailers.TipDegrees, t.myRotation.X);
        run.Chord(TractorKeyLayout.Tip, TractorKeyLayout.Down, 400);
        Assert.Equal(0f, t.myRotation.X);
        Assert.False(t.arronRot);
        // The direction key alone, without the enable key, does nothing.
        run.Host.Hold(TractorKeyLayout.Up, 30);
        Assert.Equal(0f, t.myRotation.X);
    }

    [Fact]
    public void HoldButtonsAndKeysActInTheSameFrameInTheirOrder()
    {
        var (run, t) = Hitched();
        t.myRotation = new Vector3(20, 0, 0);
        t.arronRot = true;
        // Both buttons: up in the stored direction, then up again; the direction ends as down.
        t.kaldibruton();
        t.indirbuton();
        run.Host.Step();
        Assert.Equal(20 + 2 * Step, t.myRotation.X, 3);
        Assert.False(t.arronRot);
        // From then on the raise button steps down, the lower button up: the body stands.
        run.Host.Step();
        Assert.Equal(20 + 2 * Step, t.myRotation.X, 3);

        // With the raise keys held too, the keys add their step after the buttons'.
        t.indirdurbuton();
        run.Host.Input.Press(TractorKeyLayout.Tip);
        run.Host.Input.Press(TractorKeyLayout.Up);
        run.Host.Step();
        Assert.Equal(20 + 2 * Step, t.myRotation.X, 3); // the raise button's step went down, the keys' up
        run.Host.Step();
        Assert.Equal(20 + 4 * Step, t.myRotation.X, 3);
        t.kaldirdurbuton();
    }

    [Fact]
    public void AStoredAngleOutsideTheLimitsJumpsToTheNearerLimitOnTheFirstStep()
    {
        var (run, t) = Hitched();
        t.myRotation = new Vector3(-30, 0, 0);
        t.Arrow_Rot();
        Assert.Equal(0f, t.myRotation.X);
        t.myRotation = new Vector3(80, 0, 0);
        t.arronRot = false;
        t.Arrow_Rot();
        Assert.Equal(TractorTrailers.TipDegrees, t.myRotation.X);
    }

    [Fact]
    public void TheLidStartsOpenTheKeyShutsItAndItsButtonsTurnItsTargetBySwingEachPress()
    {
        var (run, t) = Hitched();
        var lid = t.my_object!;
        Quaternion open = Mathx.AngleAxis(-TractorTrailers.LidSwing, -Vector3.UnitX);
        Assert.True(t.a);
        Assert.True(Quaternion.Dot(open, lid.LocalRotation) > 0.999f, "the lid starts open");

        run.Host.Tap(TractorKeyLayout.TrailerLid);
        Assert.False(t.a);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, t.tRotation)) > 0.9999f, "the first key shuts the lid (+swing)");
        run.Host.StepSeconds(3);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, lid.LocalRotation)) > 0.999f, "the lid eased shut");

        // Easing: once a button is used, twice a frame.
        t.kapakac();
        t.kapakac();
        Assert.True(MathF.Abs(Quaternion.Dot(Mathx.AngleAxis(-2 * TractorTrailers.LidSwing, -Vector3.UnitX), t.tRotation)) > 0.9999f);
        Assert.True(t.a && t.kapak);
        var before = lid.LocalRotation;
        run.Host.Step();
        float f = Math.Clamp(t.smooth * 10f / 60f, 0, 1);
        var twice = Mathx.Nlerp(Mathx.Nlerp(before, t.tRotation, f), t.tRotation, f);
        Assert.True(MathF.Abs(Quaternion.Dot(twice, lid.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void ABaleOnTheBodySlidesOutWhenItTipsWithTheLidOpenAndStaysInBehindTheShutLid()
    {
        foreach (bool shut in new[] { false, true })
        {
            var (run, t) = Hitched();
            if (shut) { t.kapakkapat(); run.Host.StepSeconds(2); }
            // The first trailer comes with its bale on the bed.
            var bale = run.Object("TrailerBale");
            Assert.True(bale.ActiveSelf);
            run.Host.StepSeconds(1);
            var hinge = run.Object("TipHinge").Transform;
            Assert.True(bale.Transform.Position.Z > hinge.Position.Z + 0.5f, "the bale lies on the bed");

            // Tipped with the hand brake on, as a player does.
            run.Host.Input.Press(KeyCode.LeftShift);
            run.Chord(TractorKeyLayout.Tip, TractorKeyLayout.Up, 300);
            run.Host.StepSeconds(2);
            Assert.Equal(TractorTrailers.TipDegrees, t.myRotation.X);
            var at = bale.Transform.Position;
            float rear = hinge.Position.Z;
            if (shut) Assert.True(at.Z > rear - 0.3f && at.Y > 0.6f, $"the shut lid keeps the bale in: {at}");
            else Assert.True(at.Z < rear - 0.5f && at.Y < 0.8f, $"the bale slid out onto the ground behind: {at}, hinge at {rear:F2}");
            run.Host.Dispose();
        }
    }
}
