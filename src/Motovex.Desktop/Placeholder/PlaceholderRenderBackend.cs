using Motovex.Desktop.Hosting;
using Motovex.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = Motovex.Engine.Graphics.Texture;

namespace Motovex.Desktop.Placeholder;

/// <summary>
/// A minimal backend that clears the window, stamps the marker with a scissored clear and copies the caption image
/// in with a framebuffer blit. It needs no shaders, so the window, context and capture can be proven on their own.
/// </summary>
internal sealed unsafe class PlaceholderRenderBackend(GL gl, Func<(int Width, int Height)> drawableSize) : IRenderBackend
{
    private uint captionTexture;
    private uint captionFramebuffer;
    private Texture? uploaded;
    private int uploadedVersion = -1;

    private (int Width, int Height) DrawableSize => drawableSize();

    public PlaceholderPicture Picture { get; } = new();

    public void Render(DrawList frame)
    {
        var background = Picture.Background;
        // The first pass that has a clear colour and no target of its own decides the background;
        // the picture's own colour serves when there is none.
        foreach (var pass in frame.Passes)
        {
            if (pass.Target is null && pass.ClearColor is { } color)
            {
                background = color;
                break;
            }
        }
        gl.Viewport(0, 0, (uint)DrawableSize.Width, (uint)DrawableSize.Height);
        // glClear obeys the scissor box, so a test left on would clear only part of the window.
        gl.Disable(EnableCap.ScissorTest);
        Clear(background);
        DrawCaption();
        DrawMarker();
    }

    private void Clear(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    private void DrawMarker()
    {
        if (Picture.Marker is not { } centre)
            return;
        // The scissor box starts at its bottom left corner, as the marker's coordinates do: a
        // centre of 200,300 and a size of 60 give a box from 170,270.
        var half = Picture.MarkerSize / 2;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)centre.X - half, (int)centre.Y - half, (uint)Picture.MarkerSize, (uint)Picture.MarkerSize);
        Clear(Picture.MarkerColor);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void DrawCaption()
    {
        if (Picture.Caption is not { } caption)
            return;
        Upload(caption);
        var left = (int)Picture.CaptionTopLeft.X;
        // The caption is placed from the top but GL counts from the bottom: in a window 960 high,
        // a Y of 96 puts the top edge at 864, and a caption 60 high reaches down to 804.
        var top = DrawableSize.Height - (int)Picture.CaptionTopLeft.Y;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, captionFramebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // Rows are stored top first, so the copy runs upside down into the window.
        gl.BlitFramebuffer(0, 0, caption.Width, caption.Height, left, top, left + caption.Width, top - caption.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
    }

    private void Upload(Texture caption)
    {
        // Both checks are needed: another image may carry the same version number, and the same
        // image may have been repainted.
        if (ReferenceEquals(uploaded, caption) && uploadedVersion == caption.Version)
            return;
        if (captionTexture == 0)
        {
            captionTexture = gl.GenTexture();
            captionFramebuffer = gl.GenFramebuffer();
        }
        // Specifying the storage anew lets the caption change size. The pixels are pinned only for
        // the call, as GL has read them when it returns.
        gl.BindTexture(TextureTarget.Texture2D, captionTexture);
        fixed (byte* pixels = caption.Pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)caption.Width, (uint)caption.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, captionFramebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, captionTexture, 0);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        uploaded = caption;
        uploadedVersion = caption.Version;
    }

    public Texture? CaptureWindow() => WindowCapture.Read(gl, DrawableSize);
}
