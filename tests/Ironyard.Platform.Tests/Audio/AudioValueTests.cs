/*
 * Checks how volumes and pitches are guarded and combined before they reach a voice. Non-finite
 * values are refused and the old value stays, while finite ones outside the range are clamped to
 * its nearer end. A voice's volume is the product of master, group and source volume, set when it
 * starts and worked out again as frames run.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Audio;

public class AudioValueTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NonFiniteVolumesAndPitchesAreRefusedAndSaidOnce(float bad)
    {
        using var stage = new AudioStage();
        stage.Source.Pitch = 1.5f;
        stage.Source.Volume = 0.7f;
        stage.Audio.MasterVolume = 0.9f;
        // The second round must add no errors: five different settings are refused, and each is
        // reported just once.
        for (int i = 0; i < 2; i++)
        {
            stage.Source.Pitch = bad;
            stage.Source.Volume = bad;
            stage.Audio.MasterVolume = bad;
            stage.Audio.MusicVolume = bad;
            stage.Source.PlayOneShot(stage.Source.Clip, bad);
        }
        Assert.Equal(1.5f, stage.Source.Pitch);
        Assert.Equal(0.7f, stage.Source.Volume);
        Assert.Equal(0.9f, stage.Audio.MasterVolume);
        // Never set to a finite value here, so this is the default surviving the refusals.
        Assert.Equal(1f, stage.Audio.MusicVolume);
        // A one-shot with a bad volume is dropped altogether, not played at some default loudness.
        Assert.Empty(stage.Audio.Voices);
        Assert.Equal(5, stage.Engine.Log.ErrorCount);
    }

    [Theory]
    [InlineData(-1f, AudioSource.MinPitch)]
    [InlineData(0f, AudioSource.MinPitch)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(10f, AudioSource.MaxPitch)]
    public void PitchIsKeptInItsRange(float set, float expected)
    {
        using var stage = new AudioStage();
        stage.Source.Pitch = set;
        Assert.Equal(expected, stage.Source.Pitch);
    }

    [Theory]
    [InlineData(AudioGroup.Effects, 0.8f * 0.5f * 0.6f)]
    [InlineData(AudioGroup.Music, 0.8f * 0.25f * 0.6f)]
    public void AVoiceIsAsLoudAsMasterTimesItsGroupTimesItsSource(AudioGroup group, float expected)
    {
        using var stage = new AudioStage();
        stage.Audio.MasterVolume = 0.8f;
        stage.Audio.EffectsVolume = 0.5f;
        stage.Audio.MusicVolume = 0.25f;
        stage.Source.Group = group;
        stage.Source.Volume = 0.6f;
        stage.Source.Play();
        Assert.Equal(expected, stage.VoiceOf(stage.Source).Volume, 5);

        // Master is clamped to 1, so the 0.8 drops out of the product: for effects, 0.24 becomes
        // 0.24 / 0.8 = 0.3. The playing voice takes this up on the next step.
        stage.Audio.MasterVolume = 2f;
        stage.Host.Step();
        Assert.Equal(expected / 0.8f, stage.VoiceOf(stage.Source).Volume, 5);
    }
}
