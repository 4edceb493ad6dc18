/*
 * Pins down when renderers share a material and when one gets its own. SharedMaterial hands out
 * the common instance, while reading Material swaps in a private copy for that renderer.
 * TwoSharing sets up two renderers on one material for the sharing tests; the others cover the
 * emission keyword and what happens to materials when an object is instantiated.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Rendering;

public class MaterialTests
{
    private static (HeadlessHost host, MeshRenderer a, MeshRenderer b, Material shared) TwoSharing()
    {
        var host = new HeadlessHost();
        var shared = new Material(Color.Grey) { Name = "Paint" };
        var a = host.Engine.CreateObject("A").AddComponent<MeshRenderer>();
        var b = host.Engine.CreateObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        return (host, a, b, shared);
    }

    [Fact]
    public void ReadingMaterialGivesTheRendererItsOwnCopy()
    {
        var (_, a, b, shared) = TwoSharing();
        // This read has a side effect: it copies the shared material and makes the copy a's
        // SharedMaterial too, so a shows red there while b keeps the grey one. Later reads must
        // return that same copy, not make another.
        a.Material.Color = Color.Red;
        Assert.Equal(Color.Grey, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.Red, a.SharedMaterial.Color);
        Assert.Same(a.Material, a.Material);
        Assert.Equal("Paint", a.Material.Name);
    }

    [Fact]
    public void ChangingTheSharedMaterialReachesEveryRendererUsingIt()
    {
        var (_, a, b, shared) = TwoSharing();
        shared.EnableKeyword(Material.EmissionKeyword);
        Assert.True(a.SharedMaterial.IsKeywordEnabled("_EMISSION"));
        Assert.True(b.SharedMaterial.IsKeywordEnabled("_EMISSION"));
    }

    [Fact]
    public void EmissionGlowsOnlyWhileTheKeywordIsEnabled()
    {
        var m = new Material(Color.Grey) { EmissionColor = Color.Yellow };
        Assert.Equal(Color.Black, m.EffectiveEmission);
        m.EnableKeyword("_EMISSION");
        Assert.Equal(Color.Yellow, m.EffectiveEmission);
        // Copied while the keyword is on, so turning it off on the source afterwards shows that
        // the two keep separate keyword sets.
        var copy = new Material(m);
        m.DisableKeyword("_EMISSION");
        Assert.Equal(Color.Black, m.EffectiveEmission);
        Assert.True(copy.IsKeywordEnabled("_EMISSION"));
    }

    [Fact]
    public void ACopiedObjectGetsItsOwnMaterialButKeepsSharingTheShared()
    {
        var host = new HeadlessHost();
        var lamp = host.Engine.CreateObject("Lamp");
        var owned = lamp.AddComponent<MeshRenderer>();
        // Assigned through Material, so the renderer owns it and Instantiate must duplicate it,
        // offset included. The child below uses SharedMaterial, so its copy must point at the very
        // same instance.
        owned.Material = new Material(Color.White) { MainTextureOffset = new Vector2(0.25f, 0) };
        var shared = new Material(Color.Blue);
        var child = host.Engine.CreateObject("Shade", lamp.Transform).AddComponent<MeshRenderer>();
        child.SharedMaterial = shared;

        var copy = host.Engine.Instantiate(lamp);
        var copyOwned = copy.GetComponent<MeshRenderer>()!;
        copyOwned.Material.Color = Color.Red;
        Assert.Equal(Color.White, owned.Material.Color);
        Assert.Equal(new Vector2(0.25f, 0), copyOwned.Material.MainTextureOffset);
        Assert.Same(shared, copy.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial);
    }
}
