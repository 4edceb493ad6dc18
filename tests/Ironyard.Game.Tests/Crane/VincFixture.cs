/*
 * Loads the complete "vinc" scene through the game's own scene registration and hands its main
 * scripts to the tests. The constructor loads, steps one frame and then looks the scripts up once;
 * the truck, carrier and camera sound are read through Power at each use, so they follow whatever
 * it refers to at that moment.
 */
using Ironyard.Game.Scenes;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>The whole crane-truck scene, with the parts the crane's tests look at.</summary>
internal sealed class VincFixture
{
    public readonly HeadlessHost Host = new();

    public VincFixture()
    {
        GameScenes.RegisterAll(Host.Engine);
        Host.Load("vinc");
        Host.Step();
        Power = Find<ONOFFTruckCrane>();
        Crane = Find<CraneController>();
        Panel = Find<InfoPanelCrane>();
        Trailer = Find<Trailers>();
    }

    public Engine Engine => Host.Engine;
    public ONOFFTruckCrane Power { get; }
    public CraneController Crane { get; }
    public InfoPanelCrane Panel { get; }
    public Trailers Trailer { get; }
    public CarControllerTruck Truck => Power.carControllerTruck!;
    public CarControllerCrane Carrier => Power.carControllerCrane!;
    public AudioSource CameraSound => Power.cameraCranTruck!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Inactive objects are searched too, so a script on a switched-off panel is found. The
    /// null-forgiving mark means that a missing one shows up only where it is used.
    /// </summary>
    public T Find<T>() where T : class => Engine.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>Whether the source is sounding that clip now, as a one-shot or its own.</summary>
    public bool Sounding(AudioSource source, AudioClip? clip) =>
        Engine.Audio.Voices.Any(v => v.Source == source && v.Clip == clip && !v.IsOver);

    public void Seconds(float s) => Host.StepSeconds(s);
}
