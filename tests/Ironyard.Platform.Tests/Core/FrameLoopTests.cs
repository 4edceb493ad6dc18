/*
 * Checks when the engine calls component hooks and how time drives them. Most tests register a
 * scene whose builder attaches a recording component, load it, step the headless host and compare
 * the list of hook names. That list is set inside the builder, before creation hooks run, so that
 * even Create is recorded. Within a frame the order is Start, fixed steps, Update, routines, Late,
 * Render and end of frame, except that a routine's first part runs ahead of the first Update.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Core;

public class FrameLoopTests
{
    /// <summary>
    /// The host's Render callback writes to the same list as the component, so a test can place
    /// rendering among the hooks. The list already holds Create and Enabled when this returns.
    /// </summary>
    private static (HeadlessHost host, List<string> log) Fixture(float frameTime = 1f / 60f)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        var log = new List<string>();
        host.Render = () => log.Add("Render");
        host.Engine.Scenes.Register("s", scene =>
        {
            var o = scene.Create("o");
            var r = o.AddComponent<Recorder>();
            r.log = log;
            r.withRoutines = true;
        });
        host.Load("s");
        return (host, log);
    }

    [Fact]
    public void HooksRunInTheOrderOfTheFrame()
    {
        var (host, log) = Fixture();
        Assert.Equal(new[] { "r.Create", "r.Enabled" }, log);
        log.Clear();

        host.Step(); // 1/60 s: no fixed step yet
        Assert.Equal(new[] { "r.Start", "r.Routine0", "r.Update", "r.Late", "Render", "r.EndOfFrame" }, log);
        log.Clear();

        // The two frames add up to 0.0333 s, enough for one step of 0.02 s; the remaining 0.0133 s
        // carries over.
        host.Step(); // 2/60 s: the accumulator holds one fixed step
        Assert.Equal(new[] { "r.Fixed", "r.Update", "r.Routine", "r.Late", "Render", "r.EndOfFrame" }, log);
    }

    /// <summary>
    /// Steps are total time over 0.02: 60 frames of 1/60 s give 50, and 4 of 0.05 s give 10. A
    /// single frame of 0.25 s would need 12, and the cap cuts that to 8.
    /// </summary>
    [Theory]
    // frame time, frames, fixed steps expected (0.02 s step)
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.05f, 4, 10)]
    [InlineData(0.25f, 1, 8)]   // a slow frame catches up at most 8 steps
    public void FixedStepsFollowTheAccumulator(float frameTime, int frames, int steps)
    {
        var (host, log) = Fixture(frameTime);
        host.Step(frames);
        Assert.Equal(steps, log.Count(l => l == "r.Fixed"));
    }

    [Fact]
    public void TimeScaleZeroRunsNoFixedStepButKeepsFraming()
    {
        var (host, log) = Fixture();
        host.Engine.Time.TimeScale = 0;
        host.Step(30);
        Assert.DoesNotContain("r.Fixed", log);
        Assert.Equal(30, log.Count(l => l == "r.Update"));
        // Game time stands still while real time still reaches 30 / 60 = 0.5 s.
        Assert.Equal(0f, host.Engine.Time.Time);
        Assert.Equal(0.5, host.Engine.Time.RealtimeSinceStartup, 3);
    }

    [Fact]
    public void DeltaTimeIsTheFixedStepInsideAFixedStep()
    {
        var host = new HeadlessHost(frameTime: 1f / 30f);
        var seen = new List<(bool fixedStep, float dt)>();
        host.Engine.Scenes.Register("s", scene => scene.Create("o").AddComponent<Probe>().seen = seen);
        host.Load("s");
        host.Engine.Time.TimeScale = 0.5f;
        // At half scale each frame adds 1/60 s, so four frames hold 0.0667 s and three fixed
        // steps. Both kinds of entry are therefore present, which matters because Assert.All
        // passes on an empty sequence.
        host.Step(4);
        Assert.All(seen.Where(s => s.fixedStep), s => Assert.Equal(0.02f, s.dt));
        Assert.All(seen.Where(s => !s.fixedStep), s => Assert.Equal(1f / 60f, s.dt, 5));
    }

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Both hooks read the same Time.DeltaTime property, so any difference comes from the
        /// engine switching its value around a fixed step.
        /// </summary>
        public List<(bool, float)> seen = new();
        protected internal override void OnUpdate() => seen.Add((false, Time.DeltaTime));
        protected internal override void OnFixedUpdate() => seen.Add((true, Time.DeltaTime));
    }

    [Fact]
    public void AThrowingComponentIsLoggedWithItsObjectAndTheFrameGoesOn()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.Engine.Scenes.Register("s", scene =>
        {
            // Created ahead of the recorder, so the exception comes earlier in each pass and the
            // recorder's ten updates show that the pass went on.
            scene.Create("Bomb").AddComponent<Thrower>();
            scene.Create("after").AddComponent<Recorder>().log = log;
        });
        host.Load("s");
        host.Step(10);
        Assert.Equal(10, log.Count(l => l == "r.Update"));
        Assert.Equal(1, host.Engine.Log.ErrorCount); // said once, not every frame
        Assert.True(host.Engine.Log.Contains("Bomb: InvalidOperationException in Thrower.Update"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ComponentsCreatedDuringAPassJoinFromTheNextPass()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        host.Engine.Scenes.Register("s", scene => scene.Create("spawner").AddComponent<Spawner>().log = log);
        host.Load("s");
        host.Step();
        // Late follows Update in the same frame, yet the child gets neither; its Start waits for
        // the next frame too.
        Assert.Equal(new[] { "child.Create", "child.Enabled" }, log);
        host.Step();
        Assert.Equal(new[] { "child.Create", "child.Enabled", "child.Start", "child.Fixed", "child.Update", "child.Late" }, log);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> log = new();
        private bool _done;
        protected internal override void OnUpdate()
        {
            if (_done) return;
            // Set before building, so that one child is made however many frames follow.
            _done = true;
            // Built as a scene builder would: fields are set before the creation hooks run.
            Engine.Build(() =>
            {
                var r = Engine.CreateObject("child").AddComponent<Recorder>();
                r.label = "child";
                r.log = log;
            });
        }
    }

    [Fact]
    public void DisabledComponentsGetNoPassesAndStartWhenFirstEnabled()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        Recorder r = null!;
        host.Engine.Scenes.Register("s", scene =>
        {
            r = scene.Create("o").AddComponent<Recorder>();
            r.log = log;
            // Disabled inside the builder, before the hooks run, so Create is still called but
            // Enabled is not.
            r.Enabled = false;
        });
        host.Load("s");
        host.Step(5);
        Assert.Equal(new[] { "r.Create" }, log);
        r.Enabled = true;
        host.Step();
        // Fixed steps are filtered out, since whether this frame has one depends on time left over
        // from earlier frames.
        Assert.Equal(new[] { "r.Create", "r.Enabled", "r.Start", "r.Update", "r.Late" }, log.Where(l => l != "r.Fixed"));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        SceneObject o = null!;
        host.Engine.Scenes.Register("s", scene =>
        {
            o = scene.Create("o");
            o.AddComponent<Recorder>().log = log;
            scene.Create("child", o).AddComponent<Recorder>().log = log;
        });
        host.Load("s");
        host.Step();
        log.Clear();
        host.Engine.Destroy(o);
        // Destroy only queues the object, so the next frame still gives it and its child an Update
        // and a Late.
        Assert.False(o.IsDestroyed);
        host.Step();
        // Each component gets Disabled directly followed by Destroyed before the next one is torn
        // down; the child goes with its parent without a Destroy call of its own.
        Assert.Equal(new[] { "r.Update", "r.Update", "r.Late", "r.Late", "r.Disabled", "r.Destroyed", "r.Disabled", "r.Destroyed" },
            log.Where(l => l != "r.Fixed"));
        Assert.True(o.IsDestroyed);
        Assert.Null(host.Engine.Find("child"));
        Assert.DoesNotContain(o, host.Engine.Objects);
    }
}
