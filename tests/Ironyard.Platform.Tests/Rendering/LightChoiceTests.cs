/*
 * Checks which lights the render world picks for a viewer at the origin. Tests build a headless
 * engine, place lights along x with AddLight, set the quality level and pass ChooseLights a buffer
 * sized for high quality. The returned count says how much of that buffer is filled.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Rendering;

public class LightChoiceTests
{
    private static Light AddLight(Engine engine, LightType type, float x, float range = 5, float intensity = 1)
    {
        var o = engine.CreateObject($"{type}{x}");
        o.Transform.Position = new Vector3(x, 0, 0);
        var l = o.AddComponent<Light>();
        l.Type = type;
        l.Range = range;
        l.Intensity = intensity;
        return l;
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    public void TheQualityLevelCapsTheLightsUsed(int quality, int expected)
    {
        var engine = new HeadlessHost().Engine;
        // Twelve lights exceed the largest cap tested, 8, so the count comes from the quality
        // level and not from a shortage of lights.
        for (int i = 0; i < 12; i++) AddLight(engine, LightType.Point, i * 3);
        engine.App.QualityLevel = quality;
        var chosen = new Light[RenderWorld.MaxLightsAtHighQuality];
        Assert.Equal(expected, engine.Rendering.ChooseLights(Vector3.Zero, chosen));
    }

    [Fact]
    public void DirectionalLightsComeFirstThenThoseReachingNearestTheViewer()
    {
        var engine = new HeadlessHost().Engine;
        engine.App.QualityLevel = 1;
        // Points sort by distance minus range: wide 20 - 30 = -10, near 4 - 5 = -1, far 40 - 5 =
        // 35. The last light, at 55, falls to the cap of 4.
        var far = AddLight(engine, LightType.Point, 40);
        var wide = AddLight(engine, LightType.Spot, 20, range: 30);
        var near = AddLight(engine, LightType.Point, 4);
        var moon = AddLight(engine, LightType.Directional, 100);
        AddLight(engine, LightType.Point, 1, intensity: 0);
        var off = AddLight(engine, LightType.Point, 2);
        off.Enabled = false;
        AddLight(engine, LightType.Point, 60);

        var chosen = new Light[RenderWorld.MaxLightsAtHighQuality];
        int n = engine.Rendering.ChooseLights(Vector3.Zero, chosen);
        Assert.Equal(new[] { moon, wide, near, far }, chosen[..n]);
    }
}
