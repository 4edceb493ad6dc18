using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Draws the world as the drawing camera sees it: sky, every mesh and line renderer through the lit
/// shader (instanced per surface, see-through ones last), then the camera's image effects.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures = new();
    private readonly DrawBatches _batches = new();
    private readonly ShadowPass _shadows = new();
    private readonly HiddenAreaMask _hidden = new();
    private readonly RendererPlaces _places = new();
    /// <summary>A thing whose radius on screen is under this many pixels covers no pixel's centre reliably: it is not drawn.</summary>
    private const float UnseenBelowPixels = 0.5f;

    private LitShader? _lit;
    private SkyPass? _sky;
    private ImageEffectPass? _effects;

    /// <summary>The panel insides this frame's mask pass filled, for the interface to leave alone.</summary>
    public IReadOnlyList<(int Index, Rect Inside)> Prefilled => _hidden.Prefilled;

    public void Draw(Engine engine, PassClock clock)
    {
        // Shaders need the window's GL context, so they are made on the first frame.
        _lit ??= new LitShader();
        _sky ??= new SkyPass();
        _effects ??= new ImageEffectPass();

        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0) return; // minimised
        var world = engine.Rendering;
        var profile = world.Profile;
        var view = ViewPose.Of(world.ActiveCamera);
        bool sky = view.Camera is not { ClearFlags: CameraClearFlags.SolidColor };
        _places.Update(world.MeshRenderers);
        var volume = new ViewVolume(view.Position, view.Rotation, view.FieldOfView, width / (float)height, view.Near, view.Far);
        ShadowFrame? shadows = world.ShadowsActive ? _shadows.Draw(world, _places, view, volume) : null;
        clock.Lap(RenderPass.Shadows);
        // Under a sky the screen starts as the ground colour the sky pass leaves undrawn.
        NativeGl.ClearAll(ToRaylib(sky ? world.GroundColor : view.Camera!.ClearColor));
        var effects = EffectsOf(world, view);
        // The glow and the shafts read the world round the pixels they light, under a panel's edge too.
        _hidden.Mark(engine, ImageEffectPass.Reach(effects.Bloom, effects.Shafts, effects.Sun, height), width, height,
            ImageEffectPass.AddsOnlyWhereShown(effects.Bloom, width, height));

        _lit.SetFrame(world, view, shadows);
        profile.CountLights(_lit.Lighting.LightCount);
        float pixelsPerRadian = height * 0.5f / MathF.Tan(view.FieldOfView * 0.5f * Mathx.Deg2Rad);
        Collect(world, volume, view.Position, pixelsPerRadian, profile);
        _batches.Sort();
        view.BeginMode3D(width, height);
        try
        {
            DrawSolid(profile);
            clock.Lap(RenderPass.World);
            if (sky)
            {
                _sky.Draw(world, view, width, height, _hidden.Areas);
                clock.Lap(RenderPass.Sky);
            }
            Rlgl.DisableDepthMask();
            DrawTransparent(profile);
        }
        finally
        {
            // Even when a draw throws: a 3D mode left open each frame overflows raylib's matrix
            // stack within a second and takes the game down, and unemptied groups would grow.
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            _batches.Clear();
        }
        clock.Lap(RenderPass.World);

        if (effects.Bloom != null || effects.Shafts != null)
            _effects.Apply(effects.Bloom, effects.Shafts, effects.Sun, width, height, _hidden.Shown);
        clock.Lap(RenderPass.Effects);
    }

    private void Collect(RenderWorld world, in ViewVolume volume, Vector3 eye, float pixelsPerRadian, FrameProfile profile)
    {
        // Indexed loops: enumerating through the read-only lists would allocate every frame.
        var meshes = world.MeshRenderers;
        int culled = 0;
        for (int i = 0; i < _places.Count; i++)
        {
            if (!_places.HasMesh(i)) continue;
            Vector3 center = _places.Center(i);
            float radius = _places.Radius(i);
            // Pixels a metre across its centre, and its radius on screen (infinite with the eye at its centre).
            float pixelsPerMetre = pixelsPerRadian / Vector3.Distance(center, eye);
            float pixels = radius * pixelsPerMetre;
            if (!volume.MayContain(center, radius) || pixels < UnseenBelowPixels)
            {
                culled++;
                continue;
            }
            var r = meshes[i];
            var material = r.SharedMaterial;
            // Far, small or thin, a round mesh loses facets.
            var mesh = r.Mesh!.ForRadius(_places.FacetRadius(i) * pixelsPerMetre);
            _batches.Add(i, mesh, material, GpuSpace.Matrix(_places.ToWorld(i)), _lit!.Lights(center, radius));
        }
        _batches.ForgetPast(_places.Count);
        profile.CountCulled(culled);
        var lines = world.LineRenderers;
        int lineParts = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            CollectLine(lines[i], eye, pixelsPerRadian);
            lineParts += 2 * lines[i].PositionCount;
        }
        // Things pass between groups as they come near or go far (a finer or coarser mesh, a lamp,
        // the fog), so any group may grow to a new peak mid-run: each has room for everything the
        // scene draws, and no frame allocates once the scene has been seen.
        int room = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(_places.Count + lineParts, 64));
        int groupRoom = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(_batches.Batches.Count * 2, 16));
        _batches.Reserve(groupRoom, room);
    }

    /// <summary>
    /// A line is a cylinder per segment, with a ball at each bend so thick cables stay round. A thin
    /// cable is a few pixels across: its pieces take the facets their width on screen is worth.
    /// </summary>
    private void CollectLine(LineRenderer line, Vector3 eye, float pixelsPerRadian)
    {
        var material = line.SharedMaterial;
        Vector3 a = line.GetWorldPosition(0);
        for (int i = 1; i < line.PositionCount; i++)
        {
            Vector3 b = line.GetWorldPosition(i);
            Vector3 d = b - a;
            float length = d.Length();
            if (length > 1e-5f)
            {
                float width = (line.WidthAt(i - 1) + line.WidthAt(i)) * 0.5f;
                Vector3 middle = (a + b) * 0.5f;
                // Seen from its nearer end, so a long segment close by keeps its facets.
                float near = MathF.Max(Vector3.Distance(middle, eye) - length * 0.5f, 1e-3f);
                var segment = SurfaceKey.Of(Mesh.Cylinder.ForRadius(width * 0.5f * pixelsPerRadian / near), material);
                Matrix4x4 m = Matrix4x4.CreateScale(width, length, width)
                              * Matrix4x4.CreateFromQuaternion(Mathx.FromToRotation(Vector3.UnitY, d / length))
                              * Matrix4x4.CreateTranslation(middle);
                _batches.Add(segment, GpuSpace.Matrix(m), material.Color, _lit!.Lights(middle, length * 0.5f + width));
            }
            if (i < line.PositionCount - 1)
            {
                float w = line.WidthAt(i);
                float pixels = w * 0.5f * pixelsPerRadian / MathF.Max(Vector3.Distance(b, eye), 1e-3f);
                var joint = SurfaceKey.Of(Mesh.Sphere.ForRadius(pixels), material);
                _batches.Add(joint, GpuSpace.Matrix(Matrix4x4.CreateScale(w) * Matrix4x4.CreateTranslation(b)), material.Color, _lit!.Lights(b, w));
            }
            a = b;
        }
    }

    /// <summary>
    /// The solid world, large things first. They hold most of the frame's pixels: handed to the
    /// raster threads at once, they are shaded while this thread queues the many small things,
    /// which on a software GL took 9-17% off a city, yard or Showroom frame.
    /// </summary>
    private void DrawSolid(FrameProfile profile)
    {
        var batches = _batches.Batches;
        bool anyLarge = false;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.LargeCount == 0) continue;
            Draw(batch, batch.Large, profile);
            anyLarge = true;
        }
        if (anyLarge) NativeGl.StartQueued();
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Surface.IsTransparent || batch.Count == batch.LargeCount) continue;
            Draw(batch, batch.Small, profile);
        }
    }

    private void DrawTransparent(FrameProfile profile)
    {
        var batches = _batches.Batches;
        for (int i = 0; i < batches.Count; i++)
            if (batches[i].Surface.IsTransparent && batches[i].Count > 0) Draw(batches[i], batches[i].Instances, profile);
    }

    private void Draw(DrawBatches.Batch batch, Span<Matrix4x4> instances, FrameProfile profile)
    {
        Texture2D? texture = batch.Surface.Texture == null ? null : _textures.Get(batch.Surface.Texture);
        int calls = _lit!.Draw(_meshes.Get(batch.Surface.Mesh), texture, batch.Surface, instances);
        profile.CountDraw(calls, instances.Length, batch.Surface.Mesh.TriangleCount);
    }

    private readonly record struct Effects(Bloom? Bloom, SunShafts? Shafts, Vector2? Sun);

    /// <summary>The camera's shown effects, and the sun on screen (pixels from the top left) while shafts are on and it is ahead.</summary>
    private static Effects EffectsOf(RenderWorld world, in ViewPose view)
    {
        if (view.Camera is not { } camera) return default;
        var bloom = camera.GetComponent<Bloom>();
        var shafts = camera.GetComponent<SunShafts>();
        if (!world.IsShown(bloom)) bloom = null;
        if (!world.IsShown(shafts)) shafts = null;
        Vector2? sun = null;
        if (shafts != null)
        {
            Vector3 p = camera.WorldToScreenPoint(view.Position - world.SunDirection * (view.Far * 0.5f));
            if (p.Z > 0) sun = new Vector2(p.X, p.Y);
        }
        return new Effects(bloom, shafts, sun);
    }

    private static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)(Mathx.Clamp01(c.R) * 255f), (byte)(Mathx.Clamp01(c.G) * 255f), (byte)(Mathx.Clamp01(c.B) * 255f), (byte)(Mathx.Clamp01(c.A) * 255f));

    public void Dispose()
    {
        _lit?.Dispose();
        _sky?.Dispose();
        _effects?.Dispose();
        _shadows.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
