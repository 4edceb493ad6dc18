/*
 * Checks how the outrigger beams and legs move, on the bare CraneFixture whose carrier is
 * kinematic and stands still. Motion comes from on-screen controls held for a number of frames or
 * from keys, and the tests compare the parts' local positions with the controller's end positions
 * or with speed times time. The expected distances rest on the host's fixed frame time, so frame
 * counts and speeds must be changed together.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>The four outriggers: beams out and in, legs up and down, by the linear step.</summary>
public class OutriggerTests
{
    [Fact]
    public void ABeamLandsExactlyOnItsEndAndStaysThereWhileItsControlIsHeld()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        // 1.4 m at 0.5 m/s: 168 frames reach 1.4 m exactly, the rest hold it there.
        f.HoldControl(c.ayakgenisac, c.ayakgenisacdur, 200);
        Assert.Equal(c.forSupportFL, c.supportFL!.LocalPosition);
        Assert.Equal(c.forSupportBR, c.supportBR!.LocalPosition);
        Assert.True(c.supportFL_Bool, "the set steps leave the beam flags alone");

        f.HoldControl(c.ayakdaraltkapat, c.ayakdaraltkapatdur, 200);
        Assert.Equal(c.backSupportFR, c.supportFR!.LocalPosition);
        Assert.True(c.supportFR_Bool);
    }

    [Fact]
    public void TheLegsRaiseTheEngineNoteAtTheirEndsButTheBeamsSetStepsNever()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        f.EngineNote.Pitch = 1;
        f.HoldControl(c.ayakgenisac, c.ayakgenisacdur, 30);
        Assert.Equal(1f, f.EngineNote.Pitch);

        // Already up: the legs do not move, the note still rises, four steps a frame.
        var up = c.rackFL!.LocalPosition;
        f.HoldControl(c.ayaklariactir, c.ayaklaractirdur, 1);
        Assert.Equal(up, c.rackFL.LocalPosition);
        // Each of the four legs closes a fraction k of the gap to 1.89. At 60 frames a second k is
        // about 0.0133, so four steps leave 0.948 of the 0.89 gap and the pitch ends near 1.0465.
        float k = 0.8f * f.Dt;
        float expected = 1 + (1.89f - 1) * (1 - MathF.Pow(1 - k, 4));
        Assert.Equal(expected, f.EngineNote.Pitch, 4);
    }

    [Fact]
    public void LegsOpenedAndClosedTogetherStepUpThenDownInOneFrame()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        // The legs are lowered first to leave room above them. From the top end the upward step
        // would be cut off, and the pair of steps would not cancel.
        f.HoldControl(c.ayaklarikapattir, c.ayaklarkapattirdur, 60);
        var lowered = c.rackBL!.LocalPosition;
        c.ayaklariactir();
        c.ayaklarikapattir();
        f.Host.Step();
        Assert.Equal(lowered.Y, c.rackBL.LocalPosition.Y, 5);
        Assert.False(c.rackBL_Bool, "close ran last");
    }

    [Fact]
    public void OutriggerKeysNeedCraneModeAndAllThreeKeysActAsTheFirst()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        var k = f.Keys;
        var inside = c.supportFR!.LocalPosition;
        // Crane mode is still off in this fixture, so the keys must not move the beam.
        f.HoldKeys(30, k.supportsLiftFR_AB, k.supportsLiftFR_A);
        Assert.Equal(inside, c.supportFR.LocalPosition);

        c.onOffCrane_Bool = true;
        f.HoldKeys(30, k.supportsLiftFR_AB, k.supportsLiftFR_A, k.supportsLiftFR_B);
        // Three keys held for 30 frames still give 30 steps, not 90: at 0.5 m/s and 60 frames a
        // second that is 0.25 m.
        Assert.Equal(inside.X + 30 * c.speedSupport * f.Dt, c.supportFR.LocalPosition.X, 4);
        Assert.True(c.supportFR_Bool);

        f.HoldKeys(20, k.supportsBL_AB, k.supportsBL_B);   // a leg down by its own keys
        Assert.False(c.rackBL_Bool);
        Assert.Equal(c.uPRackBL.Y - 20 * c.speedRack * f.Dt, c.rackBL!.LocalPosition.Y, 4);
        Assert.Equal(c.uPRackFL, c.rackFL!.LocalPosition);
    }

    [Fact]
    public void TheLoweredLegsStandOnTheGroundBesideTheCarrier()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        f.HoldControl(c.ayakgenisac, c.ayakgenisacdur, 200);
        f.HoldControl(c.ayaklarikapattir, c.ayaklarkapattirdur, 200);
        // The fixture's ground box is 1 m high and centred at -0.5, so its top is at height 0 and
        // a lowered leg must end at most 8 cm above it.
        foreach (var leg in new[] { c.rackFL!, c.rackFR!, c.rackBL!, c.rackBR! })
            Assert.InRange(leg.Position.Y, 0f, 0.08f);
        Assert.True(c.rackFR!.Position.X > 2.5f && c.rackFL!.Position.X < -2.5f, "the beams reach out past the wheels");
    }
}
