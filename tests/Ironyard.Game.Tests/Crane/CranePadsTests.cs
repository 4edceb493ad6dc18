using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>The on-screen controls of the crane-truck scene, found and worked by their names as a script does.</summary>
public class CranePadsTests
{
    public static TheoryData<string, string> HoldPads => new()
    {
        { "kolukaldir", nameof(CraneController.kolkaldir) },
        { "koluindir", nameof(CraneController.kolindir) },
        { "kabinsagac", nameof(CraneController.kabinsag) },
        { "kabinsolac", nameof(CraneController.kabinsol) },
        { "halatindirac", nameof(CraneController.halatindir) },
        { "halatkaldirac", nameof(CraneController.halatkaldir) },
        { "koluzatac", nameof(CraneController.koluzat) },
        { "kolkisaltac", nameof(CraneController.kolkisalt) },
        { "ayakgenisac", nameof(CraneController.ayakgenislet) },
        { "ayakdaraltkapat", nameof(CraneController.ayakdaralt) },
        { "ayaklariactir", nameof(CraneController.ayaklarac) },
        { "ayaklarikapattir", nameof(CraneController.ayaklarkapat) },
    };

    [Theory]
    [MemberData(nameof(HoldPads))]
    public void EachPadHoldsItsMotionWhilePressedAndLetsGoOnRelease(string pad, string flag)
    {
        var f = new VincFixture();
        var field = typeof(CraneController).GetField(flag)!;
        f.Host.Script = InputScript.Parse($"{f.Host.Frame} hold {pad} 10\n");
        f.Host.Step(5);
        Assert.True((bool)field.GetValue(f.Crane)!);
        f.Host.Step(10);
        Assert.False((bool)field.GetValue(f.Crane)!);
    }

    [Fact]
    public void TheSwitchesStartAnEngineAndWorkCraneModeTheHookAndTheLights()
    {
        var f = new VincFixture();
        long at = f.Host.Frame;
        f.Host.Script = InputScript.Parse($"{at} click StartCrane\n{at + 10} click HookKey\n{at + 20} click vincaktif\n{at + 30} click HeadlightsKey\n");
        f.Host.Step(8);
        Assert.True(f.Carrier.Enabled);
        f.Host.Step(10);
        Assert.True(f.Crane.onHook_Bool, "the hook switch stowed the hanging hook in the zero pose");
        f.Host.Step(10);
        Assert.False(f.Carrier.blockCarController);
        f.Host.Step(10);
        Assert.True(f.Power.headlights_Crane[0].Enabled);
    }
}
