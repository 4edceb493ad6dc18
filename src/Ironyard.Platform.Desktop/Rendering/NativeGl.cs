using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The GL calls rlgl does not offer, taken from the system's GL library: waiting for the GL to
/// finish (the frame profile), handing it what is queued (<see cref="StartQueued"/>), clearing the
/// stencil with the depth, a depth texture's comparison mode, a texture-to-texture copy and a draw
/// with 32-bit indices (the sun's shadows), and reading a small picture back into a buffer of ours
/// (where the glow lies). Each is null where the library
/// cannot be found, and what needs it does without.
/// </summary>
internal static unsafe class NativeGl
{
    public const int Texture2D = 0x0DE1;
    public const int TextureCompareMode = 0x884C;
    public const int TextureCompareFunc = 0x884D;
    public const int CompareRefToTexture = 0x884E;
    public const int LessOrEqual = 0x0203;
    public const int Rgba = 0x1908;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Triangles = 0x0004;

    private const int ColorBufferBit = 0x4000, DepthBufferBit = 0x0100, StencilBufferBit = 0x0400;

    public static readonly delegate* unmanaged<void> Finish;
    private static readonly delegate* unmanaged<void> Flush;
    private static readonly delegate* unmanaged<int, void> Clear;
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri;
    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;
    public static readonly delegate* unmanaged<int, int, int, void*, void> DrawElements;
    private static readonly delegate* unmanaged<int, int*, void> GetIntegerv;
    private const int MajorVersion = 0x821B, MinorVersion = 0x821C;

    /// <summary>Whether the current context speaks at least this GL version (false where it cannot say).</summary>
    public static bool VersionAtLeast(int major, int minor)
    {
        if (GetIntegerv == null) return false;
        int have = 0, haveMinor = 0;
        GetIntegerv(MajorVersion, &have);
        GetIntegerv(MinorVersion, &haveMinor);
        return have > major || (have == major && haveMinor >= minor);
    }

    /// <summary>
    /// Clears the current picture to a colour, with its depth and stencil. The window's depth comes with
    /// a stencil nothing uses: a software GL clears the depth alone by reading and rewriting every pixel,
    /// both together by plain writes.
    /// </summary>
    public static void ClearAll(Raylib_cs.Color color)
    {
        if (Clear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    /// <summary>
    /// Sends rlgl's batch and everything queued so far to be drawn, without waiting. A software GL
    /// rasterises only what it has been handed: its raster threads work on it while this thread
    /// goes on queueing the rest of the frame.
    /// </summary>
    public static void StartQueued()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null) Flush();
    }

    /// <summary>Copies a block of texels from one texture to another, with no drawing in between (GL 4.3).</summary>
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void> CopyImageSubData;

    static NativeGl()
    {
        foreach (string name in new[] { "libGL.so.1", "libGL.so", "opengl32", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFinish", out var finish)) Finish = (delegate* unmanaged<void>)finish;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var flush)) Flush = (delegate* unmanaged<void>)flush;
            if (NativeLibrary.TryGetExport(lib, "glClear", out var clear)) Clear = (delegate* unmanaged<int, void>)clear;
            if (NativeLibrary.TryGetExport(lib, "glTexParameteri", out var parameter)) TexParameteri = (delegate* unmanaged<int, int, int, void>)parameter;
            if (NativeLibrary.TryGetExport(lib, "glDrawElements", out var elements)) DrawElements = (delegate* unmanaged<int, int, int, void*, void>)elements;
            if (NativeLibrary.TryGetExport(lib, "glReadPixels", out var read)) ReadPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)read;
            if (NativeLibrary.TryGetExport(lib, "glGetIntegerv", out var integer)) GetIntegerv = (delegate* unmanaged<int, int*, void>)integer;
            if (NativeLibrary.TryGetExport(lib, "glCopyImageSubData", out var copy))
                CopyImageSubData = (delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>)copy;
            return;
        }
    }
}
