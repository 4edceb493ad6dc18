/*
 * Checks that BackgroundWarmUp compiles methods without running them and carries on past a failing
 * step. Each test queues work, calls Start and then Wait, because the results can be read only
 * once the run is over. WarmUpFixture belongs to the compiled assembly and counts into WarmUpProbe
 * when its code runs, so both counters must still be zero.
 */
namespace Ironyard.Platform.Tests.App;

public class BackgroundWarmUpTests
{
    [Fact]
    public void CompilingTheGameRunsNoneOfItsCodeNotEvenAStaticConstructor()
    {
        var warmUp = new BackgroundWarmUp().Compile(typeof(BackgroundWarmUpTests).Assembly).Start();
        warmUp.Wait();
        Assert.True(warmUp.IsDone);
        Assert.True(warmUp.Compiled > 100, $"{warmUp.Compiled} methods compiled");
        Assert.Equal((0, 0), (WarmUpProbe.StaticStarts, WarmUpProbe.Calls));
    }

    [Fact]
    public void AStepThatFailsLeavesTheOthersToFinish()
    {
        bool made = false;
        var warmUp = new BackgroundWarmUp().Make(() => throw new InvalidOperationException("no")).Make(() => made = true).Start();
        warmUp.Wait();
        Assert.True(warmUp.IsDone);
        Assert.True(made);
    }
}

/// <summary>Counts what the fixture below runs; it has no static constructor of its own.</summary>
internal static class WarmUpProbe
{
    /// <summary>
    /// Kept outside WarmUpFixture, because reading a static field of that class would run its
    /// initializer and raise the count under test.
    /// </summary>
    public static int StaticStarts, Calls;
}

internal sealed class WarmUpFixture
{
    private static readonly int Started = ++WarmUpProbe.StaticStarts;

    public int Work() => ++WarmUpProbe.Calls + Started;

    public static T Pick<T>(T value) where T : class => WarmUpProbe.Calls++ > 0 ? value : value;

    public static T Sum<T>(T value) where T : struct => WarmUpProbe.Calls++ > 0 ? value : value;
}
