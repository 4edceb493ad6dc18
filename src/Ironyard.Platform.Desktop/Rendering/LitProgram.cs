/*
 * Compiles the lit shader for one combination of texture, light count, shadows and fog, and draws
 * instanced meshes with it. Uniforms keep their values in the GL program between draws, so the
 * work is split by how often it changes: SetFrame for the frame's lighting, SetLights for a choice
 * of lights, Draw for each surface. The first two must have run with current values before Draw,
 * which sets only what belongs to the surface.
 */
using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>One compiled variant of the lit shader, its uniform locations, and the raylib material that carries it.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    /// <summary>
    /// A location is -1 when the compiled variant does not use that uniform; setting it then has no
    /// effect, so the setters need no case for each variant.
    /// </summary>
    private readonly int _baseAlpha, _uvTransform, _emission, _sunDirection, _sunColor, _ambient, _cameraPosition;
    private readonly int _lightPosition, _lightColor, _lightSpot, _fogColor, _fogRange;
    private readonly int _shadowMatrix;
    private readonly Vector4[] _positions, _colors, _spots;

    public LitProgram(bool textured, int lights, bool shadows, bool fog)
    {
        Lights = lights;
        // The version line must come before the defines and the body. With a texture, two lights
        // and fog the prefix is "#version 330", "#define LIGHTS 2", "#define TEXTURED", "#define
        // FOG", each on its own line.
        string defines = $"#version 330\n#define LIGHTS {lights}\n" + (textured ? "#define TEXTURED\n" : "") + (shadows ? "#define SHADOWS\n" : "")
                         + (fog ? "#define FOG\n" : "");
        _shader = Raylib.LoadShaderFromMemory(defines + LitShaderSource.VertexBody, defines + LitShaderSource.FragmentBody);
        // DrawMeshInstanced feeds the per-instance matrices to the attribute held in this slot, so
        // it takes an attribute's location and not a uniform's.
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        // Raylib binds each material map to its slot's sampler: the shadow map rides in a slot the game has no use for.
        _shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(_shader, "shadowMap");
        _shadowMatrix = Location("shadowMatrix");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _baseAlpha = Location("baseAlpha");
        _uvTransform = Location("uvTransform");
        _emission = Location("emission");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambient = Location("ambient");
        _cameraPosition = Location("cameraPosition");
        _lightPosition = Location("lightPosition");
        _lightColor = Location("lightColor");
        _lightSpot = Location("lightSpot");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _positions = new Vector4[Math.Max(lights, 1)];
        _colors = new Vector4[Math.Max(lights, 1)];
        _spots = new Vector4[Math.Max(lights, 1)];
    }

    public int Lights { get; }

    /// <summary>The frame this variant last took the frame's lighting in.</summary>
    public long FrameStamp { get; private set; } = -1;

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    public void SetFrame(FrameLighting frame, long stamp)
    {
        FrameStamp = stamp;
        Set(_sunDirection, frame.SunDirection);
        Set(_sunColor, frame.SunColor);
        Set(_ambient, frame.Ambient);
        Set(_cameraPosition, frame.CameraPosition);
        Set(_fogColor, frame.Fog);
        Raylib.SetShaderValue(_shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
        // Variants without the shadow matrix skip this, as do frames whose Shadows is null.
        if (_shadowMatrix >= 0 && frame.Shadows is { } shadows)
        {
            Raylib.SetShaderValueMatrix(_shader, _shadowMatrix, shadows.Matrix);
            _material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows.Texture;
        }
    }

    /// <summary>The lights of the mask; it has exactly as many bits set as this variant adds lights.</summary>
    public void SetLights(FrameLighting frame, byte mask)
    {
        if (Lights == 0) return;
        // Gather packs the chosen lights to the front: mask 0b0101 puts lights 0 and 2 into
        // entries 0 and 1, for a variant with Lights = 2. More bits would run past the arrays;
        // fewer would send entries left from an earlier call.
        frame.Gather(mask, _positions, _colors, _spots);
        Raylib.SetShaderValueV(_shader, _lightPosition, _positions.AsSpan(), ShaderUniformDataType.Vec4, Lights);
        Raylib.SetShaderValueV(_shader, _lightColor, _colors.AsSpan(), ShaderUniformDataType.Vec4, Lights);
        Raylib.SetShaderValueV(_shader, _lightSpot, _spots.AsSpan(), ShaderUniformDataType.Vec4, Lights);
    }

    /// <summary>Draws every instance of one surface in one call.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Texture2D texture, in SurfaceKey surface, Span<Matrix4x4> transforms)
    {
        Raylib.SetShaderValue(_shader, _baseAlpha, surface.Alpha, ShaderUniformDataType.Float);
        // Scale fills x and y, the offset z and w.
        Set(_uvTransform, new Vector4(surface.Scale, surface.Offset.X, surface.Offset.Y));
        var e = surface.Emission;
        Set(_emission, new Vector3(e.R, e.G, e.B));
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        // The matrices reach raylib unchanged, so they must already be mirrored and transposed as
        // GpuSpace.Matrix does it.
        fixed (Matrix4x4* m = transforms) Raylib.DrawMeshInstanced(mesh, _material, m, transforms.Length);
    }

    private void Set(int location, Vector3 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec3);
    private void Set(int location, Vector4 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        // Unloading the material unloads its shader; the texture is the caches' to unload.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextures.White;
        // A default texture has id 0, which GL ignores when asked to delete it, so the shadow map
        // outlives this material.
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        Raylib.UnloadMaterial(_material);
    }
}
