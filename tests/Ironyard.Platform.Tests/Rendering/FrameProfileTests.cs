/*
 * Checks how render timings and draw counts are gathered per frame and smoothed over many. Figures
 * are added between BeginFrame and EndFrame and can be read only after EndFrame publishes them, so
 * a reader sees a whole frame and not a half-filled one.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Rendering;

public class FrameProfileTests
{
    [Fact]
    public void AFramesFiguresAreReadOnceItEndsAndTheNextFrameStartsEmpty()
    {
        var profile = new FrameProfile();
        profile.BeginFrame();
        profile.AddTime(RenderPass.World, 4);
        profile.AddTime(RenderPass.World, 2);
        profile.AddTime(RenderPass.Present, 1);
        // Triangles are counted per instance, not per call: 10 x 12 + 3 x 100 = 420.
        profile.CountDraw(calls: 2, instances: 10, trianglesEach: 12);
        profile.CountDraw(calls: 1, instances: 3, trianglesEach: 100);
        profile.CountCulled(7);
        Assert.Equal(0, profile[RenderPass.World]); // still the frame before
        profile.EndFrame();

        Assert.Equal(6, profile[RenderPass.World]);
        Assert.Equal(7, profile.LastMilliseconds);
        Assert.Equal((3, 13, 420L, 7), (profile.Counts.DrawCalls, profile.Counts.Instances, profile.Counts.Triangles, profile.Counts.Culled));

        profile.BeginFrame();
        profile.AddTime(RenderPass.World, 1);
        profile.EndFrame();
        Assert.Equal(1, profile[RenderPass.World]);
        // A pass with no time in the new frame reads zero instead of keeping its last value.
        Assert.Equal(0, profile[RenderPass.Present]);
        Assert.Equal(0, profile.Counts.DrawCalls);
    }

    [Fact]
    public void TheSmoothedFiguresStartAtTheFirstFrameAndDriftTowardTheLatest()
    {
        var profile = new FrameProfile();
        profile.BeginFrame();
        profile.AddTime(RenderPass.Sky, 10);
        profile.EndFrame();
        // The first frame sets the average directly; blending up from zero would give less than
        // 10.
        Assert.Equal(10, profile.Smoothed(RenderPass.Sky));

        for (int i = 0; i < 200; i++)
        {
            profile.BeginFrame();
            profile.AddTime(RenderPass.Sky, 2);
            profile.EndFrame();
        }
        // The gap must shrink from 8 to 0.01 in 200 frames, which a fixed blend manages only if it
        // takes in at least about 3.3 % of each new frame.
        Assert.InRange(profile.Smoothed(RenderPass.Sky), 2, 2.01);
        Assert.InRange(profile.SmoothedMilliseconds, 2, 2.01);
    }
}
