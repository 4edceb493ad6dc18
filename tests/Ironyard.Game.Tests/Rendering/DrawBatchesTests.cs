using System.Numerics;
using Ironyard.Platform;
using Ironyard.Platform.Desktop;

namespace Ironyard.Game.Tests.Rendering;

/// <summary>
/// The view's groups: a renderer keeps its group from frame to frame, yet a material changed mid-run
/// (a lamp switched on, a colour set by a game component, a texture scrolled) shows in the very next frame.
/// </summary>
public class DrawBatchesTests
{
    private static readonly Texture Grid = ProceduralTextures.Checker(8, 2, new Color(0f, 0f, 0f), new Color(1f, 1f, 1f));

    public static TheoryData<string> Changes => new() { "emission on", "emission colour", "see-through", "colour", "texture", "scroll", "tiling" };

    private static void Change(Material m, string change)
    {
        switch (change)
        {
            case "emission on": m.EnableKeyword(Material.EmissionKeyword); break;
            case "emission colour": m.EmissionColor = new Color(0f, 1f, 0f); break;
            case "see-through": m.Color = m.Color with { A = 0.5f }; break;
            case "colour": m.Color = new Color(0.1f, 0.2f, 0.9f); break;
            case "texture": m.MainTexture = Grid; break;
            case "scroll": m.MainTextureOffset = new Vector2(0.25f, 0f); break;
            case "tiling": m.MainTextureScale = new Vector2(4f, 4f); break;
        }
    }

    private static DrawBatches.Batch Frame(DrawBatches batches, int place, Mesh mesh, Material m)
    {
        batches.Clear();
        batches.Add(place, mesh, m, Matrix4x4.Identity, lights: 0);
        return Assert.Single(batches.Batches, b => b.Count > 0);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AMaterialChangedMidRunShowsInTheNextFrame(string change)
    {
        var m = new Material(new Color(1f, 0.5f, 0f)) { EmissionColor = new Color(1f, 1f, 0.6f) };
        if (change == "emission colour") m.EnableKeyword(Material.EmissionKeyword);
        var batches = new DrawBatches();
        Frame(batches, 0, Mesh.Box, m);
        Frame(batches, 0, Mesh.Box, m);

        Change(m, change);
        var batch = Frame(batches, 0, Mesh.Box, m);
        Assert.Equal(SurfaceKey.Of(Mesh.Box, m), batch.Surface);
        // The colour rides on the instance, written where the lit shader reads it.
        Assert.Equal(m.Color.B, batch.Instances[0].M43);
    }

    [Fact]
    public void ARememberedGroupTakenByAnotherSurfaceIsNotDrawnInto()
    {
        var lamp = new Material(new Color(1f, 1f, 1f));
        var crate = new Material(new Color(0.6f, 0.4f, 0.2f));
        var batches = new DrawBatches();
        Frame(batches, 0, Mesh.Sphere, lamp);
        // The lamp goes out of view: its group goes back to the pool and the crate takes it.
        batches.Clear();
        Frame(batches, 1, Mesh.Sphere, crate);
        batches.Clear();

        var batch = Frame(batches, 0, Mesh.Sphere, lamp);
        Assert.Equal(SurfaceKey.Of(Mesh.Sphere, lamp), batch.Surface);
        // A finer or coarser mesh as it comes near or goes far is another group as well.
        Assert.Equal(SurfaceKey.Of(Mesh.Sphere.Coarse, lamp), Frame(batches, 0, Mesh.Sphere.Coarse, lamp).Surface);
    }

    [Fact]
    public void LargeSolidThingsComeFirstThenEachSetOfLightsIsOneRunSmallestFirst()
    {
        var m = new Material(new Color(1f, 1f, 1f));
        var batches = new DrawBatches();
        int[] lights = [3, 0, 3, 1, 0, 3, 1, 0];
        float[] sizes = [5f, 2f, 1f, 9f, 7f, 3f, 4f, 30f];
        for (int i = 0; i < lights.Length; i++)
            batches.Add(i, Mesh.Box, m, Matrix4x4.CreateScale(sizes[i]), lights[i]);
        batches.Sort();

        var batch = Assert.Single(batches.Batches);
        static (int, float)[] Drawn(Span<Matrix4x4> instances) =>
            instances.ToArray().Select(t => (LitShader.MaskOf(t), t.M11)).ToArray();
        Assert.Equal([(0, 30f), (1, 9f)], Drawn(batch.Large));
        Assert.Equal([(0, 2f), (0, 7f), (1, 4f), (3, 1f), (3, 3f), (3, 5f)], Drawn(batch.Small));
    }

    [Fact]
    public void SeeThroughThingsAreNeverLarge()
    {
        var glass = new Material(new Color(0.8f, 0.9f, 1f, 0.3f));
        var batches = new DrawBatches();
        batches.Add(0, Mesh.Box, glass, Matrix4x4.CreateScale(40f), lights: 0);
        batches.Add(1, Mesh.Box, glass, Matrix4x4.CreateScale(2f), lights: 0);
        batches.Sort();

        var batch = Assert.Single(batches.Batches);
        Assert.Equal(0, batch.LargeCount);
        Assert.Equal([2f, 40f], batch.Instances.ToArray().Select(t => t.M11));
    }
}
