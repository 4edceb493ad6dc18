/*
 * Fits and removes implements by calling the tractor's operations directly, works the lifts,
 * loader and focus by keys, and then reads flags, angles and which scene objects are active. Each
 * operation is a toggle, so calling it again takes the implement off. The flags Loader_ON,
 * Lift_ON, Shovel_pro and Trailer_ABC read true while their place is empty and false once
 * something is fitted. Front implements exclude one another, while the backhoe and trailers share
 * the rear hitch, so a test must remove one before it can expect the next to fit.
 */
using System.Numerics;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>Fitting and removing the tractor's implements, the focus, the lifts and the loader's limits.</summary>
public class TractorImplementTests
{
    private static bool Active(TraktorRun t, string name) => t.Object(name).ActiveSelf;

    [Fact]
    public void LoaderAndFrontLiftNeedTheEngineOnWhileShovelBackhoeAndTrailersDoNot()
    {
        // Started() is left out on purpose: the engine stays off for the whole test.
        var t = new TraktorRun();
        var c = t.Tractor;
        c.LoaderCap();
        c.LiftForBack();
        c.PanelONCapture();
        // True here means that nothing was fitted or opened, so all three calls were refused.
        Assert.True(c.Loader_ON && c.Lift_ON && c.BottonControl);
        Assert.False(Active(t, "Loader"));
        Assert.False(c.LoaderButton!.SceneObject.ActiveSelf, "the panel stays shut");

        c.ShovelOn();
        Assert.False(c.Shovel_pro);
        Assert.True(Active(t, "Shovel"));
        Assert.False(Active(t, "FrontWeight"));
        // This second call takes the shovel off again, so the backhoe is tried on a bare tractor.
        c.ShovelOn();
        c.LoaderBack_B();
        Assert.True(Active(t, "Backhoe"));
        c.LoaderBack_B();
        c.OnTrailer_1();
        Assert.True(Active(t, "Trailer_1"));
    }

