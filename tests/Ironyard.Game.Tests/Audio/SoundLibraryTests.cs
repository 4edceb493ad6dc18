/*
 * Checks the samples of the game's synthesised sounds without playing them. The theory data is
 * drawn from Sounds.All, so a new sound joins the checks for level and repeatability, and those
 * for loops or one-shots, by itself; its length range has to be added by hand. Signal supplies the
 * measures: loudness, the step at a loop's seam and the pulse rate. One test feeds the seam check
 * a loop that is broken on purpose, to show that the check can fail.
 */
using Ironyard.Game.Content.Sounds;

namespace Ironyard.Game.Tests.Audio;

public class SoundLibraryTests
{
    /// <summary>
    /// Each row is a clip's name with its shortest and longest length in seconds. The names also
    /// serve as the list that the sound table is compared with.
    /// </summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "DieselEngine", 1f, 3f },     // long enough that its repeat is not heard as a pattern
        { "Horn", 0.6f, 1.5f },
        { "ReverseBeeper", 1f, 1f },    // one beep a second
        { "AirBrake", 0.6f, 1.5f },
        { "Hydraulics", 1f, 3f },
        { "Suspension", 0.2f, 0.8f },
        { "Coupling", 0.3f, 1f },
        { "IndicatorTick", 0.03f, 0.15f }, // played twice a second: must be over well before the next
        { "Alarm", 0.5f, 2f },
        { "Success", 0.8f, 2f },
        { "Failure", 0.8f, 2.5f },
        { "Crash", 0.8f, 2.5f },
        { "MenuMusic", 8f, 20f },
    };

    public static TheoryData<string> Names => new(Sounds.All.Select(s => s.Name));
    public static TheoryData<string> Loops => new(Sounds.All.Where(s => s.Loops).Select(s => s.Name));
    public static TheoryData<string> OneShots => new(Sounds.All.Where(s => !s.Loops).Select(s => s.Name));

    private static SoundRecipe Recipe(string name) => Sounds.All.Single(s => s.Name == name);

    [Fact]
    public void EverySoundOfTheGameIsInTheTableOnce()
    {
        // Both lists are sorted and compared item by item, so a missing, extra or doubled name
        // fails.
        Assert.Equal(Lengths.Select(row => (string)row[0]).Order(), Sounds.All.Select(s => s.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void EveryClipIsMonoAndAsLongAsItsUseAsks(string name, float min, float max)
    {
        var clip = Recipe(name).Clip;
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(44100, clip.SampleRate);
        // The millisecond of slack lets the beeper's range of 1 to 1 work: it accepts 0.999 to
        // 1.001 s.
        Assert.InRange(clip.Length, min - 1e-3f, max + 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryClipIsLoudButNeverBeyondFullScale(string name)
    {
        float[] s = Recipe(name).Clip.Samples;
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(s.Max(MathF.Abs), 0.8f, 1f);
        Assert.True(Signal.Rms(s) > 0.02f, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryClipIsMadeOnceAndComesOutTheSameWhenMadeAgain(string name)
    {
        var recipe = Recipe(name);
        Assert.Same(recipe.Clip, recipe.Clip);
        // Make builds the samples afresh and they must match exactly, so noise from an unseeded
        // random source would fail here.
        Assert.Equal(recipe.Clip.Samples, recipe.Make().Samples);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsRunFromTheirEndIntoTheirStartWithoutAClick(string name)
    {
        float[] s = Recipe(name).Clip.Samples;
        Assert.True(Signal.JoinsCleanly(s),
            $"{name}: seam step {Signal.SeamStep(s):F4} against 99.9% of steps below {Signal.StepPercentile(s, 0.999):F4}");
    }

    [Fact]
    public void TheSeamCheckCatchesALoopThatStopsMidCycle()
    {
        // 300.25 cycles: the loop ends a quarter-cycle in, at the top of the wave, and jumps back to zero.
        var s = new float[44100];
        for (int i = 0; i < s.Length; i++) s[i] = 0.8f * MathF.Sin(2 * MathF.PI * 300.25f * (i + 1) / 44100f);
        // The last sample is about 0.8 and the first about 0.034, a seam step near 0.77, while
        // neighbouring samples differ by no more than about 0.034.
        Assert.False(Signal.JoinsCleanly(s));
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void OneShotsStartAndEndWithoutAClick(string name)
    {
        float[] s = Recipe(name).Clip.Samples;
        Assert.True(MathF.Abs(s[0]) < 0.05f, $"{name} starts at {s[0]:F3}");
        Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"{name} ends at {s[^1]:F4}");
        // 441 samples at 44100 Hz are 10 ms. The loudness of the whole stretch is measured because
        // a single sample near zero may just be a wave crossing it.
        Assert.True(Signal.Rms(s.AsSpan(s.Length - 441)) < 0.02f, $"{name} is still loud in its last 10 ms");
    }

    [Fact]
    public void TheDieselIdlesLikeAHeavySixFiringAboutThirtySixTimesASecond()
    {
        var clip = Sounds.DieselEngine.Clip;
        // The loudness curve has 4410 points a second, so 36 firings a second show up as a repeat
        // after about 122 points.
        Assert.InRange(Signal.PulseRate(clip.Samples, clip.SampleRate, 15, 80), 33f, 39f);

        // The filter works in place and the clip is shared by its recipe, so filtering the clip's
        // own samples would change them for the other tests.
        float[] low = (float[])clip.Samples.Clone();
        Biquad.LowPass(500).ApplyLoop(low);
        // The second pass steepens the cut, so less from above 500 Hz is counted as low.
        Biquad.LowPass(500).ApplyLoop(low);
        float lowShare = Signal.Rms(low) / Signal.Rms(clip.Samples);
        Assert.True(lowShare > 0.8f, $"only {lowShare:P0} of the loudness is below 500 Hz");
    }

    [Fact]
    public void TheReverseBeeperSoundsForTheFirstHalfOfEachSecondOnly()
    {
        float[] s = Sounds.ReverseBeeper.Clip.Samples;
        // 22050 samples are half a second at 44100 Hz.
        float on = Signal.Rms(s.AsSpan(0, 22050)), off = Signal.Rms(s.AsSpan(22050));
        Assert.True(on > 0.3f);
        // Exactly zero: a fading tail that runs into the second half would fail.
        Assert.Equal(0f, off);
    }
}
