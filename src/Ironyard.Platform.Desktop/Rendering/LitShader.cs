using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The one lit shader: sun, ambient, up to eight point, spot or directional lights, a main texture
/// with tiling and offset, emission and distance fog. A variant is compiled, on first use, for each
/// count of lights and with or without a texture: a software GL notices every unused light and every
/// texture sample over a whole screen of pixels, and with or without the sun's shadows and the fog.
/// Instances are drawn with the lights that reach them, and without fog while wholly nearer than it
/// begins.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly LitProgram?[] _variants = new LitProgram?[8 * (FrameLighting.MaxLights + 1)];
    private readonly FrameLighting _frame = new();
    private long _stamp;

    public FrameLighting Lighting => _frame;

    public void SetFrame(RenderWorld world, in ViewPose view, ShadowFrame? shadows)
    {
        _frame.Update(world, view);
        _frame.Shadows = shadows;
        _stamp++;
    }

    /// <summary>
    /// What lights an instance: one bit per chosen light that reaches it, <see cref="InShadowMap"/>
    /// where the sun's shadow map covers it and <see cref="InFog"/> where the fog reaches it. The
    /// batches keep it in the instance's last matrix element.
    /// </summary>
    public static int MaskOf(in Matrix4x4 instance) => (int)instance.M44;

    public const int InShadowMap = 1 << FrameLighting.MaxLights;
    public const int InFog = InShadowMap << 1;

    public int Lights(Vector3 center, float radius) =>
        _frame.Reach(center, radius) | (_frame.Shadows is { } s && s.Covers(center, radius) ? InShadowMap : 0)
        | (_frame.Fogs(center, radius) ? InFog : 0);

    /// <summary>
    /// Draws the instances, one call for each set of lights among them: the batches sort each set
    /// into one run, so every call draws straight from the batch.
    /// </summary>
    public int Draw(Raylib_cs.Mesh mesh, Texture2D? texture, in SurfaceKey surface, Span<Matrix4x4> instances)
    {
        int calls = 0;
        for (int start = 0; start < instances.Length; calls++)
        {
            int mask = MaskOf(instances[start]);
            int end = start + 1;
            while (end < instances.Length && MaskOf(instances[end]) == mask) end++;
            DrawGroup(mesh, texture, surface, instances[start..end], mask);
            start = end;
        }
        return calls;
    }

    private void DrawGroup(Raylib_cs.Mesh mesh, Texture2D? texture, in SurfaceKey surface, Span<Matrix4x4> instances, int mask)
    {
        byte lights = (byte)mask;
        var program = Variant(texture != null, System.Numerics.BitOperations.PopCount(lights), (mask & InShadowMap) != 0, (mask & InFog) != 0);
        if (program.FrameStamp != _stamp) program.SetFrame(_frame, _stamp);
        program.SetLights(_frame, lights);
        program.Draw(mesh, texture ?? GpuTextures.White, surface, instances);
    }

    private LitProgram Variant(bool textured, int lights, bool shadows, bool fog)
    {
        int index = ((textured ? 1 : 0) + (shadows ? 2 : 0) + (fog ? 4 : 0)) * (FrameLighting.MaxLights + 1) + lights;
        return _variants[index] ??= new LitProgram(textured, lights, shadows, fog);
    }

    public void Dispose()
    {
        foreach (var v in _variants) v?.Dispose();
    }
}
