using System.Diagnostics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Charges the time since the last lap to a pass of the frame profile. A precise profile first
/// waits for the GL to finish the pass: a software GL queues the work and does it at the next
/// flush, which would otherwise bill the present for everything.
/// </summary>
internal sealed unsafe class PassClock
{
    private FrameProfile? _profile;
    private long _mark;

    public void Begin(FrameProfile profile)
    {
        _profile = profile;
        _profile.BeginFrame();
        _mark = Stopwatch.GetTimestamp();
    }

    public void Lap(RenderPass pass)
    {
        if (_profile == null) return;
        if (_profile.Precise)
        {
            Rlgl.DrawRenderBatchActive();
            if (NativeGl.Finish != null) NativeGl.Finish();
        }
        long now = Stopwatch.GetTimestamp();
        _profile.AddTime(pass, Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds);
        _mark = now;
    }
}
