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
/// back faces are drawn into it, so a lit face never shadows itself. Drawing it stalls a software
/// GL's whole pipeline, so it is drawn in two layers: what has stood still for a while goes into a
/// standing map, drawn again only when that changes; each frame with traffic in the square restores
/// the standing depth under where the moving casters were and are (the map keeps it elsewhere) and
/// draws only them on top. While nothing moves visibly and the view stays near the square, the map
/// drawn last serves again.
/// </summary>
internal sealed unsafe class ShadowPass : IDisposable
{
    public const int Size = 768;
    /// <summary>Half the side of the shadowed square, in metres (6.5 cm a texel).</summary>
    private const float Reach = 25f;
    /// <summary>How deep the map looks along the sunlight, in metres, centred on the focus.</summary>
    private const float Depth = 100f;

    /// <summary>The casters come placed in the world already: only the sun's view and projection are left.</summary>
    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>How far under the ground, or under a caster lower than it, anything may stand to catch its shadow, in metres.</summary>
    private const float ReceiverDepth = 1f;

    /// <summary>How far the view's focus may stray from the last map's before the square is drawn afresh round it.</summary>
    private const float RefocusDistance = 1f;

    private readonly CasterLayer _standing = new(), _moving = new();
    private readonly SettleCounter _settle = new();
    private readonly ShadowTiles _tiles = new();
    /// <summary>Whether the moving layer's map holds the standing depth everywhere but under the tiles of its casters.</summary>
    private bool _mapOverStanding;
    /// <summary>The last map drawn and the sun it was drawn for; null when none stands.</summary>
    private (ShadowFrame Frame, Vector3 Sun)? _last;
    private RenderTexture2D _standingMap, _map;
    private Shader _shader;
    private int _mvp;
    private bool _made, _usable, _copiesTexels;

    /// <param name="seen">What the view takes in: a moving caster whose shadow falls wholly outside it is left out.</param>
    public ShadowFrame? Draw(RenderWorld world, RendererPlaces places, in ViewPose view, in ViewVolume seen)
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
        if (!Collect(world, places, seen, focus, right, up))
        {
            _last = null;
            return null;
        }
        bool standingChanged = !sameSquare || _standing.Moved;
        if (!standingChanged && !_moving.Moved) return _last!.Value.Frame;

        var pose = Matrix4x4.CreateFromQuaternion(sunward) * Matrix4x4.CreateTranslation(focus - world.SunDirection * (Depth * 0.5f));
        Matrix4x4.Invert(pose, out var engineView);
        Matrix4x4 gpuView = GpuSpace.Matrix(engineView);
        Matrix4x4 projection = GpuSpace.Orthographic(2f * Reach, 2f * Reach, 0f, Depth);
        // Raylib's matrices are laid out transposed: the product of the plain ones, transposed back.
        var toShadow = Matrix4x4.Transpose(Matrix4x4.Transpose(gpuView) * Matrix4x4.Transpose(projection));
        if (standingChanged)
        {
            Render(_standingMap, overStanding: false, _standing, toShadow);
            _standing.MarkDrawn();
            _mapOverStanding = false;
        }
        Texture2D depth = _standingMap.Depth;
        if (_moving.Count > 0)
        {
            Render(_map, overStanding: true, _moving, toShadow);
            _tiles.MarkDrawn();
            _mapOverStanding = true;
            depth = _map.Depth;
        }
        _moving.MarkDrawn();

