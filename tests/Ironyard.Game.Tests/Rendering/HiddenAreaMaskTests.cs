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
        // A sun whose gathering circle reaches under the panel keeps all of it drawn.
        { "sun near", [] },
    };

    private const float G = ImageEffectPass.GlowReach;

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePanelIsMarkedOnlyWhereTheEffectsDoNotReadTheWorld(string effects, float[] expected)
    {
        var bloom = effects == "none" ? null : new Bloom();
        var shafts = effects.StartsWith("sun") ? new SunShafts() : null;
        Vector2? sun = effects switch { "sun far" => new Vector2(100, 300), "sun near" => new Vector2(700, 300), _ => null };
        var areas = new List<Rect> { Panel, new Rect(40, 40, 2 * G, 100) };
        HiddenAreaMask.Keep(areas, ImageEffectPass.Reach(bloom, shafts, sun, 720));
        var kept = areas.Where(a => a.X > 500).SelectMany(a => new[] { a.X, a.Y, a.Width, a.Height });
        Assert.Equal(expected, kept);
        // A strip no wider than the band both sides take is left drawn whole.
        Assert.Equal(effects == "none", areas.Any(a => a.X < 500));
    }
}
