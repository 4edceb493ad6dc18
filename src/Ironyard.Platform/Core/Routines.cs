/*
 * Runs iterator bodies as routines spread over frames. The runner starts a routine at once, up to
 * its first yield; the yielded value becomes a wait, which later passes poll until it is over and
 * the body can go on. Each frame phase serves its own waits: the end-of-frame pass takes only
 * routines waiting for it, the other pass takes the rest. A routine that ends, is stopped or
 * throws only clears its running flag; the runner drops it from its list after the pass.
 */
using System.Collections;

namespace Ironyard.Platform;

/// <summary>Waits this many seconds of scaled time; a time scale of 0 holds it.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running timed routine, owned by one behaviour.</summary>
public sealed class Routine
{
    /// <summary>
    /// Made by the private constructor, so it has no owner and never runs: stopping it does
    /// nothing, and a routine that waits for it is ready at the next frame pass.
    /// </summary>
    internal static readonly Routine NotRunning = new();

    /// <summary>
    /// The innermost iterator is on top and is the only one advanced; the ones below wait for it to
    /// finish.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();

    internal enum WaitKind { None, NextFrame, Seconds, RealSeconds, EndOfFrame, Until, Routine, Load }

    private Routine() { }

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(body);
        IsRunning = true;
    }

    public Behaviour? Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; private set; }

    internal WaitKind Wait;
    internal long ResumeFrame;
    /// <summary>
    /// A time on the scaled or the real clock, depending on Wait; Ready must compare it with the
    /// same clock.
    /// </summary>
    internal double ResumeAt;
    internal Func<bool>? Until;
    internal Routine? Awaited;
    internal AsyncLoad? Load;

    public void Stop()
    {
        // Lets the owner hear of the end only once, even if Stop is called again from
        // RoutineEnded, because the flag falls before that call.
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        Owner?.RoutineEnded(this);
    }

    internal bool Ready(GameTime time, bool endOfFrame)
    {
        if (endOfFrame) return Wait == WaitKind.EndOfFrame;
        return Wait switch
        {
            WaitKind.NextFrame => time.FrameCount >= ResumeFrame,
            WaitKind.Seconds => time.ScaledClock >= ResumeAt,
            WaitKind.RealSeconds => time.RealtimeSinceStartup >= ResumeAt,
            WaitKind.Until => Until!(),
            WaitKind.Routine => !Awaited!.IsRunning,
            WaitKind.Load => Load!.IsDone,
            _ => false,
        };
    }

    /// <summary>Runs to the next yield; nested iterators run inline.</summary>
    internal void Advance(GameTime time, Log log)
    {
        // Goes round again when a nested iterator starts or ends, so neither costs a frame; only a
        // yielded wait or the end leaves the loop.
        while (IsRunning)
        {
            IEnumerator top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                log.Error($"{Owner?.Name}: routine {Name ?? top.GetType().Name} of {Owner?.GetType().Name} threw {ex.GetType().Name}: {ex.Message}");
                // Ends the whole routine, outer iterators included, and the exception goes no
                // further, so the runner carries on with the others.
                Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and the Pop below would throw.
            if (!IsRunning) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { Stop(); return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    Wait = WaitKind.NextFrame;
                    ResumeFrame = time.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    Wait = WaitKind.Seconds;
                    // Counted from the moment of the yield: 0.5 seconds yielded at clock 2.0
                    // resumes on the first frame pass at 2.5 or later.
                    ResumeAt = time.ScaledClock + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    Wait = WaitKind.RealSeconds;
                    ResumeAt = time.RealtimeSinceStartup + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    Wait = WaitKind.EndOfFrame;
                    return;
                case WaitUntil u:
                    Wait = WaitKind.Until;
                    Until = u.Condition;
                    return;
                case Routine other:
                    Wait = WaitKind.Routine;
                    // Only its running flag is polled, so a stop or an exception in the awaited
                    // routine ends the wait as well.
                    Awaited = other;
                    return;
                case AsyncLoad load:
                    Wait = WaitKind.Load;
                    Load = load;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    Wait = WaitKind.NextFrame;
                    ResumeFrame = time.FrameCount + 1;
                    return;
            }
        }
    }
}

/// <summary>Resumes the engine's routines in their phases of the frame.</summary>
internal sealed class RoutineRunner(Engine engine)
{
    private readonly List<Routine> _running = new();

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var r in _running) if (r.IsRunning) n++;
            return n;
        }
    }

    public void Start(Routine r)
    {
        _running.Add(r);
        r.Advance(engine.Time, engine.Log);
    }

    /// <summary>Resumes those whose wait has run out (frame phase) or that wait for the end of the frame.</summary>
    public void Resume(bool endOfFrame)
    {
        // Routines started during the pass are appended past this count. They have already run
        // their first step in Start and are first polled in the next pass.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning) continue;
            bool ready;
            // A WaitUntil condition runs inside Ready and may throw; that ends its routine alone.
            try
            {
                ready = r.Ready(engine.Time, endOfFrame);
            }
            catch (Exception ex)
            {
                engine.Log.Error($"{r.Owner?.Name}: routine {r.Name} wait threw {ex.GetType().Name}: {ex.Message}");
                r.Stop();
                continue;
            }
            if (ready) r.Advance(engine.Time, engine.Log);
        }
        // Removal waits until the loop is over so that the indices stay valid.
        _running.RemoveAll(static r => !r.IsRunning);
    }

    public void Clear()
    {
        foreach (var r in _running) r.Stop();
        _running.Clear();
    }
}
