using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Where this frame's sun shadow map lies (GPU world to its clip space), its depth texture, and the
/// square it covers, whose centre and sides are given in the engine's space.
/// </summary>
internal readonly record struct ShadowFrame(Matrix4x4 Matrix, Texture2D Texture, Vector3 Focus, Vector3 Right, Vector3 Up, float Reach)
{
    /// <summary>Whether a sphere may catch a shadow: things wholly beside the square are drawn without the lookup.</summary>
    public bool Covers(Vector3 center, float radius)
    {
        Vector3 d = center - Focus;
        return MathF.Abs(Vector3.Dot(d, Right)) < Reach + radius && MathF.Abs(Vector3.Dot(d, Up)) < Reach + radius;
    }
}

/// <summary>
/// The sun's shadow map: the depth of everything solid near the view, seen along the sunlight, in a
/// small square texture the lit shader compares against. It covers a square round a point ahead of
/// the camera, where machines, hooks and loads are worked; shadows fade out toward its edge. Only
/// back faces are drawn into it, so a lit face never shadows itself. While nothing in the square
/// moves visibly and the view stays near it, the map drawn last serves again: drawing it stalls a
/// software GL's whole pipeline until it is done.
/// </summary>
internal sealed unsafe class ShadowPass : IDisposable
{
    public const int Size = 768;
    /// <summary>Half the side of the shadowed square, in metres (6.5 cm a texel).</summary>
    private const float Reach = 25f;
    /// <summary>How deep the map looks along the sunlight, in metres, centred on the focus.</summary>
    private const float Depth = 100f;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>How far the view's focus may stray from the last map's before the square is drawn afresh round it.</summary>
    private const float RefocusDistance = 1f;

    private readonly DrawBatches _casters = new();
    /// <summary>The casters of the map that stands, and those of this frame.</summary>
    private CasterList _drawn = new(), _seen = new();
    /// <summary>The last map drawn and the sun it was drawn for; null when none stands.</summary>
    private (ShadowFrame Frame, Vector3 Sun)? _last;
    private RenderTexture2D _target;
    private Shader _shader;
    private Raylib_cs.Material _material;
    private bool _made, _usable;

