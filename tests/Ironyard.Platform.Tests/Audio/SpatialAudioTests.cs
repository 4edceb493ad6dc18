/*
 * Checks how distance, direction and the choice of listener shape a voice's volume and pan.
 * DistanceGain is tested directly as a pure function; the other tests place sources and listeners
 * on an AudioStage and read the voice. Volume and pan are set by Play and worked out again in each
 * step, so a test that moves or disables a listener must step before it looks.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Audio;

public class SpatialAudioTests
{
    [Theory]
    [InlineData(0f, 1f)]       // on the listener
    [InlineData(2f, 1f)]       // inside min distance
    [InlineData(4f, 0.4792f)]  // min/d eased toward max: (0.5 - 0.04) / 0.96
    [InlineData(50f, 0f)]      // at max distance
    [InlineData(80f, 0f)]      // beyond
    public void DistanceGainIsFullUpToMinAndSilentFromMax(float distance, float expected)
    {
        Assert.Equal(expected, AudioSystem.DistanceGain(distance, 2f, 50f), 3);
    }

    [Fact]
    public void DistanceGainFallsSteadilyBetweenMinAndMax()
    {
        float last = 1f;
        // Steps of 0.25 are exact in binary, so the loop reaches 50 itself and covers both ends of
        // the range.
        for (float d = 2f; d <= 50f; d += 0.25f)
        {
            float g = AudioSystem.DistanceGain(d, 2f, 50f);
            Assert.True(g <= last, $"gain rose at {d} m");
            last = g;
        }
    }

    /// <summary>
    /// SpatialBlend mixes the flat sound with the placed one. At 0.5 the volume is halfway between
    /// 1 and 0.4792, which is 0.7396, and the pan is half of full right.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4792f, 1f)]
    [InlineData(0.5f, 0.7396f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    public void A3DSourceToTheListenersRightIsQuieterWithDistanceAndPannedRight(float blend, float volume, float pan)
    {
        using var stage = new AudioStage();
        stage.AddListener("Camera", Vector3.Zero);
        var truck = stage.AddSource("Truck", new Vector3(4, 0, 0));
        truck.SpatialBlend = blend;
        truck.MinDistance = 2f;
        truck.MaxDistance = 50f;
        truck.Play();
        var voice = stage.VoiceOf(truck);
        Assert.Equal(volume, voice.Volume, 3);
        Assert.Equal(pan, voice.Pan, 3);
    }

    [Fact]
    public void PanFollowsTheListenersTurnAndItsMovesWithinTheFrame()
    {
        using var stage = new AudioStage();
        var ears = stage.AddListener("Camera", Vector3.Zero);
        var truck = stage.AddSource("Truck", new Vector3(0, 0, 10));
        truck.SpatialBlend = 1f;
        truck.Loop = true;
        truck.Play();
        // The listener starts out facing +z, so a truck at z = 10 is straight ahead and centred.
        Assert.Equal(0f, stage.VoiceOf(truck).Pan, 3);

        ears.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // now facing +x: the truck is on the left
        stage.Host.Step();
        Assert.Equal(-1f, stage.VoiceOf(truck).Pan, 3);
    }

    [Fact]
    public void TheListenerEnabledLastHearsAndTheOtherTakesOverWhenItGoes()
    {
        using var stage = new AudioStage();
        var near = stage.AddListener("Cab", new Vector3(9, 0, 0));
        var far = stage.AddListener("Chase", new Vector3(-40, 0, 0));
        var truck = stage.AddSource("Truck", new Vector3(10, 0, 0));
        truck.SpatialBlend = 1f;
        truck.MaxDistance = 30f;
        truck.Loop = true;
        truck.Play();
        Assert.Same(far, stage.Audio.Listener);
        // The listener enabled last is 50 m from the truck, beyond its 30 m limit, so nothing is
        // heard although the other listener stands 1 m away. Listeners are not mixed, nor is the
        // nearest one chosen.
        Assert.Equal(0f, stage.VoiceOf(truck).Volume);

        // Disabling is enough to hand over; the object and its component stay in place.
        far.Enabled = false;
        stage.Host.Step();
        Assert.Same(near, stage.Audio.Listener);
        Assert.Equal(1f, stage.VoiceOf(truck).Volume);
    }

    [Fact]
    public void WithoutAListenerA3DSourceIsHeardFlat()
    {
        using var stage = new AudioStage();
        var truck = stage.AddSource("Truck", new Vector3(400, 0, 0));
        truck.SpatialBlend = 1f;
        truck.Play();
        // At 400 m any falloff would show, so full volume proves that distance is ignored when
        // nobody listens.
        Assert.Equal(1f, stage.VoiceOf(truck).Volume);
        Assert.Equal(0f, stage.VoiceOf(truck).Pan);
    }
}
