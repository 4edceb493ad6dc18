using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>A shader for a pass over the whole screen or a render target.</summary>
internal sealed class ScreenPassShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly Shader _shader;

    public ScreenPassShader(string fragmentSource) : this(VertexSource, fragmentSource) { }

    public ScreenPassShader(string vertexSource, string fragmentSource) =>
        _shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);

    public void Begin() => Raylib.BeginShaderMode(_shader);
    public void End() => Raylib.EndShaderMode();

    public int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    public void Set(int location, float v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Float);
    public void Set(int location, Vector2 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec2);
    public void Set(int location, Vector3 v) => Raylib.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec3);
    public void Set(int location, Color c, float scale = 1f) => Set(location, new Vector3(c.R, c.G, c.B) * scale);

    /// <summary>Fills the current target with the shader, reading <paramref name="source"/> (upright) as texture0.</summary>
    public void Draw(Texture2D source, int width, int height)
    {
        Raylib.BeginShaderMode(_shader);
        // Render targets hold their rows bottom-up: a negative source height reads them upright.
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height),
            new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Covers a convex part of the view at the far plane (its corners in clip coordinates, -1 to 1),
    /// for a vertex shader that passes them through.
    /// </summary>
    public void DrawFarPlane(ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length < 3) return;
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            Rlgl.Vertex3f(corners[0].X, corners[0].Y, 0);
            Rlgl.Vertex3f(corners[i].X, corners[i].Y, 0);
            Rlgl.Vertex3f(corners[i + 1].X, corners[i + 1].Y, 0);
        }
        Rlgl.End();
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
