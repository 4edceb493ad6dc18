using System.Numerics;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

/// <summary>
/// A level on the headless host without a scene: a finish manager on the object tagged "Manager"
/// with plain objects for its menus and labels, and a player's body on the ground. Steps at 60 frames a second.
/// </summary>
internal sealed class MissionStage : IDisposable
{
    public static readonly AudioClip Win = new("win", 8000, 1, new float[8000]);
    public static readonly AudioClip Lose = new("lose", 8000, 1, new float[8000]);

    public MissionStage(Action<ParkingManager>? configure = null, Action<PreferenceStore>? prefs = null)
    {
        prefs?.Invoke(Engine.Prefs);
        Engine.Build(() =>
        {
            var ground = Engine.CreateObject("Ground");
            ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            ground.Transform.LocalScale = new Vector3(100, 1, 100);
            ground.AddComponent<BoxCollider>();

            var o = Engine.CreateObject("Manager");
            o.Tag = Tags.Manager;
            Manager = o.AddComponent<ParkingManager>();
            Manager.FinishMenu = Hidden("FinishMenu");
            Manager.FailedMenu = Hidden("FailedMenu");
            Manager.TimerCountMen = Hidden("Countdown");
            Manager.TimeDownMenu = Hidden("TimeLimit");
            Manager.Controller = Engine.CreateObject("Controls");
            Manager.Helper = Hidden("Hint");
            Manager.star1 = Hidden("OneStar");
            Manager.star2 = Hidden("TwoStars");
            Manager.star3 = Hidden("ThreeStars");
            Manager.CountDownText = Text("CountDown");
            Manager.CollistionCountText = Text("Hits");
            Manager.FinishScoreText = Text("Coins");
            Manager.bestTime = Text("BestTime");
            Manager.currentTime = Text("CurrentTime");
            Manager._text = Text("Clock");
            Manager.ParkRenderer = Engine.CreateObject("Bay").AddComponent<MeshRenderer>();
            Manager.AlarmSound = Engine.CreateObject("HitSound").AddComponent<AudioSource>();
            Manager.AlarmSound.Clip = Lose;
            Manager.clipSucces = Win;
            Manager.clipLost = Lose;

            Player = Engine.CreateObject("Player");
            Player.Tag = Tags.Player;
            Player.Transform.LocalPosition = new Vector3(0, 0.5f, -20);
            Player.AddComponent<BoxCollider>();
            Player.AddComponent<RigidBody>().Mass = 1000;
            configure?.Invoke(Manager);
        });
    }

    public HeadlessHost Host { get; } = new();
    public Engine Engine => Host.Engine;
    public PreferenceStore Prefs => Engine.Prefs;
    public ParkingManager Manager { get; private set; } = null!;
    public SceneObject Player { get; private set; } = null!;

    /// <summary>Sets or clears all six flags of the parking target at once.</summary>
    public void Park(bool inside)
    {
        var m = Manager;
        m.t0 = m.t1 = m.t2 = m.t3 = m.tFront = m.tBack = inside;
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Whether a voice of that clip has been started.</summary>
    public bool Played(AudioClip clip) => Engine.Audio.Voices.Any(v => v.Clip == clip);

    /// <summary>Parks for the four seconds of the finish check and a little more.</summary>
    public void ParkUntilRated()
    {
        Park(true);
        StepSeconds(4.2f);
    }

    /// <summary>A box trigger standing still at that point.</summary>
    public SceneObject Trigger(string name, Vector3 at, Vector3 size)
    {
        var o = Engine.CreateObject(name);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }

    public SceneObject Hidden(string name)
    {
        var o = Engine.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    private Label Text(string name) => Engine.CreateObject(name).AddComponent<Label>();

    public void Dispose() => Host.Dispose();
}
