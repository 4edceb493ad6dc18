/*
 * Exercises the sound board scene in a headless host: keys are tapped or held, frames are stepped,
 * and the audio sources, voices, log and block heights are read back. Board loads the scene and
 * runs its first frame, so tests see it already started. Each test owns its host and disposes of
 * it.
 */
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Audio;

public class SoundsSceneTests
{
    private static HeadlessHost Board()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Load(SoundsScene.Name);
        host.Step();
        return host;
    }

    public static TheoryData<int> Pads => new(Enumerable.Range(0, Sounds.All.Count));

    [Theory]
    [MemberData(nameof(Pads))]
    public void EachKeyPlaysItsSoundOrSwitchesItsLoopAndSaysWhich(int index)
    {
        using var host = Board();
        var sound = Sounds.All[index];
        var pad = host.Engine.Find(sound.Name)!.GetComponent<SoundPad>()!;
        // Taking the state beforehand lets one assertion serve both kinds of pad: a silent one
        // must start, and a loop that is already running must stop.
        bool wasOn = pad.IsSounding;

        host.Tap(SoundsScene.Keys[index]);
        Assert.Equal(!wasOn, pad.IsSounding);
        Assert.True(host.Engine.Log.Contains($"plays {sound.Name}") || host.Engine.Log.Contains($"turns {sound.Name}"));
        // Warnings count as failures too, so a sound that plays but complains does not pass.
        Assert.Equal(0, host.Engine.Log.ErrorCount + host.Engine.Log.WarningCount);
    }

    [Fact]
    public void TheEngineIdlesFromTheStartAndItsMusicAnswersTheMusicVolume()
    {
        using var host = Board();
        var engine = host.Engine.Find("Truck")!.GetComponent<AudioSource>()!;
        Assert.True(engine.IsPlaying);
        Assert.Equal(1f, engine.Pitch);

        host.Engine.Audio.MusicVolume = 0.25f;
        host.Tap(KeyCode.R);
        // The voice is found by its clip, since the volume that matters is the one in effect on
        // the playing voice.
        var music = host.Engine.Audio.Voices.Single(v => v.Clip == Sounds.MenuMusic.Clip);
        Assert.Equal(0.25f, music.Volume, 4);
    }

    [Fact]
    public void HoldingWRevsTheEngineUpWithoutJumpsAndLettingGoSettlesItToIdle()
    {
        using var host = Board();
        var engine = host.Engine.Find("Truck")!.GetComponent<AudioSource>()!;
        var rev = host.Engine.Find("Truck")!.GetComponent<RevOnKey>()!;
        // A frame's step is limited to the whole idle-to-rev gap times the rate and the frame
        // time; the small extra absorbs rounding.
        float maxStep = (rev.revPitch - rev.idlePitch) * rev.riseRate * host.FrameTime + 1e-4f;

        host.Input.Press(KeyCode.W);
        float last = engine.Pitch;
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            // The lower bound of 0 means that the pitch may stand still but not fall while the key
            // is held.
            Assert.InRange(engine.Pitch - last, 0f, maxStep);
            last = engine.Pitch;
        }
        Assert.InRange(engine.Pitch, 2.1f, rev.revPitch);

        host.Input.Release(KeyCode.W);
        host.Step(180);
        // The band reaches slightly above 1 because the pitch may still be easing down to idle.
        Assert.InRange(engine.Pitch, 1f, 1.02f);
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void ABlockStandsUpWhileItsSoundPlaysAndSitsDownAfter()
    {
        using var host = Board();
        var horn = host.Engine.Find(Sounds.Horn.Name)!;
        host.Tap(KeyCode.Alpha2);
        Assert.Equal(1.6f, horn.Transform.LocalScale.Y);
        // Steps through the clip's whole length, so the block has to drop as soon as the sound is
        // over, without a further frame.
        host.StepSeconds(Sounds.Horn.Clip.Length);
        Assert.Equal(0.4f, horn.Transform.LocalScale.Y);
    }
}
