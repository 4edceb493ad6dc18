using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The "traktor" scene on the headless host, with its tractor, backhoe and the keys a player uses.</summary>
internal sealed class TraktorRun
{
    public readonly HeadlessHost Host;
    public readonly Tractor_01 Tractor;
    public readonly LoaderBack Backhoe;

    public TraktorRun(float frameTime = 1f / 60f)
    {
        Host = GameRun.Start("traktor");
        Host.FrameTime = frameTime;
        Tractor = Host.Engine.FindObjectOfType<Tractor_01>()!;
        Backhoe = Host.Engine.FindObjectOfType<LoaderBack>(includeInactive: true)!;
        Host.Step(5);
    }

    public Engine Engine => Host.Engine;
    /// <summary>The object of that name, active or not.</summary>
    public SceneObject Object(string name) =>
        Engine.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed) ?? throw new Xunit.Sdk.XunitException($"no {name}");

    /// <summary>Engine key, then the start delay: drive power is on.</summary>
    public TraktorRun Started()
    {
        Host.Tap(TractorKeyLayout.Engine);
        Host.StepSeconds(1f);
        return this;
    }

    /// <summary>Both keys held together for that many frames.</summary>
    public void Chord(KeyCode a, KeyCode b, int frames)
    {
        Host.Input.Press(a);
        Host.Hold(b, frames);
        Host.Input.Release(a);
        Host.Step();
    }
}
