/*
 * Builds a loader's working parts in an otherwise empty engine, so tests can check tilts and
 * sounds without a level or a vehicle body. The constructor poses the parts, wires the controller,
 * lets the test adjust it and then attaches the key input. It steps no frames itself: the test
 * does that, through Hold or the host.
 */
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Vehicles.Loader;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Loader;

/// <summary>A loader's work equipment alone: three kit parts, the controller, the kit's key input, levers and sounds.</summary>
internal sealed class LoaderFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly MachinePart Frame, Bucket, BellCrank;
    public readonly WheelLoaderController Loader;
    public readonly MachineInput Keys;
    public readonly AudioSource Moving, Starting, Stopping;

    public LoaderFixture(float bucketStart = 0f, Action<WheelLoaderController>? configure = null)
    {
        var e = Host.Engine;
        Frame = e.CreateObject("Arms").AddComponent<MachinePart>();
        Bucket = e.CreateObject("Bucket").AddComponent<MachinePart>();
        BellCrank = e.CreateObject("BellCrank").AddComponent<MachinePart>();
        // The controller takes its starting tilts from the parts, so they are posed before it is
        // added.
        Bucket.Place(bucketStart);
        BellCrank.Place(bucketStart);
        var o = e.CreateObject("Loader");
        Loader = o.AddComponent<WheelLoaderController>();
        (Loader.loaderFrame, Loader.bucket, Loader.bellCrank) = (Frame, Bucket, BellCrank);
        Loader.loaderFrameLever = e.CreateObject("FrameLever").Transform;
        Loader.bucketLever = e.CreateObject("BucketLever").Transform;
        Moving = Sound(o); Starting = Sound(o); Stopping = Sound(o);
        Moving.Loop = true;
        (Loader.partsMovingSFX, Loader.partsStartMovingSFX, Loader.partsStopMovingSFX) = (Moving, Starting, Stopping);
        // Runs before the first stepped frame, so changed speeds and modes apply from the start.
        configure?.Invoke(Loader);
        Keys = o.AddComponent<MachineInput>();
        Keys.Equipment = Loader;
    }

    private static AudioSource Sound(SceneObject o)
    {
        var s = o.AddComponent<AudioSource>();
        s.Clip = Sounds.Hydraulics.Clip;
        return s;
    }

    /// <summary>
    /// Ends right after the release with no further frame, so a test must step again to see the
    /// motion stop.
    /// </summary>
    public void Hold(KeyCode key, float seconds)
    {
        Host.Input.SetKey(key, true);
        Host.StepSeconds(seconds);
        Host.Input.SetKey(key, false);
    }

    public void Dispose() => Host.Dispose();
}
