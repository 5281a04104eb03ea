/*
 * Keeps one GL texture name in step with an engine image: Upload makes the name on first use and
 * later refills the same one with pixels and sampling settings, and Delete gives it up. Both need
 * the GL context to be current.
 */
using Motovex.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = Motovex.Engine.Graphics.Texture;

namespace Motovex.Desktop.Rendering;

/// <summary>An image's GL texture, uploaded with its top row first so that texture coordinate (0, 0) is its top left.</summary>
internal sealed class GlTexture(GL gl)
{
    public uint Handle { get; private set; }

    /// <summary>
    /// Texture.Version as of the last upload; -1 matches no image whose versions count up from 0.
    /// </summary>
    public int Version { get; private set; } = -1;

    public void Upload(Texture texture)
    {
        if (Handle == 0)
            Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels.AsSpan());
        var nearest = texture.Filter == TextureFilter.Nearest;
        var magnify = nearest ? TextureMagFilter.Nearest : TextureMagFilter.Linear;
        var minify = texture.Mipmaps
            ? (nearest ? TextureMinFilter.NearestMipmapNearest : TextureMinFilter.LinearMipmapLinear)
            : (nearest ? TextureMinFilter.Nearest : TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        var wrap = (int)(texture.Repeat ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        // The smaller levels are computed from level 0, so this has to follow TexImage2D; a mipmap
        // filter without those levels would leave the texture incomplete.
        if (texture.Mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        Version = texture.Version;
    }

    public void Delete()
    {
        if (Handle != 0)
            gl.DeleteTexture(Handle);
        // Zero lets a second Delete do nothing and a later Upload make a new name.
        Handle = 0;
    }
}
