using System.Numerics;
using Ironyard.Platform;
using Ironyard.Platform.Desktop;

namespace Ironyard.Game.Tests.Rendering;

/// <summary>Which things the lit shader draws with fog: only those that reach past where it begins.</summary>
public class FrameLightingTests
{
    [Theory]
    [InlineData(true, 50f, 5f, false)]   // wholly nearer than the fog's start
    [InlineData(true, 50f, 15f, true)]   // its far side reaches into the fog
    [InlineData(true, 400f, 1f, true)]   // past the fog's end
    [InlineData(false, 400f, 1f, false)] // fog switched off
    public void FogReachesOnlyWhatStandsPastItsStart(bool fogOn, float distance, float radius, bool fogged)
    {
        var engine = new Engine(new EngineOptions());
        var world = engine.Rendering;
        world.FogEnabled = fogOn;
        world.FogStart = 60f;
        world.FogEnd = 300f;
        var lighting = new FrameLighting();
        var eye = new Vector3(3, 2, -4);
        lighting.Update(world, new ViewPose(eye, Quaternion.Identity, 60f, 0.1f, 1000f, null));

        Vector3 center = eye + Vector3.Normalize(new Vector3(1, 0, 2)) * distance;
        Assert.Equal(fogged, lighting.Fogs(center, radius));
    }
}