    /// <summary>Each fit shows its implement and hides its companion mounting parts; the removal turns both back.</summary>
    [Theory]
    [InlineData(nameof(Tractor_01.LoaderCap), "Loader", "LoaderBrackets", false)]
    [InlineData(nameof(Tractor_01.LiftForBack), "FrontLift", "FrontWeight", false)]
    [InlineData(nameof(Tractor_01.ShovelOn), "Shovel", "FrontWeight", true)]
    public void EachFrontImplementFitsWithItsCompanionAndTheFocus(string operation, string implement, string companion, bool focusStays)
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        // Reflection lets each data row name its operation; GetMethod with a name alone finds
        // public methods only, so a listed operation must stay public and, with no arguments
        // passed, parameterless.
        var op = () => typeof(Tractor_01).GetMethod(operation)!.Invoke(c, null);
        op();
        Assert.True(Active(t, implement));
        Assert.False(Active(t, companion));
        Assert.False(c.Back_Capture!.SceneObject.ActiveSelf);
        Assert.False(c.LodBack!.Enabled, "a fitted front implement takes the keys from the backhoe");
        Assert.Equal(focusStays, c.c);
        op();
        Assert.False(Active(t, implement));
        Assert.True(Active(t, companion));
        Assert.True(c.Back_Capture.SceneObject.ActiveSelf);
        Assert.True(c.LodBack.Enabled);
        Assert.True(c.c);
    }

    [Fact]
    public void OneFrontImplementAtATime()
    {
        // The engine runs, so the refusals below come from the occupied front and not from the
        // engine rule.
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        c.LoaderCap();
        c.LiftForBack();
        c.ShovelOn();
        Assert.True(c.Lift_ON && c.Shovel_pro);
        Assert.False(Active(t, "FrontLift") || Active(t, "Shovel"));
        // The loader comes off here, which frees the front for the lift on the next call.
        c.LoaderCap();
        c.LiftForBack();
        Assert.False(c.Lift_ON);
    }

    [Fact]
    public void TheBackhoeAndTheFourTrailersShareTheHitch()
    {
        var t = new TraktorRun();
        var c = t.Tractor;
        c.LoaderBack_B();
        Assert.True(Active(t, "Backhoe"));
        Assert.False(Active(t, "RearLiftArms") || Active(t, "RearTopLink") || Active(t, "RearDrawbar"));
        c.OnTrailer_1();
        Assert.False(Active(t, "Trailer_1"));
        c.LoaderBack_B();
        c.OnTrailer_1();
        c.OnTrailer_2();
        Assert.True(Active(t, "Trailer_1"));
        Assert.False(Active(t, "Trailer_2"));
        // The backhoe goes on with a trailer hitched, and the trailer still comes off.
        c.LoaderBack_B();
        Assert.True(Active(t, "Backhoe"));
        c.OnTrailer_1();
        Assert.False(Active(t, "Trailer_1"));
        Assert.True(c.Trailer_ABC);
        // The backhoe has to come off first, because it blocks a new trailer even though it let
        // the hitched one go.
        c.LoaderBack_B();
        c.OnTrailer_2();
        Assert.True(Active(t, "Trailer_2"));
    }

    [Fact]
    public void AHitchedTrailerRollsBehindTheTractor()
    {
        var t = new TraktorRun().Started();
        t.Tractor.OnTrailer_1();
        var trailer = t.Object("Trailer_1").Transform;
        float gap = Vector3.Distance(trailer.Position, t.Tractor.rg!.Transform.Position);
        // 480 frames are 8 s at 60 frames a second.
        t.Host.Hold(KeyCode.W, 480);
        var p = t.Tractor.rg.Transform.Position;
        // The tractor must get beyond -20 + 1.5 = -18.5; otherwise a pair that never moved would
        // pass the gap check below.
        Assert.True(p.Z > TraktorSceneStartZ + 1.5f, $"tractor at {p}");
        Assert.InRange(Vector3.Distance(trailer.Position, p), gap - 0.3f, gap + 0.3f);
        Assert.True(trailer.Position.Y > 0.2f, $"trailer at {trailer.Position}");
    }

    private const float TraktorSceneStartZ = -20;

    [Fact]
    public void TheFocusKeyTurnsEvenWithNothingFittedSoTheFirstPressAfterAFitMayLeaveTheFocus()
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        // The key turns its own toggle, here to false, with nothing fitted. The later fit moves
        // the focus to the front by itself, so the next press only repeats "front" and it takes
        // one more to reach the rear.
        t.Host.Tap(TractorKeyLayout.Focus);
        Assert.False(c.keyCap_p);
        c.LoaderCap();
        Assert.False(c.c);
        // The press now switches "to front": the loader keeps the front focus.
        t.Host.Tap(TractorKeyLayout.Focus);
        Assert.False(c.c);
        Assert.True(c.Loader_Back!.SceneObject.ActiveSelf);
        t.Host.Tap(TractorKeyLayout.Focus);
        Assert.True(c.c);
        Assert.True(c.Back_Loader!.SceneObject.ActiveSelf);
        Assert.False(c.Loader_Back.SceneObject.ActiveSelf);
        Assert.True(c.LodBack!.Enabled);
    }

    [Fact]
    public void TheLiftKeyWorksTheRearLiftInTheRearFocusAndTheFrontLiftInTheFront()
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        var rearRest = c.my_object!.LocalRotation;
        t.Host.Tap(TractorKeyLayout.Lift);
        t.Host.StepSeconds(1.5f);
        Assert.InRange(Mathx.Angle(rearRest, c.my_object.LocalRotation), 20f, 22.5f);
        // Despite its name this fits the front lift, which also brings the focus forward, so the
        // same key now works the other lift.
        c.LiftForBack();
        var frontRest = c.my_object_For!.LocalRotation;
        var rearUp = c.my_object.LocalRotation;
        t.Host.Tap(TractorKeyLayout.Lift);
        t.Host.StepSeconds(1.5f);
        Assert.InRange(Mathx.Angle(frontRest, c.my_object_For.LocalRotation), 23f, 25.5f);
        Assert.True(Mathx.Angle(rearUp, c.my_object.LocalRotation) < 0.5f, "the rear lift stays up");
    }

    [Fact]
    public void TheLoaderKeysWorkOnlyInTheFrontFocusAndStopShortOfTheArmsLimit()
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        float arm0 = c.armRot.X;
        t.Chord(TractorKeyLayout.Arm, TractorKeyLayout.Up, 30);
        Assert.Equal(arm0, c.armRot.X);

        c.LoaderCap();
        t.Chord(TractorKeyLayout.Arm, TractorKeyLayout.Up, 30);
        Assert.True(c.armRot.X > arm0 + 5);
        Assert.Equal(c.armRot.X + c.plateRot.X, arm0 + c.plateRot.X + (c.armRot.X - arm0), 3);
        // Ten seconds of holding the keys, meant to run the arm into its limit.
        t.Chord(TractorKeyLayout.Arm, TractorKeyLayout.Up, 600);
        Assert.True(c.armRot.X <= c.maxArmAngle);
        // A step that would pass the limit is not taken, so the arm rests up to armSpeed / 60
        // below it. At a speed of 30, for instance, that is 0.5 degrees; the extra 0.001 absorbs
        // rounding.
        Assert.True(c.maxArmAngle - c.armRot.X < c.armSpeed / 60f + 1e-3f, "at most one step short");
        Assert.True(Mathx.Angle(Mathx.Euler(c.armRot), c.arm!.LocalRotation) < 0.1f, "the arm shows its stored angles");
    }

    [Fact]
    public void ThePlateTurnsBackAsTheArmSwingsAndReversedLimitsArePutInOrder()
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        c.LoaderCap();
        var plate0 = c.plateRot.X;
        var arm0 = c.armRot.X;
        t.Chord(TractorKeyLayout.Arm, TractorKeyLayout.Up, 60);
        // The plate loses exactly what the arm gains: an arm 10 degrees higher leaves the plate 10
        // lower, so their sum stays constant.
        Assert.Equal(plate0 - (c.armRot.X - arm0), c.plateRot.X, 3);
        (c.minPlateAngle, c.maxPlateAngle) = (c.maxPlateAngle, c.minPlateAngle);
        // The limits were just swapped, and one frame is enough for the tractor to put them back
        // in order.
        t.Host.Step();
        Assert.True(c.minPlateAngle < c.maxPlateAngle);
        t.Chord(TractorKeyLayout.Plate, TractorKeyLayout.Down, 30);
        // The turn-back from the arm's swing is taken out first, so the remaining 5 degrees must
        // come from the plate keys.
        Assert.True(c.plateRot.X < plate0 - (c.armRot.X - arm0) - 5);
    }
}
