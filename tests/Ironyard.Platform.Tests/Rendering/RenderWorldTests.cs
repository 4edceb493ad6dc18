/*
 * Checks what the render world offers for drawing as components are disabled, objects deactivated
 * or destroyed, and the quality level changed. Everything runs on a headless engine, and the tests
 * read the engine's lists and flags instead of pixels.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void OnlyEnabledRenderersOnActiveObjectsAreDrawn()
    {
        var engine = new HeadlessHost().Engine;
        var crate = engine.CreateObject("Crate").AddComponent<MeshRenderer>();
        var cable = engine.CreateObject("Cable").AddComponent<LineRenderer>();
        Assert.Contains(crate, engine.Rendering.MeshRenderers);
        Assert.Contains(cable, engine.Rendering.LineRenderers);

        // Two different switches are tried: the component's own flag for the crate and the whole
        // object's active state for the cable.
        crate.Enabled = false;
        cable.SceneObject.SetActive(false);
        Assert.DoesNotContain(crate, engine.Rendering.MeshRenderers);
        Assert.DoesNotContain(cable, engine.Rendering.LineRenderers);

        // Enabled again so that it is listed when destroyed. Destroy takes effect only during the
        // next Frame, so the renderer is still listed until then.
        crate.Enabled = true;
        engine.Destroy(crate.SceneObject);
        Assert.Contains(crate, engine.Rendering.MeshRenderers);
        engine.Frame(1f / 60f);
        Assert.Empty(engine.Rendering.MeshRenderers);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, true)]
    public void LowQualityDropsFogAndImageEffects(int quality, bool fog, bool effects)
    {
        var engine = new HeadlessHost().Engine;
        var bloom = engine.CreateObject("Camera").AddComponent<Bloom>();
        engine.App.QualityLevel = quality;
        Assert.Equal(fog, engine.Rendering.FogActive);
        Assert.Equal(effects, engine.Rendering.IsShown(bloom));
        bloom.Enabled = false;
        Assert.False(engine.Rendering.IsShown(bloom));
    }
}
