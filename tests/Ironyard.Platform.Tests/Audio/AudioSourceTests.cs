/*
 * Checks how an AudioSource starts, times, pauses and ends its sounds, and what the AudioSystem's
 * voice list shows meanwhile. Each test builds its own AudioStage, calls the source and then steps
 * the headless host, since clip time moves only with frames. Source properties answer at once,
 * while a voice's Started and Stopped flags outlast the next step so that a backend can see them.
 * An ended voice then leaves the list, and its object may serve another sound.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void NonLoopingClipStopsPlayingAfterItsLengthOverItsPitch(float pitch, float seconds)
    {
        using var stage = new AudioStage();
        stage.Source.Pitch = pitch;
        stage.Source.Play();
        // At pitch 1 this is 30 - 2 = 28 frames, just short of the end; the 4 frames stepped later
        // carry it past.
        stage.Host.Step(AudioStage.FramesFor(seconds, -2));
        Assert.True(stage.Source.IsPlaying);
        // The lower bound allows three frames: the two of the margin and the first one, which
        // starts the clip without advancing it. At pitch 1, 28 frames give 27/60 = 0.45 s.
        Assert.InRange(stage.Source.Time, 0.5f - 3 * AudioStage.Frame * pitch, 0.5f);

        stage.Host.Step(4);
        Assert.False(stage.Source.IsPlaying);
        Assert.Equal(0f, stage.Source.Time);
        Assert.Empty(stage.Audio.Voices);
    }

    [Fact]
    public void ClipTimeRunsOnUnscaledTimeSoAPausedGameStillHearsItsSoundsEnd()
    {
        using var stage = new AudioStage();
        // Stops game time but not real time, so the clip must still run out.
        stage.Engine.Time.TimeScale = 0f;
        stage.Source.Play();
        stage.Host.Step(AudioStage.FramesFor(0.5f, 2));
        Assert.False(stage.Source.IsPlaying);
    }

    [Fact]
    public void LoopingClipPlaysUntilStoppedWithItsTimeWrappingInsideTheClip()
    {
        using var stage = new AudioStage();
        stage.Source.Loop = true;
        stage.Source.Play();
        stage.Host.Step(AudioStage.FramesFor(2.1f, 1)); // its first frame only starts it
        Assert.True(stage.Source.IsPlaying);
        // After 127 frames, 126 have advanced the clip: 2.1 s less four passes of 0.5 s leaves 0.1
        // s.
        Assert.InRange(stage.Source.Time, 0.09f, 0.11f);

        stage.Source.Stop();
        Assert.False(stage.Source.IsPlaying);
        Assert.Equal(0f, stage.Source.Time);
    }

    [Fact]
    public void LoopSwitchedOffWhilePlayingEndsAtTheEndOfTheClip()
    {
        using var stage = new AudioStage();
        stage.Source.Loop = true;
        stage.Source.Play();
        stage.Host.Step(AudioStage.FramesFor(0.7f, 0));
        stage.Source.Loop = false;
        // That makes 42 + 16 = 58 frames, or 0.95 s of play, still inside the second pass.
        // Switching the loop off must let that pass finish rather than cut it at once.
        stage.Host.Step(AudioStage.FramesFor(0.3f, -2));
        Assert.True(stage.Source.IsPlaying);
        stage.Host.Step(4);
        Assert.False(stage.Source.IsPlaying);
    }

    [Fact]
    public void PausedSourceHoldsItsTimeAndGoesOnFromThereWhenUnPaused()
    {
        using var stage = new AudioStage();
        stage.Source.Play();
        stage.Host.Step(12);
        stage.Source.Pause();
        float held = stage.Source.Time;
        stage.Host.Step(120);
        Assert.Equal(held, stage.Source.Time);
        Assert.False(stage.Source.IsPlaying);
        Assert.True(stage.Source.IsPaused);

        stage.Source.UnPause();
        // The 12 frames played before the pause count toward the clip's 30, so 16 more bring it to
        // 28; the 120 paused frames count for nothing.
        stage.Host.Step(AudioStage.FramesFor(0.5f, -2) - 12);
        Assert.True(stage.Source.IsPlaying);
        stage.Host.Step(4);
        Assert.False(stage.Source.IsPlaying);
    }

    [Fact]
    public void PlayAgainRestartsTheClipAndTellsTheBackendTheOldVoiceStopped()
    {
        using var stage = new AudioStage();
        stage.Source.Play();
        stage.Host.Step(10);
        // Taken before the second Play, because VoiceOf skips voices that are over and would no
        // longer find this one.
        var old = stage.VoiceOf(stage.Source);

        stage.Source.Play();
        var fresh = stage.VoiceOf(stage.Source);
        Assert.True(old.Stopped);
        Assert.True(fresh.Started);
        Assert.NotEqual(old.Id, fresh.Id);
        Assert.Equal(0f, stage.Source.Time);

        // Changes made between frames belong to the next: the backend sees them after it.
        stage.Host.Step();
        Assert.True(fresh.Started);
        Assert.True(old.Stopped);
        // The second step clears Started and drops the stopped voice, which leaves the new one
        // alone in the list.
        stage.Host.Step();
        Assert.False(fresh.Started);
        Assert.Single(stage.Audio.Voices);
    }

    [Fact]
    public void OneShotsOverlapOverTheClipAndLeaveItsStateAlone()
    {
        using var stage = new AudioStage();
        var shot = AudioStage.Clip(0.2f, "clank");
        stage.Source.Loop = true;
        stage.Source.Volume = 0.8f;
        stage.Source.Play();
        for (int i = 0; i < 3; i++)
        {
            stage.Source.PlayOneShot(shot, 0.5f);
            stage.Host.Step(2);
        }
        Assert.Equal(4, stage.Audio.PlayingCount);
        // A one-shot's volume is the source's times its own: 0.8 * 0.5 = 0.4.
        Assert.All(stage.Audio.Voices.Where(v => v.IsOneShot), v => Assert.Equal(0.4f, v.Volume, 5));
        Assert.True(stage.Source.IsPlaying);

        // A shot lasts 12 frames, so 14 more end even the last one and leave the loop as the
        // single playing voice.
        stage.Host.Step(AudioStage.FramesFor(0.2f, 2));
        Assert.Equal(1, stage.Audio.PlayingCount);
        Assert.True(stage.Source.IsPlaying);
    }

    [Fact]
    public void StopSilencesTheOneShotsOfThatSourceOnly()
    {
        using var stage = new AudioStage();
        var other = stage.AddSource("Other", default);
        stage.Source.PlayOneShot(stage.Source.Clip);
        other.PlayOneShot(other.Clip);
        stage.Source.Stop();
        Assert.Equal(1, stage.Audio.PlayingCount);
        Assert.Equal(other, stage.Audio.Voices.Single(v => !v.IsOver).Source);
    }

    [Fact]
    public void PlayOnCreateStartsWithTheSceneStopsWhenSwitchedOffAndStartsAgainWhenOn()
    {
        using var stage = new AudioStage();
        // Held outside the builder so that the test can reach the component after the scene is
        // loaded. PlayOnCreate is set after AddComponent and still works, because creation hooks
        // wait until the builder is done.
        AudioSource? engineSound = null;
        stage.Engine.Scenes.Register("yard", scene =>
        {
            engineSound = scene.Create("Truck").AddComponent<AudioSource>();
            engineSound.Clip = AudioStage.Clip(1f);
            engineSound.Loop = true;
            engineSound.PlayOnCreate = true;
        });
        stage.Host.Load("yard");
        Assert.True(engineSound!.IsPlaying);
        stage.Host.Step(); // a scene built before the first frame is heard from that frame on
        Assert.True(stage.VoiceOf(engineSound).Started);

        engineSound.SceneObject.SetActive(false);
        Assert.False(engineSound.IsPlaying);
        engineSound.SceneObject.SetActive(true);
        Assert.True(engineSound.IsPlaying);
    }

    [Fact]
    public void DestroyingTheObjectStopsItsVoicesAndTheirVoicesAreReused()
    {
        using var stage = new AudioStage();
        stage.Source.Loop = true;
        stage.Source.Play();
        var voice = stage.VoiceOf(stage.Source);
        stage.Engine.Destroy(stage.Source.SceneObject);
        // Destruction waits for the end of this frame; the voice is then marked stopped but stays
        // listed until the next step.
        stage.Host.Step();
        Assert.True(voice.Stopped);

        stage.Host.Step();
        Assert.Empty(stage.Audio.Voices);
        var next = stage.AddSource("Next", default);
        next.Play();
        // Voice objects are pooled, so a reference kept after a sound has ended may come to
        // describe a different sound. Compare Id to tell one use from another.
        Assert.Same(voice, stage.VoiceOf(next));
        Assert.True(voice.Started);
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOne()
    {
        using var stage = new AudioStage();
        stage.Source.Play();
        stage.Source.Clip = AudioStage.Clip(1f, "other");
        Assert.False(stage.Source.IsPlaying);
    }

    [Fact]
    public void PlayWithoutAClipOrSwitchedOffWarnsOnceAndPlaysNothing()
    {
        using var stage = new AudioStage();
        stage.Source.Clip = null;
        for (int i = 0; i < 3; i++) stage.Source.Play();
        stage.Source.PlayOneShot(null);
        Assert.Empty(stage.Audio.Voices);
        // Three Play calls and one PlayOneShot without a clip share a single warning, which keeps
        // a call made every frame from flooding the log.
        Assert.Equal(1, stage.Engine.Log.WarningCount);

        var off = stage.AddSource("Off", default);
        off.Enabled = false;
        off.Play();
        Assert.Empty(stage.Audio.Voices);
    }

    [Fact]
    public void ManyOneShotsAtOnceMakeRoomByCuttingTheOldest()
    {
        using var stage = new AudioStage();
        var first = AudioStage.Clip(1f, "first");
        stage.Source.PlayOneShot(first);
        // With the first shot this asks for MaxVoices + 6 sounds, so six must be cut, the oldest
        // first.
        for (int i = 0; i < AudioSystem.MaxVoices + 5; i++) stage.Source.PlayOneShot(stage.Source.Clip);
        Assert.Equal(AudioSystem.MaxVoices, stage.Audio.PlayingCount);
        // The cut voice can still be found here because no frame has run since to remove it from
        // the list.
        Assert.True(stage.Audio.Voices.Single(v => v.Clip == first).Stopped);
    }
}
