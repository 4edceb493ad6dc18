using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The one lit shader: sun, ambient, up to eight point, spot or directional lights, a main texture
/// with tiling and offset, emission and distance fog. Drawn instanced: one call per surface.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            // Dividing by the squared axis scales keeps normals true under uneven scale.
            vec3 inverseScale2 = 1.0 / max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), vec3(1e-12));
            fragNormal = m * (vertexNormal * inverseScale2);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec4 uvTransform;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 cameraPosition;
        uniform int lightCount;
        uniform vec4 lightPosition[8];
        uniform vec4 lightColor[8];
        uniform vec4 lightSpot[8];
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord * uvTransform.xy + uvTransform.zw) * baseColor;
            vec3 n = normalize(fragNormal);
            // Faces turned up catch a little more of the sky than those turned down.
            vec3 light = ambient * (0.85 + 0.15 * n.y) + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight;
                float reach = 1.0;
                if (lightColor[i].w < 0.5)
                {
                    toLight = -lightPosition[i].xyz;
                }
                else
                {
                    vec3 d = lightPosition[i].xyz - fragPosition;
                    float distance2 = dot(d, d);
                    toLight = d * inversesqrt(max(distance2, 1e-6));
                    float fade = clamp(1.0 - distance2 * lightPosition[i].w, 0.0, 1.0);
                    reach = fade * fade;
                    if (lightColor[i].w > 1.5)
                    {
                        float c = dot(-toLight, lightSpot[i].xyz);
                        reach *= smoothstep(lightSpot[i].w, mix(lightSpot[i].w, 1.0, 0.3), c);
                    }
                }
                light += lightColor[i].rgb * reach * max(dot(n, toLight), 0.0);
            }
            vec3 color = albedo.rgb * light + emission;
            if (fogColor.a > 0.5)
            {
                float f = clamp((distance(fragPosition, cameraPosition) - fogRange.x) * fogRange.y, 0.0, 1.0);
                color = mix(color, fogColor.rgb, f);
            }
            finalColor = vec4(color, albedo.a);
        }
        """;

    private readonly Shader _shader;
    private Raylib_cs.Material _material;
    private readonly int _baseColor, _uvTransform, _emission, _sunDirection, _sunColor, _ambient, _cameraPosition;
    private readonly int _lightCount, _lightPosition, _lightColor, _lightSpot, _fogColor, _fogRange;
    private readonly Vector4[] _positions = new Vector4[RenderWorld.MaxLightsAtHighQuality];
    private readonly Vector4[] _colors = new Vector4[RenderWorld.MaxLightsAtHighQuality];
    private readonly Vector4[] _spots = new Vector4[RenderWorld.MaxLightsAtHighQuality];
    private readonly Light[] _chosen = new Light[RenderWorld.MaxLightsAtHighQuality];

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _baseColor = Location("baseColor");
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

    /// <summary>What stays the same for every surface of the frame: sun, ambient, lights, fog.</summary>
    public void SetFrame(RenderWorld world, in ViewPose view)
    {
        var sun = world.SunColor;
        Set(_sunDirection, GpuSpace.Point(world.SunDirection));
        Set(_sunColor, new Vector3(sun.R, sun.G, sun.B) * world.SunIntensity);
        Set(_ambient, Rgb(world.AmbientColor));
        Set(_cameraPosition, GpuSpace.Point(view.Position));

        int count = world.ChooseLights(view.Position, _chosen);
        for (int i = 0; i < count; i++)
        {
            var light = _chosen[i];
            Vector3 forward = GpuSpace.Point(light.Transform.Forward);
            bool directional = light.Type == LightType.Directional;
            Vector3 position = directional ? forward : GpuSpace.Point(light.Transform.Position);
            _positions[i] = new Vector4(position, 1f / (light.Range * light.Range));
            _colors[i] = new Vector4(Rgb(light.Color) * light.Intensity, (float)light.Type);
            _spots[i] = new Vector4(forward, MathF.Cos(light.SpotAngle * 0.5f * Mathx.Deg2Rad));
        }
        Array.Clear(_chosen);
        Raylib.SetShaderValue(_shader, _lightCount, count, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(_shader, _lightPosition, _positions.AsSpan(), ShaderUniformDataType.Vec4, _positions.Length);
        Raylib.SetShaderValueV(_shader, _lightColor, _colors.AsSpan(), ShaderUniformDataType.Vec4, _colors.Length);
        Raylib.SetShaderValueV(_shader, _lightSpot, _spots.AsSpan(), ShaderUniformDataType.Vec4, _spots.Length);

        var fog = world.FogColor;
        Set(_fogColor, new Vector4(fog.R, fog.G, fog.B, world.FogActive ? 1f : 0f));
        float span = MathF.Max(world.FogEnd - world.FogStart, 0.001f);
        Raylib.SetShaderValue(_shader, _fogRange, new Vector2(world.FogStart, 1f / span), ShaderUniformDataType.Vec2);
    }

    /// <summary>Draws every instance of one surface in one call.</summary>
    public void Draw(Raylib_cs.Mesh mesh, Texture2D texture, in SurfaceKey surface, Span<Matrix4x4> transforms)
    {
        var c = surface.Color;
        Set(_baseColor, new Vector4(c.R, c.G, c.B, c.A));
        Set(_uvTransform, new Vector4(surface.Scale, surface.Offset.X, surface.Offset.Y));
        Set(_emission, Rgb(surface.Emission));
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        fixed (Matrix4x4* m = transforms) Raylib.DrawMeshInstanced(mesh, _material, m, transforms.Length);
    }

    private static Vector3 Rgb(Platform.Color c) => new(c.R, c.G, c.B);

    private void Set(int location, Vector3 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec3);
    private void Set(int location, Vector4 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        // Unloading the material unloads its shader; the texture is the caches' to unload.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextures.White;
        Raylib.UnloadMaterial(_material);
    }
}
