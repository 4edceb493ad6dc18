using System.Runtime.InteropServices;

namespace Ironyard.Platform.Desktop;

/// <summary>The few rlgl calls Raylib-cs 7.0.2 binds with the wrong arguments, declared as the native library has them.</summary>
internal static class NativeRlgl
{
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Framebuffer = 0x8D40;
    public const int ColorBufferBit = 0x4000;
    public const int DepthBufferBit = 0x100;

    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    public static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