    public ShadowFrame? Draw(RenderWorld world, in ViewPose view, GpuMeshes meshes, FrameProfile profile)
    {
        if (!Make()) return null;

        // The square follows the view in whole texels, so standing edges do not crawl as it moves.
        Quaternion sunward = Mathx.LookRotation(world.SunDirection, MathF.Abs(world.SunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        Vector3 right = Vector3.Transform(Vector3.UnitX, sunward), up = Vector3.Transform(Vector3.UnitY, sunward);
        Vector3 focus = view.Position + view.Forward * (Reach * 0.6f);
        float texel = 2f * Reach / Size;
        focus += right * (MathF.Round(Vector3.Dot(focus, right) / texel) * texel - Vector3.Dot(focus, right))
               + up * (MathF.Round(Vector3.Dot(focus, up) / texel) * texel - Vector3.Dot(focus, up));
        // The last map serves on while the view stays near its square: then only moving casters call for a new one.
        bool sameSquare = _last is { } last && last.Sun == world.SunDirection && Vector3.Distance(last.Frame.Focus, focus) < RefocusDistance;
        if (sameSquare) focus = _last!.Value.Frame.Focus;

        // Nothing to cast a shadow: the pass and the lookup are both skipped.
        if (!Collect(world, focus, right, up, out bool moved))
        {
            _last = null;
            return null;
        }
        if (sameSquare && !moved)
        {
            _casters.Clear();
            return _last!.Value.Frame;
        }

        (_drawn, _seen) = (_seen, _drawn);
        var pose = Matrix4x4.CreateFromQuaternion(sunward) * Matrix4x4.CreateTranslation(focus - world.SunDirection * (Depth * 0.5f));
        Matrix4x4.Invert(pose, out var engineView);
        Matrix4x4 gpuView = GpuSpace.Matrix(engineView);
        Matrix4x4 projection = GpuSpace.Orthographic(2f * Reach, 2f * Reach, 0f, Depth);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_target);
        try
        {
            // With the colour masked off the clear only resets the depth.
            Rlgl.ColorMask(false, false, false, false);
            Raylib.ClearBackground(Raylib_cs.Color.White);
            Rlgl.EnableDepthTest(); // raylib keeps it off outside its own 3D mode
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(gpuView);
            Rlgl.SetCullFace(0);
            var batches = _casters.Batches;
            for (int i = 0; i < batches.Count; i++)
            {
                var batch = batches[i];
                if (batch.Count == 0) continue;
                fixed (Matrix4x4* m = batch.Transforms)
                    Raylib.DrawMeshInstanced(meshes.Get(batch.Surface.Mesh), _material, m, batch.Count);
            }
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            Rlgl.SetCullFace(1);
            Rlgl.DisableDepthTest();
            Rlgl.ColorMask(true, true, true, true);
            Raylib.EndTextureMode();
            _casters.Clear();
        }

        // Raylib's matrices are laid out transposed: the product of the plain ones, transposed back.
        var toShadow = Matrix4x4.Transpose(Matrix4x4.Transpose(gpuView) * Matrix4x4.Transpose(projection));
        var frame = new ShadowFrame(toShadow, _target.Depth, focus, right, up, Reach);
        _last = (frame, world.SunDirection);
        return frame;
    }

    /// <summary>
    /// The solid things in or over the square; ground slabs wider than the square shadow nothing
    /// worth its pixels. <paramref name="moved"/> tells whether they have come, gone or moved
    /// visibly since the map that stands was drawn.
    /// </summary>
    private bool Collect(RenderWorld world, Vector3 focus, Vector3 right, Vector3 up, out bool moved)
    {
        var renderers = world.MeshRenderers;
        _seen.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || r.SharedMaterial.Color.A < 0.999f) continue;
            Matrix4x4 toWorld = r.Transform.LocalToWorldMatrix;
            var (center, radius) = ViewVolume.BoundingSphere(r.Mesh, toWorld);
            if (radius > Reach) continue;
            Vector3 d = center - focus;
            if (MathF.Abs(Vector3.Dot(d, right)) > Reach + radius || MathF.Abs(Vector3.Dot(d, up)) > Reach + radius) continue;
            var mesh = radius < Mesh.CoarseBelowPixels * 2f * Reach / Size ? r.Mesh.Coarse : r.Mesh;
            _casters.Add(new SurfaceKey(mesh, 1f, null, Vector2.Zero, Vector2.One, default), GpuSpace.Matrix(toWorld), default, 0);
            _seen.Add(r.Mesh, toWorld);
        }
        moved = !_seen.SameAs(_drawn);
        if (_seen.Count == 0) _casters.Clear();
        return _seen.Count > 0;
    }

    private bool Make()
    {
        if (_made) return _usable;
        _made = true;
        if (NativeGl.TexParameteri == null) return false;
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint color = Rlgl.LoadTexture(null, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _usable = Rlgl.FramebufferComplete(framebuffer);
        _target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = color, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!_usable) return false;

        // Sampled through a comparing sampler: one lookup gives the sunlit share of the four nearest texels.
        Rlgl.EnableTexture(depth);
        NativeGl.TexParameteri(NativeGl.Texture2D, NativeGl.TextureCompareMode, NativeGl.CompareRefToTexture);
        NativeGl.TexParameteri(NativeGl.Texture2D, NativeGl.TextureCompareFunc, NativeGl.LessOrEqual);
        Rlgl.DisableTexture();
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);

        string defines = "#version 330\n#define LIGHTS 0\n";
        _shader = Raylib.LoadShaderFromMemory(defines + LitShaderSource.VertexBody, DepthFragment);
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        return true;
    }

    public void Dispose()
    {
        if (!_made) return;
        if (_material.Shader.Id != 0) Raylib.UnloadMaterial(_material);
        if (_target.Id != 0) Rlgl.UnloadFramebuffer(_target.Id);
        if (_target.Texture.Id != 0) Rlgl.UnloadTexture(_target.Texture.Id);
        if (_target.Depth.Id != 0) Rlgl.UnloadTexture(_target.Depth.Id);
    }
}
