/*
 * Checks when routines resume and what stops them, on a headless host whose frames last 0.1 s.
 * Fixture loads a scene holding one Owner and steps once, then each test starts Owner's iterators
 * and advances the host by a counted number of frames. The iterators write to Owner's log after
 * their waits, so its content and order show which routines resumed and when.
 */
using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Core;

public class RoutineTests
{
    private sealed class Owner : Behaviour
    {
        public readonly List<string> log = new();

        public IEnumerator Seconds(float s, string tag)
        {
            yield return new WaitForSeconds(s);
            log.Add(tag);
        }

        public IEnumerator Realtime(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            log.Add("real");
        }

        /// <summary>
        /// Started and stopped through the string "Named", so renaming the method breaks those
        /// tests. It never ends by itself and logs once per frame.
        /// </summary>
        public IEnumerator Named()
        {
            while (true)
            {
                yield return null;
                log.Add("named");
            }
        }

        public IEnumerator Outer()
        {
            log.Add("outer-start");
            // Yields a bare iterator, not a started routine; the engine must run it to its end
            // before resuming here.
            yield return Inner();
            log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            log.Add("inner");
        }

        public IEnumerator Waiter(Routine other)
        {
            yield return other;
            log.Add("awaited");
        }
    }

    private static (HeadlessHost, Owner) Fixture()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        // Filled in by the scene callback when the scene is loaded, so it must not be read before
        // Load.
        Owner owner = null!;
        host.Engine.Scenes.Register("s", scene => owner = scene.Create("o").AddComponent<Owner>());
        host.Load("s");
        host.Step();
        return (host, owner);
    }

    [Fact]
    public void WaitForSecondsCountsScaledTimeAndTimeScaleZeroHoldsIt()
    {
        var (host, o) = Fixture();
        o.StartRoutine(o.Seconds(0.5f, "scaled"));
        o.StartRoutine(o.Realtime(0.5f));
        host.Engine.Time.TimeScale = 0;
        // Ten frames are 1 s of real time, enough for the realtime wait, while the scaled wait
        // gains nothing at scale 0.
        host.Step(10);
        Assert.Equal(new[] { "real" }, o.log);
        host.Engine.Time.TimeScale = 1;
        // Four frames bring the scaled wait to 0.4 s of its 0.5 s; the fifth completes it.
        host.Step(4);
        Assert.Equal(new[] { "real" }, o.log);
        host.Step(1);
        Assert.Equal(new[] { "real", "scaled" }, o.log);
    }

    [Fact]
    public void HalfTimeScaleDoublesTheWait()
    {
        var (host, o) = Fixture();
        host.Engine.Time.TimeScale = 0.5f;
        o.StartRoutine(o.Seconds(0.5f, "done"));
        // At half scale a frame counts 0.05 s, so nine frames give 0.45 s and the tenth reaches
        // 0.5 s.
        host.Step(9);
        Assert.Empty(o.log);
        host.Step(1);
        Assert.Equal(new[] { "done" }, o.log);
    }

    [Fact]
    public void RoutinesStopByHandleByNameAndAllAtOnce()
    {
        var (host, o) = Fixture();
        var byHandle = o.StartRoutine(o.Seconds(0.2f, "handle"));
        o.StartRoutine("Named");
        // Same iterator method and same wait as the stopped one: stopping by handle must end that
        // one run, not its sibling.
        o.StartRoutine(o.Seconds(0.2f, "kept"));
        o.StopRoutine(byHandle);
        host.Step(1);
        o.StopRoutine("Named");
        host.Step(5);
        Assert.Equal(new[] { "named", "kept" }, o.log);

        o.StartRoutine("Named");
        // Due after a single frame, so the five steps below would reveal it if it had survived.
        o.StartRoutine(o.Seconds(0.1f, "never"));
        o.StopAllRoutines();
        host.Step(5);
        Assert.Equal(new[] { "named", "kept" }, o.log);
        Assert.False(byHandle.IsRunning);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutinesButDisablingTheComponentDoesNot()
    {
        var (host, o) = Fixture();
        var r = o.StartRoutine("Named");
        o.Enabled = false;
        host.Step(2);
        Assert.Equal(2, o.log.Count);
        o.SceneObject.SetActive(false);
        // Checked without a step in between: deactivation stops routines at once. The log count
        // below shows that reactivation does not restart them.
        Assert.False(r.IsRunning);
        o.SceneObject.SetActive(true);
        host.Step(2);
        Assert.Equal(2, o.log.Count);
    }

    [Fact]
    public void DestroyingTheObjectStopsItsRoutines()
    {
        var (host, o) = Fixture();
        var r = o.StartRoutine("Named");
        host.Engine.Destroy(o.SceneObject);
        host.Step();
        Assert.False(r.IsRunning);
        // The count covers the whole engine, so a routine left behind by the destroyed object
        // would show here.
        Assert.Equal(0, host.Engine.RunningRoutines);
    }

    [Fact]
    public void NestedIteratorsAndAwaitedRoutinesResumeTheirParent()
    {
        var (host, o) = Fixture();
        var outer = o.StartRoutine(o.Outer());
        o.StartRoutine(o.Waiter(outer));
        // StartRoutine runs the iterator up to its first yield, so this entry is there before any
        // frame.
        Assert.Equal(new[] { "outer-start" }, o.log);
        host.Step();
        // One frame finishes the inner iterator, its parent and the routine awaiting that parent;
        // neither link costs an extra frame.
        Assert.Equal(new[] { "outer-start", "inner", "outer-end", "awaited" }, o.log);
    }

    [Fact]
    public void AnUnknownRoutineNameIsSaidAndNothingRuns()
    {
        var (host, o) = Fixture();
        var r = o.StartRoutine("NoSuchRoutine");
        // An unknown name still yields a handle that can be queried, not null or an exception.
        Assert.False(r.IsRunning);
        Assert.True(host.Engine.Log.Contains("no routine named NoSuchRoutine"));
    }
}
