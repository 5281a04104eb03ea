/*
 * Copies the default framebuffer's back buffer into an engine texture; SdlHost.EndFrame calls it
 * before the swap, after which the back buffer's contents are undefined.
 */
using Silk.NET.OpenGL;
using Texture = Motovex.Engine.Graphics.Texture;

namespace Motovex.Desktop.Hosting;

/// <summary>Reads the window's back buffer as last drawn into a texture, top row first.</summary>
internal static unsafe class WindowCapture
{
    public static Texture Read(GL gl, (int Width, int Height) size)
    {
        var (width, height) = size;
        var bottomUp = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        // No padding between rows, as the offsets below assume.
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* pixels = bottomUp)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        var texture = new Texture(width, height) { Name = "window" };
        var row = width * 4;
        // GL delivers the bottom row first; with height 3, target row 0 comes from source row 2.
        for (var y = 0; y < height; y++)
            Array.Copy(bottomUp, (height - 1 - y) * row, texture.Pixels, y * row, row);
        texture.MarkChanged();
        return texture;
    }
}
