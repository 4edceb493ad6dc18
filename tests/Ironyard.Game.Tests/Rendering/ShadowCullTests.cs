using System.Numerics;
using Ironyard.Platform;
using Ironyard.Platform.Desktop;

namespace Ironyard.Game.Tests.Rendering;

/// <summary>
/// Which moving casters the shadow map leaves out: only those whose shadow cannot fall in view,
/// never one outside the view whose shadow lands inside it.
/// </summary>
public class ShadowCullTests
{
    // At the origin, looking level along +z.
    private static readonly ViewVolume View = new(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.1f, 100f);
    private static readonly Vector3 Down = -Vector3.UnitY, Forward = Vector3.Normalize(new Vector3(0, -1, 1)), Back = Vector3.Normalize(new Vector3(0, -1, -1));

    public static TheoryData<string, Vector3, Vector3, bool> Casters => new()
    {
        { "in view", new Vector3(0, 1, 10), Down, true },
        // Above the top of the view, over ground the view sees.
        { "high over the view", new Vector3(0, 20, 10), Down, true },
        // Behind the camera, the sun throwing its shadow forward onto the ground ahead.
        { "behind, shadow thrown ahead", new Vector3(0, 3, -2), Forward, true },
        { "behind, shadow thrown back", new Vector3(0, 1, -5), Back, false },
        { "far beside the view", new Vector3(50, 1, 10), Down, false },
        { "beyond the far end", new Vector3(0, 1, 130), Down, false },
    };

    [Theory]
    [MemberData(nameof(Casters))]
    public void ACasterIsKeptExactlyWhenItsShadowMayFallInView(string where, Vector3 center, Vector3 sun, bool kept)
    {
        Assert.True(ShadowPass.ShadowMayShow(View, center, 0.5f, sun) == kept, $"{where}: expected {(kept ? "kept" : "left out")}");
    }
}
