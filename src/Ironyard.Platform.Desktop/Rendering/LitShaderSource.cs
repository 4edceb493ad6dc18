namespace Ironyard.Platform.Desktop;

/// <summary>
/// The lit shader's code. Vertices are instanced: each instance brings its own model matrix, whose
/// bottom row (always 0, 0, 0, 1 for a model matrix) carries the instance's colour instead, so things
/// of every colour share one draw call; its last element holds which lights reach the instance,
/// which the renderer reads back to group instances by light.
/// The sun's and the ambient's diffuse light are worked out per vertex (constant across a flat face,
/// and a software GL runs the vertex stage for a few thousand vertices rather than a screen of pixels);
/// only the shadow lookup, the lamps and the fog are left to each pixel.
/// Passing fewer interpolated values by doing more per pixel measured slower on the software GL
/// (the shadow map's place worked out from the pixel's position: 8-14% slower frames in the city,
/// the yards and the tractor's field), and passing the tint times the sunlight flat no faster: the
/// pixels' work stays on the frame's critical path even while the raster threads idle.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>After the version line, the same defines as <see cref="FragmentBody"/>.</summary>
    public const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec4 uvTransform;
        // Ambient light times the tint (and, untextured, the emission; without shadows, the sun as well).
        out vec3 fragLight;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        #if LIGHTS > 0 || defined(FOG)
        out vec3 fragPosition;
        #endif
        #if LIGHTS > 0
        out vec3 fragNormal;
        out vec3 fragTint;
        #endif
        #ifdef SHADOWS
        uniform mat4 shadowMatrix;
        // The sunlight times the tint where nothing shadows it, and the place in the shadow map (0 to 1), its depth already offset.
        out vec3 fragSun;
        out vec3 fragShadow;
        #endif
        void main()
        {
            mat4 model = instanceTransform;
            vec3 tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            mat3 m = mat3(model);
            // Dividing by the squared axis scales keeps normals true under uneven scale.
            vec3 inverseScale2 = 1.0 / max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), vec3(1e-12));
            vec3 n = normalize(m * (vertexNormal * inverseScale2));
            float sun = max(dot(n, -sunDirection), 0.0);
            // Faces turned up catch a little more of the sky than those turned down.
            fragLight = tint * (ambient * (0.85 + 0.15 * n.y));
        #ifndef TEXTURED
            fragLight += emission;
        #endif
        #ifdef SHADOWS
            fragSun = tint * (sunColor * sun);
            // The offset grows where the sun grazes the surface, which keeps lit faces from shadowing themselves.
            fragShadow = (shadowMatrix * world).xyz * 0.5 + 0.5;
            fragShadow.z -= 0.0015 + 0.0025 * (1.0 - sun);
        #else
            fragLight += tint * (sunColor * sun);
        #endif
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
        #if LIGHTS > 0 || defined(FOG)
            fragPosition = world.xyz;
        #endif
        #if LIGHTS > 0
            fragNormal = n;
            fragTint = tint;
        #endif
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// After the version line, "#define LIGHTS n" says how many lights the variant adds up (0 to 8),
    /// "#define TEXTURED" makes it sample a texture, "#define SHADOWS" darkens what the sun's shadow
    /// map hides from the sun and "#define FOG" fades distant pixels into the fog. All are fixed per
    /// variant: a software GL runs a loop with a run-time bound, and both ways of a branch, at full
    /// cost for every pixel.
    /// </summary>
    public const string FragmentBody = """
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform float baseAlpha;
        uniform vec3 emission;
        uniform vec3 cameraPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        #endif
        #if LIGHTS > 0 || defined(FOG)
        in vec3 fragPosition;
        #endif
        #if LIGHTS > 0
        in vec3 fragNormal;
        in vec3 fragTint;
        uniform vec4 lightPosition[LIGHTS];
        uniform vec4 lightColor[LIGHTS];
        uniform vec4 lightSpot[LIGHTS];
        #endif
        #ifdef SHADOWS
        in vec3 fragSun;
        in vec3 fragShadow;
        uniform sampler2DShadow shadowMap;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec3 light = fragLight;
        #ifdef SHADOWS
            // One comparing sample blends the four nearest texels.
            // Shadows fade out toward the map's edge rather than stopping on a line.
            vec2 edge = abs(fragShadow.xy - 0.5);
            float inMap = (1.0 - smoothstep(0.4, 0.5, max(edge.x, edge.y))) * step(fragShadow.z, 1.0);
            light += fragSun * mix(1.0, texture(shadowMap, fragShadow), inMap);
        #endif
        #if LIGHTS > 0
            // One path for every kind of light, with no branch a software GL would take both ways:
            // a directional light stands very far off and never fades, and only a spot narrows its cone.
            vec3 n = normalize(fragNormal);
            vec3 lamps = vec3(0.0);
            for (int i = 0; i < LIGHTS; i++)
            {
                vec3 d = lightPosition[i].xyz - fragPosition;
                float distance2 = dot(d, d);
                vec3 toLight = d * inversesqrt(max(distance2, 1e-6));
                float fade = clamp(1.0 - distance2 * lightPosition[i].w, 0.0, 1.0);
                float cone = clamp((dot(-toLight, lightSpot[i].xyz) - lightSpot[i].w) * lightColor[i].w, 0.0, 1.0);
                lamps += lightColor[i].rgb * (fade * fade * cone * cone * (3.0 - 2.0 * cone) * max(dot(n, toLight), 0.0));
            }
            light += fragTint * lamps;
        #endif
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 color = texel.rgb * light + emission;
            float alpha = texel.a * baseAlpha;
        #else
            vec3 color = light;
            float alpha = baseAlpha;
        #endif
        #ifdef FOG
            float f = clamp((distance(fragPosition, cameraPosition) - fogRange.x) * fogRange.y, 0.0, 1.0);
            color = mix(color, fogColor.rgb, f);
        #endif
            finalColor = vec4(color, alpha);
        }
        """;
}
