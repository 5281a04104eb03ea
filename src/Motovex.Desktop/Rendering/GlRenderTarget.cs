/*
 * Owns the GL objects of one off-screen picture and rebuilds them when its size, sample count or
 * kind of depth changes. Callers run Ensure first, draw into DrawFramebuffer, then call Resolve so
 * that Texture holds the finished picture. A Framebuffer of 0 means nothing is allocated; Delete
 * returns to that state and the next Ensure builds everything again.
 */
using Silk.NET.OpenGL;

namespace Motovex.Desktop.Rendering;

/// <summary>
/// A framebuffer with a colour texture and a depth buffer, or a depth texture where a shader reads the depth. With
/// samples above 1 drawing goes into a multisampled twin that <see cref="Resolve"/> copies into the texture.
/// </summary>
internal sealed class GlRenderTarget(GL gl)
{
    /// <summary>
    /// Used only without multisampling and when the depth need not be read; otherwise it stays 0.
    /// </summary>
    private uint depth;
    private uint multisampled;
    private uint multisampledColor;
    private uint multisampledDepth;

    public uint Framebuffer { get; private set; }

    public uint Texture { get; private set; }

    /// <summary>The depth as a texture, for targets made with a readable depth; 0 otherwise.</summary>
    public uint DepthTexture { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Samples { get; private set; } = 1;

    /// <summary>The framebuffer to draw into.</summary>
    public uint DrawFramebuffer => multisampled != 0 ? multisampled : Framebuffer;

    /// <summary>
    /// GlResources calls this on each lookup, so a target that already fits returns without
    /// touching GL. A rebuild discards the old picture and gives new object names, so names read
    /// earlier must not be kept.
    /// </summary>
    public void Ensure(int width, int height, int samples, bool withDepth = true, bool readableDepth = false)
    {
        // A framebuffer with a zero-sized attachment is incomplete and Check would throw, so 0x720
        // becomes 1x720.
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        samples = Math.Max(1, samples);
        // Narrowed before the comparison below. A request for readable depth with 4 samples
        // becomes false, which matches a DepthTexture of 0; left true, it would force a rebuild on
        // every call.
        readableDepth &= withDepth && samples == 1;
        if (Framebuffer != 0 && width == Width && height == Height && samples == Samples && readableDepth == (DepthTexture != 0))
            return;
        // Deletes before the new names overwrite the old ones. The size is stored straight after,
        // since Storage and Check read Width and Height rather than the arguments.
        Delete();
        (Width, Height, Samples) = (width, height, samples);
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        unsafe
        {
            // Null reserves the storage without filling it, so the contents are undefined until
            // something is cleared or drawn.
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
        // GL's default minifying filter expects mipmaps; with this single level the texture would
        // be incomplete and could not be sampled properly.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        if (readableDepth)
        {
            DepthTexture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, DepthTexture);
            unsafe
            {
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Depth24Stencil8, (uint)width, (uint)height, 0, PixelFormat.DepthStencil,
                    PixelType.UnsignedInt248, null);
            }
            // Nearest returns stored depths as they are, without mixing those on either side of an
            // edge.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, TextureTarget.Texture2D, DepthTexture, 0);
        }
        else if (withDepth && samples == 1)
        {
            depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        }
        // Checks the framebuffer bound at this moment, so it must run before the multisampled one
        // is bound.
        Check("render target");
        if (samples > 1)
        {
            // Drawing goes here when samples exceed 1, and so does the depth; the framebuffer
            // above then has colour only.
            multisampled = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled);
            multisampledColor = Storage(InternalFormat.Rgba8, samples);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, multisampledColor);
            multisampledDepth = Storage(InternalFormat.Depth24Stencil8, samples);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, multisampledDepth);
            Check("multisampled render target");
        }
        // A rebuild leaves framebuffer 0 bound, so callers bind their own after Ensure, not
        // before.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    private uint Storage(InternalFormat format, int samples)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        return buffer;
    }

    private void Check(string what)
    {
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The {what} of {Width}x{Height} is incomplete: {status}.");
    }

    /// <summary>Copies the multisampled picture into the texture; nothing to do without multisampling.</summary>
    public void Resolve()
    {
        if (multisampled == 0)
            return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, multisampled);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, Framebuffer);
        // Both rectangles are the same size, as GL demands when the source is multisampled. Depth
        // is not copied. The scissor test cuts blits too, so it must be off for the whole picture
        // to arrive.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Delete()
    {
        // Makes a repeated call harmless, such as a release followed by a sweep once the owner is
        // collected.
        if (Framebuffer == 0)
            return;
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        if (depth != 0) gl.DeleteRenderbuffer(depth);
        if (DepthTexture != 0) gl.DeleteTexture(DepthTexture);
        if (multisampled != 0) gl.DeleteFramebuffer(multisampled);
        if (multisampledColor != 0) gl.DeleteRenderbuffer(multisampledColor);
        if (multisampledDepth != 0) gl.DeleteRenderbuffer(multisampledDepth);
        // Width, Height and Samples keep their old values; the zero Framebuffer alone makes Ensure
        // rebuild, even at an unchanged size.
        Framebuffer = Texture = DepthTexture = depth = multisampled = multisampledColor = multisampledDepth = 0;
    }
}
