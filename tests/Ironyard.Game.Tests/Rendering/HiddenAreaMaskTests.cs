using System.Numerics;
using Ironyard.Platform;
using Ironyard.Platform.Desktop;

namespace Ironyard.Game.Tests.Rendering;

/// <summary>Under a panel the world is left undrawn only where no image effect reads it for a pixel that shows.</summary>
public class HiddenAreaMaskTests
{
    private static readonly Rect Panel = new(900, 16, 360, 688);

    public static TheoryData<string, float[]> Cases => new()
    {
        // Without effects the whole panel.
        { "none", [900, 16, 360, 688] },
        // The glow reads a band beneath the panel's edge: the world is drawn there.
        { "glow", [900 + G, 16 + G, 360 - 2 * G, 688 - 2 * G] },
        // Shafts gather light round a sun far to the left: the panel is none of it.
        { "sun far", [900 + G, 16 + G, 360 - 2 * G, 688 - 2 * G] },
        // A sun whose gathering circle reaches under the panel keeps it drawn there: the panel is
        // marked only beyond the circle's square, on the side that leaves the most.
        { "sun near", [700 + R, 16 + G, 900 + 360 - G - (700 + R), 688 - 2 * G] },
        { "sun over the panel", [900 + G, 200 + R, 360 - 2 * G, 16 + 688 - G - (200 + R)] },
    };

    private const float G = ImageEffectPass.GlowReach;
    /// <summary>The shafts' gathering circle in a 720-pixel-high window, with the glow's band round it.</summary>
    private const float R = 0.4f * 720 + G;

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePanelIsMarkedOnlyWhereTheEffectsDoNotReadTheWorld(string effects, float[] expected)
    {
        var bloom = effects == "none" ? null : new Bloom();
        var shafts = effects.StartsWith("sun") ? new SunShafts() : null;
        Vector2? sun = effects switch
        {
            "sun far" => new Vector2(100, 300), "sun near" => new Vector2(700, 300),
            "sun over the panel" => new Vector2(1080, 200), _ => null,
        };
        var areas = new List<Rect> { Panel, new Rect(40, 40, 2 * G, 100) };
        HiddenAreaMask.Keep(areas, ImageEffectPass.Reach(bloom, shafts, sun, 720));
        var kept = areas.Where(a => a.X > 500).SelectMany(a => new[] { a.X, a.Y, a.Width, a.Height });
        Assert.Equal(expected, kept);
        // A strip no wider than the band both sides take is left drawn whole.
        Assert.Equal(effects == "none", areas.Any(a => a.X < 500));
    }
}
