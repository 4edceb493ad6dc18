namespace Ironyard.Platform.Desktop;

/// <summary>
/// The lit shader's code. Vertices are instanced: each instance brings its own model matrix, whose
/// bottom row (always 0, 0, 0, 1 for a model matrix) carries the instance's colour instead, so things
/// of every colour share one draw call; its last element holds which lights reach the instance,
/// which the renderer reads back to group instances by light.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>After the version line, "#define SHADOWS" passes each vertex's place in the sun's shadow map on.</summary>
    public const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragTint;
        #ifdef SHADOWS
        uniform mat4 shadowMatrix;
        out vec3 fragShadow;
        #endif
        void main()
        {
            mat4 model = instanceTransform;
            fragTint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            mat3 m = mat3(model);
            // Dividing by the squared axis scales keeps normals true under uneven scale.
            vec3 inverseScale2 = 1.0 / max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), vec3(1e-12));
            fragNormal = m * (vertexNormal * inverseScale2);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
        #ifdef SHADOWS
            fragShadow = (shadowMatrix * world).xyz;
        #endif
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// After the version line, "#define LIGHTS n" says how many lights the variant adds up (0 to 8),
    /// "#define TEXTURED" makes it sample a texture and "#define SHADOWS" darkens what the sun's
    /// shadow map hides from the sun. The light count is fixed per variant: a
    /// software GL runs a loop with a run-time bound at full cost for every pixel, lit or not.
    /// </summary>
    public const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        in vec3 fragTint;
        uniform float baseAlpha;
        uniform vec4 uvTransform;
        uniform vec3 emission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 cameraPosition;
        #if LIGHTS > 0
        uniform vec4 lightPosition[LIGHTS];
        uniform vec4 lightColor[LIGHTS];
        uniform vec4 lightSpot[LIGHTS];
        #endif
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        #ifdef SHADOWS
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord * uvTransform.xy + uvTransform.zw) * vec4(fragTint, baseAlpha);
        #else
            vec4 albedo = vec4(fragTint, baseAlpha);
        #endif
            vec3 n = normalize(fragNormal);
            // Faces turned up catch a little more of the sky than those turned down.
            float sun = max(dot(n, -sunDirection), 0.0);
        #ifdef SHADOWS
            // One comparing sample blends the four nearest texels.
            // The offset grows where the sun grazes the surface, which keeps lit faces from shadowing themselves.
            // Shadows fade out toward the map's edge rather than stopping on a line.
            vec3 s = fragShadow * 0.5 + 0.5;
            float edge = max(abs(fragShadow.x), abs(fragShadow.y));
            float inMap = (1.0 - smoothstep(0.8, 1.0, edge)) * step(s.z, 1.0);
            float bias = 0.0015 + 0.0025 * (1.0 - sun);
            sun *= mix(1.0, texture(shadowMap, vec3(s.xy, s.z - bias)), inMap);
        #endif
            vec3 light = ambient * (0.85 + 0.15 * n.y) + sunColor * sun;
        #if LIGHTS > 0
            // One path for every kind of light, with no branch a software GL would take both ways:
            // a directional light stands very far off and never fades, and only a spot narrows its cone.
            for (int i = 0; i < LIGHTS; i++)
            {
                vec3 d = lightPosition[i].xyz - fragPosition;
                float distance2 = dot(d, d);
                vec3 toLight = d * inversesqrt(max(distance2, 1e-6));
                float fade = clamp(1.0 - distance2 * lightPosition[i].w, 0.0, 1.0);
                float cone = clamp((dot(-toLight, lightSpot[i].xyz) - lightSpot[i].w) * lightColor[i].w, 0.0, 1.0);
                light += lightColor[i].rgb * (fade * fade * cone * cone * (3.0 - 2.0 * cone) * max(dot(n, toLight), 0.0));
            }
        #endif
            vec3 color = albedo.rgb * light + emission;
            if (fogColor.a > 0.5)
            {
                float f = clamp((distance(fragPosition, cameraPosition) - fogRange.x) * fogRange.y, 0.0, 1.0);
                color = mix(color, fogColor.rgb, f);
            }
            finalColor = vec4(color, albedo.a);
        }
        """;
}
