using System.Numerics;
using Ironyard.Platform;
using Ironyard.Platform.Desktop;

namespace Ironyard.Game.Tests.Rendering;

/// <summary>Which shadow casters go into the standing shadow layer: only those that stood still long enough.</summary>
public class SettleCounterTests
{
    private static readonly Matrix4x4 Here = Matrix4x4.CreateTranslation(1, 0, 0), There = Matrix4x4.CreateTranslation(1, 0, 0.001f);

    private static MeshRenderer NewRenderer(Engine engine) => engine.CreateObject("Box").AddComponent<MeshRenderer>();

    /// <summary>Frames seen standing still, out of a run of sightings at one place.</summary>
    private static int StandingSightings(SettleCounter counter, int index, MeshRenderer renderer, Matrix4x4 pose, int sightings)
    {
        int standing = 0;
        for (int i = 0; i < sightings; i++) if (counter.Standing(index, renderer, pose)) standing++;
        return standing;
    }

    [Fact]
    public void ARendererStandsOnlyAfterItsSettlingFramesAndAMoveStartsItAgain()
    {
        var engine = new Engine(new EngineOptions());
        var box = NewRenderer(engine);
        var counter = new SettleCounter();

        // Seen first, then still for the settling frames: standing from then on.
        Assert.Equal(0, StandingSightings(counter, 0, box, Here, SettleCounter.Frames));
        Assert.True(counter.Standing(0, box, Here));
        // A millimetre's move counts: it goes back to the moving casters for as long again.
        Assert.False(counter.Standing(0, box, There));
        Assert.Equal(0, StandingSightings(counter, 0, box, There, SettleCounter.Frames - 1));
        Assert.True(counter.Standing(0, box, There));
    }

    [Fact]
    public void AnotherRendererInTheSamePlaceOrAPlaceLetGoStartsFromNothing()
    {
        var engine = new Engine(new EngineOptions());
        var counter = new SettleCounter();
        var first = NewRenderer(engine);
        void Settle(int index) => StandingSightings(counter, index, first, Here, SettleCounter.Frames + 1);

        // The list shifted after a removal: the same pose under a new renderer is no proof of standing.
        Settle(200);
        Assert.False(counter.Standing(200, NewRenderer(engine), Here));
        // Out of the shadow's square for a frame, or past the end of a shorter list: watched afresh.
        Settle(3);
        counter.Forget(3);
        Assert.False(counter.Standing(3, first, Here));
        Settle(50);
        counter.ForgetFrom(10);
        Assert.False(counter.Standing(50, first, Here));
    }
}
