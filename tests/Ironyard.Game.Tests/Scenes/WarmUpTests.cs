using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Scenes;

/// <summary>The background warm-up rehearses every scene in a game of its own while the player's game runs.</summary>
public class WarmUpTests
{
    private const int Frames = 900;

    private static string PlayTheCraneStory()
    {
        using var host = GameRun.Start("vinc").Play("crane-story.input");
        host.StepTo(Frames);
        return ObjectDump.Build(host.Engine).ToJsonString();
    }

    [Fact]
    public void AGamePlayedWhileTheWarmUpRunsEndsExactlyAsOnePlayedAlone()
    {
        string alone = PlayTheCraneStory();
        var warmUp = GameWarmUp.Start();
        string beside = PlayTheCraneStory();
        bool overlapped = !warmUp.IsDone;
        warmUp.Wait();
        Assert.True(overlapped, "the warm-up still ran when the story ended");
        Assert.Equal(alone, beside);
    }
}
