using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>One compiled variant of the lit shader, its uniform locations, and the raylib material that carries it.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly int _baseAlpha, _uvTransform, _emission, _sunDirection, _sunColor, _ambient, _cameraPosition;
    private readonly int _lightCount, _lightPosition, _lightColor, _lightSpot, _fogColor, _fogRange;

    public LitProgram(bool textured)
    {
        string fragment = "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + LitShaderSource.FragmentBody;
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.VertexSource, fragment);
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _baseAlpha = Location("baseAlpha");
        _uvTransform = Location("uvTransform");
        _emission = Location("emission");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambient = Location("ambient");
        _cameraPosition = Location("cameraPosition");
        _lightCount = Location("lightCount");
        _lightPosition = Location("lightPosition");
        _lightColor = Location("lightColor");
        _lightSpot = Location("lightSpot");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    public void SetFrame(FrameLighting frame)
    {
        Set(_sunDirection, frame.SunDirection);
        Set(_sunColor, frame.SunColor);
        Set(_ambient, frame.Ambient);
        Set(_cameraPosition, frame.CameraPosition);
        Raylib.SetShaderValue(_shader, _lightCount, frame.LightCount, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(_shader, _lightPosition, frame.LightPositions.AsSpan(), ShaderUniformDataType.Vec4, frame.LightPositions.Length);
        Raylib.SetShaderValueV(_shader, _lightColor, frame.LightColors.AsSpan(), ShaderUniformDataType.Vec4, frame.LightColors.Length);
        Raylib.SetShaderValueV(_shader, _lightSpot, frame.LightSpots.AsSpan(), ShaderUniformDataType.Vec4, frame.LightSpots.Length);
        Set(_fogColor, frame.Fog);
        Raylib.SetShaderValue(_shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Draws every instance of one surface in one call.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Texture2D texture, in SurfaceKey surface, Span<Matrix4x4> transforms)
    {
        Raylib.SetShaderValue(_shader, _baseAlpha, surface.Alpha, ShaderUniformDataType.Float);
        Set(_uvTransform, new Vector4(surface.Scale, surface.Offset.X, surface.Offset.Y));
        var e = surface.Emission;
        Set(_emission, new Vector3(e.R, e.G, e.B));
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        fixed (Matrix4x4* m = transforms) Raylib.DrawMeshInstanced(mesh, _material, m, transforms.Length);
    }

    private void Set(int location, Vector3 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec3);
    private void Set(int location, Vector4 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        // Unloading the material unloads its shader; the texture is the caches' to unload.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextures.White;
        Raylib.UnloadMaterial(_material);
    }
}
