using System.Numerics;
using Ironyard.Game.Scenes.Traktor;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The multi-arm trailer's crane on tractor A's third slot: selector-plus-direction chords and the stored directions.</summary>
public class MultiArmTrailerTests
{
    private const float Dt = 1f / 60f;

    private static (TraktorRun Run, Trailer_5 Crane) Hitched()
    {
        var run = new TraktorRun();
        run.Tractor.OnTrailer_3();
        run.Host.Step();
        var crane = run.Object("Trailer_3").GetComponent<Trailer_5>()!;
        Assert.True(crane.IsActiveAndEnabled);
        return (run, crane);
    }

    private static void Chord(TraktorRun run, KeyCode selector, KeyCode direction, int frames) => run.Chord(selector, direction, frames);

    [Fact]
    public void AnArmStepsInThePreviousFramesDirectionSoAReversalMovesOneStepTheOldWayFirst()
    {
        var (run, crane) = Hitched();
        float step = MultiArmBuilder.ArmSpeed * Dt;
        run.Host.Input.Press(TractorKeyLayout.Boom);
        run.Host.Hold(TractorKeyLayout.Up, 10);
        Assert.Equal(10 * step, crane.myRotation_1.X, 3);
        Assert.True(crane.arronRot_1);
        // The first frame of the reversal still raises, then the boom comes down.
        run.Host.Hold(TractorKeyLayout.Down, 1);
        Assert.Equal(11 * step, crane.myRotation_1.X, 3);
        Assert.False(crane.arronRot_1);
        run.Host.Hold(TractorKeyLayout.Down, 3);
        Assert.Equal(8 * step, crane.myRotation_1.X, 3);
        // The part's whole rotation comes from the stored angles: (angle, 0, 0).
        var e = crane.Arrow_Rotate_1!.LocalEulerAngles;
        Assert.Equal(8 * step, e.X, 2);
        Assert.Equal(0, e.Y, 2);

        // Both direction keys with the selector: key A's case alone.
        run.Host.Input.Press(TractorKeyLayout.Up);
        run.Host.Hold(TractorKeyLayout.Down, 3);
        run.Host.Input.Release(TractorKeyLayout.Up);
        run.Host.Input.Release(TractorKeyLayout.Boom);
        Assert.Equal(9 * step, crane.myRotation_1.X, 3); // one old-way (down) step, then two up
        Assert.True(crane.arronRot_1);
    }

    [Fact]
    public void TheJawPairMovesMirroredEachWithinItsLimitsAndAnArmStopsAtItsLimit()
    {
        var (run, crane) = Hitched();
        // Closed at 0 both, key A presses them shut: each is held at its own limit.
        float step = MultiArmBuilder.ArmSpeed * Dt;
        Chord(run, TractorKeyLayout.CraneJaws, TractorKeyLayout.Up, 5);
        Assert.Equal((0f, 0f), (crane.myRotation_5L.X, crane.myRotation_5R.X));
        // Key B opens them: after the one old-way frame the front jaw's angle falls as the rear one's rises.
        Chord(run, TractorKeyLayout.CraneJaws, TractorKeyLayout.Down, 10);
        Assert.Equal(-9 * step, crane.myRotation_5L.X, 3);
        Assert.Equal(9 * step, crane.myRotation_5R.X, 3);

        Chord(run, TractorKeyLayout.CraneTilt, TractorKeyLayout.Up, 200);
        Assert.Equal(crane.maxValue_4, crane.myRotation_4.X);
    }

    [Fact]
    public void ASlideWithinOneStepOfItsEndLandsOnItAndStaysThere()
    {
        var (run, crane) = Hitched();
        Chord(run, TractorKeyLayout.Bucket, TractorKeyLayout.Up, 200); // 3.3 s at 0.6 m/s: more than the 1.2 m out
        Assert.Equal(crane.forwardPos, crane.target!.LocalPosition);
        Chord(run, TractorKeyLayout.CraneLegLeft, TractorKeyLayout.Up, 120);
        Assert.Equal(crane.forwardPosL_up, crane.targetL_up!.LocalPosition);
        Assert.Equal(crane.rearPosR_up, crane.targetR_up!.LocalPosition); // the other leg untouched
    }

    [Fact]
    public void TheSwingTurnsWithoutLimitsAboutItsUpAxisAndTheCraneIsDeafWhileTractorBIsWorked()
    {
        var (run, crane) = Hitched();
        var start = crane.targetRot!.LocalRotation;
        Chord(run, TractorKeyLayout.Swing, TractorKeyLayout.Up, 60);
        float turned = 2 * MathF.Acos(Math.Clamp(Quaternion.Dot(start, crane.targetRot.LocalRotation), -1, 1)) * 180 / MathF.PI;
        Assert.InRange(turned, 29, 32);

        run.Started();
        run.Host.Tap(ChangeofTractor.SwitchKey);
        Assert.False(crane.Enabled);
        var frozen = crane.myRotation_1;
        Chord(run, TractorKeyLayout.Boom, TractorKeyLayout.Up, 20);
        Assert.Equal(frozen, crane.myRotation_1);
    }
}
