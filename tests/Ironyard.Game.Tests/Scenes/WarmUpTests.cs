using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Scenes;

/// <summary>The background warm-up rehearses every scene in a game of its own while the player's game runs.</summary>
public class WarmUpTests
{
    private const int Frames = 900;

    private static string PlayTheCraneStory(Action? afterFirstFrame = null)
    {
        using var host = GameRun.Start("vinc").Play("crane-story.input");
        host.Step();
        afterFirstFrame?.Invoke();
        host.StepTo(Frames);
        return ObjectDump.Build(host.Engine).ToJsonString();
    }

    [Fact]
    public void AGamePlayedWhileTheWarmUpRunsEndsExactlyAsOnePlayedAlone()
    {
        string alone = PlayTheCraneStory();
        var warmUp = GameWarmUp.Start();
        bool overlapped = false;
        // Rehearsing every scene takes far longer than building one and running a frame.
        string beside = PlayTheCraneStory(() => overlapped = !warmUp.IsDone);
        warmUp.Wait();
        Assert.True(overlapped, "the warm-up was still at work as the story began");
        Assert.Equal(alone, beside);
    }
}