        var frame = new ShadowFrame(toShadow, depth, focus, right, up, Reach);
        _last = (frame, world.SunDirection);
        return frame;
    }

    /// <summary>Draws a layer's casters into a map, over the standing depth or over a cleared one.</summary>
    private void Render(RenderTexture2D target, bool overStanding, CasterLayer layer, Matrix4x4 toShadow)
    {
        layer.Build();
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        try
        {
            // With the colour masked off the clear only resets the depth.
            Rlgl.ColorMask(false, false, false, false);
            if (overStanding) RestoreStanding(target);
            else Raylib.ClearBackground(Raylib_cs.Color.White);
            Rlgl.EnableDepthTest(); // raylib keeps it off outside its own 3D mode
            Rlgl.SetCullFace(0);
            Rlgl.EnableShader(_shader.Id);
            Rlgl.SetUniformMatrix(_mvp, toShadow);
            layer.Mesh.Draw();
        }
        finally
        {
            Rlgl.DisableShader();
            Rlgl.SetCullFace(1);
            Rlgl.DisableDepthTest();
            Rlgl.ColorMask(true, true, true, true);
            Raylib.EndTextureMode();
        }
    }

    /// <summary>
    /// The solid things in or over the square, each into the standing or the moving layer; ground
    /// slabs wider than the square shadow nothing worth its pixels.
    /// </summary>
    private bool Collect(RenderWorld world, RendererPlaces places, in ViewVolume seen, Vector3 focus, Vector3 right, Vector3 up)
    {
        var renderers = world.MeshRenderers;
        _settle.Reserve(renderers.Count);
        _standing.Begin();
        _moving.Begin();
        _tiles.Begin();
        float texels = Size / (2f * Reach);
        // The most either layer's mesh may come to: every mesh of the scene.
        int vertices = 0, indices = 0;
        for (int i = 0; i < places.Count; i++)
        {
            var r = renderers[i];
            if (places.HasMesh(i))
            {
                vertices += r.Mesh!.Vertices.Length;
                indices += r.Mesh!.Indices.Length;
            }
            if (!Casts(r, places, i, focus, right, up))
            {
                _settle.Forget(i);
                continue;
            }
            ref readonly var toWorld = ref places.ToWorld(i);
            var drawn = r.Mesh!.ForRadius(places.FacetRadius(i) * Size / (2f * Reach));
            if (_settle.Standing(i, r, toWorld))
            {
                _standing.Add(drawn, r.Mesh!, toWorld);
                continue;
            }
            // Only the moving layer: leaving standing casters out as the view turned would redraw the standing map.
            if (!ShadowMayShow(seen, places.Center(i), places.Radius(i), world.SunDirection)) continue;
            _moving.Add(drawn, r.Mesh!, toWorld);
            // Its sphere's square in the map, and a texel round it for the coarse meshes' corners.
            Vector3 d = places.Center(i) - focus;
            float x = (Vector3.Dot(d, right) + Reach) * texels, y = (Vector3.Dot(d, up) + Reach) * texels, half = places.Radius(i) * texels + 1f;
            _tiles.Mark((int)MathF.Floor(x - half), (int)MathF.Floor(y - half), (int)MathF.Ceiling(x + half) + 1, (int)MathF.Ceiling(y + half) + 1);
        }
        _settle.ForgetFrom(renderers.Count);
        // Casters pass between the layers as they start and stop: each layer has room for every
        // renderer of the scene, so neither allocates.
        int room = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(renderers.Count, 64));
        int vertexRoom = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(vertices, 1024));
        int indexRoom = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(indices, 2048));
        _standing.Reserve(room, vertexRoom, indexRoom);
        _moving.Reserve(room, vertexRoom, indexRoom);
        return _standing.Count + _moving.Count > 0;
    }

    private static bool Casts(MeshRenderer r, RendererPlaces places, int index, Vector3 focus, Vector3 right, Vector3 up)
    {
        if (!places.HasMesh(index) || r.SharedMaterial.Color.A < 0.999f) return false;
        float radius = places.Radius(index);
        if (radius > Reach) return false;
        Vector3 d = places.Center(index) - focus;
        return MathF.Abs(Vector3.Dot(d, right)) <= Reach + radius && MathF.Abs(Vector3.Dot(d, up)) <= Reach + radius;
    }

    /// <summary>
    /// Whether any of a caster's shadow may fall in view: its sphere swept along the sunlight down to
    /// a little under the ground (or under the caster, should it be lower), in pieces the view volume
    /// is asked about one by one.
    /// </summary>
    internal static bool ShadowMayShow(in ViewVolume seen, Vector3 center, float radius, Vector3 sun)
    {
        if (sun.Y > -0.1f) return true; // a sun this low throws shadows too long to follow
        float floor = MathF.Min(0f, center.Y - radius) - ReceiverDepth;
        float length = (center.Y + radius - floor) / -sun.Y;
        int pieces = Math.Clamp((int)MathF.Ceiling(length / (2f * radius + 1f)), 1, 8);
        float step = length / pieces;
        for (int k = 0; k < pieces; k++)
            if (seen.MayContain(center + sun * (step * (k + 0.5f)), radius + step * 0.5f)) return true;
        return false;
    }

    /// <summary>Brings the standing depth back into the moving layer's map: only under the moving casters' tiles when the rest still holds it.</summary>
    private void RestoreStanding(RenderTexture2D target)
    {
        if (!_mapOverStanding)
        {
            CopyDepth(_standingMap, target, new TexelRect(0, 0, Size, Size));
            return;
        }
        var dirty = _tiles.Dirty();
        for (int i = 0; i < dirty.Length; i++) CopyDepth(_standingMap, target, dirty[i]);
    }

    /// <summary>A straight texel copy where the GL has one: cheaper than a depth blit on a software GL.</summary>
    private void CopyDepth(RenderTexture2D from, RenderTexture2D to, TexelRect r)
    {
        if (_copiesTexels)
        {
            NativeGl.CopyImageSubData(from.Depth.Id, NativeGl.Texture2D, 0, r.X, r.Y, 0, to.Depth.Id, NativeGl.Texture2D, 0, r.X, r.Y, 0, r.Width, r.Height, 1);
            return;
        }
        Rlgl.BindFramebuffer(NativeRlgl.ReadFramebuffer, from.Id);
        Rlgl.BindFramebuffer(NativeRlgl.DrawFramebuffer, to.Id);
        // The GL's corners, whatever the binding's parameter names say.
        NativeRlgl.BlitFramebuffer(r.X, r.Y, r.X + r.Width, r.Y + r.Height, r.X, r.Y, r.X + r.Width, r.Y + r.Height, NativeRlgl.DepthBufferBit);
        Rlgl.BindFramebuffer(NativeRlgl.Framebuffer, to.Id);
    }

    private bool Make()
    {
        if (_made) return _usable;
        _made = true;
        if (NativeGl.TexParameteri == null) return false;
        if (NativeGl.DrawElements == null) return false;
        _copiesTexels = NativeGl.CopyImageSubData != null && NativeGl.VersionAtLeast(4, 3);
        _usable = MakeMap(out _standingMap) & MakeMap(out _map);
        if (!_usable) return false;

        _shader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        _mvp = Raylib.GetShaderLocation(_shader, "mvp");
        return true;
    }

    private static bool MakeMap(out RenderTexture2D map)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint color = Rlgl.LoadTexture(null, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
        uint depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        map = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = color, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete) return false;

        // Sampled through a comparing sampler: one lookup gives the sunlit share of the four nearest texels.
        Rlgl.EnableTexture(depth);
        NativeGl.TexParameteri(NativeGl.Texture2D, NativeGl.TextureCompareMode, NativeGl.CompareRefToTexture);
        NativeGl.TexParameteri(NativeGl.Texture2D, NativeGl.TextureCompareFunc, NativeGl.LessOrEqual);
        Rlgl.DisableTexture();
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return true;
    }

    public void Dispose()
    {
        if (!_made) return;
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
        _standing.Dispose();
        _moving.Dispose();
        Unload(_standingMap);
        Unload(_map);
    }

    private static void Unload(RenderTexture2D map)
    {
        if (map.Id != 0) Rlgl.UnloadFramebuffer(map.Id);
        if (map.Texture.Id != 0) Rlgl.UnloadTexture(map.Texture.Id);
        if (map.Depth.Id != 0) Rlgl.UnloadTexture(map.Depth.Id);
    }
}

/// <summary>One layer of the shadow map's casters: this frame's, and those its map was last drawn with.</summary>
internal sealed class CasterLayer : IDisposable
{
    public readonly CasterMesh Mesh = new();
    private CasterList _drawn = new(), _seen = new();

    public int Count => _seen.Count;

    /// <summary>Whether casters have come, gone or moved visibly since the layer was last drawn.</summary>
    public bool Moved => !_seen.SameAs(_drawn);

    public void Begin() => _seen.Clear();

    /// <param name="drawn">The mesh drawn into the map, coarse when small.</param>
    public void Add(Mesh drawn, Mesh mesh, in Matrix4x4 toWorld) => _seen.Add(mesh, drawn, toWorld);

    /// <summary>This frame's casters into the mesh, only when the layer is drawn: most frames a town's standing layer is not.</summary>
    public void Build() => Mesh.Build(_seen);

    public void MarkDrawn() => (_drawn, _seen) = (_seen, _drawn);

    public void Reserve(int casters, int vertices, int indices)
    {
        _drawn.Reserve(casters);
        _seen.Reserve(casters);
        Mesh.Reserve(vertices, indices);
    }

    public void Dispose() => Mesh.Dispose();
}
