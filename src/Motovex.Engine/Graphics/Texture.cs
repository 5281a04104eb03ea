namespace Motovex.Engine.Graphics;

public enum TextureFilter
{
    Linear,
    Nearest,
}

/// <summary>An image in managed memory, RGBA bytes with premultiplied alpha, the first row at the top.</summary>
public class Texture(int width, int height)
{
    public string Name { get; set; } = "";

    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public byte[] Pixels { get; private set; } = new byte[width * height * 4];

    public TextureFilter Filter { get; set; } = TextureFilter.Linear;

    public bool Repeat { get; set; }

    public bool Mipmaps { get; set; }

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        MarkChanged();
    }
}

/// <summary>A texture that a render pass draws into; its pixels are read back only when asked.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>Samples of multisampling, 1 for none.</summary>
    public int Samples { get; set; } = 1;

    /// <summary>Set to copy the drawn pixels back into <see cref="Texture.Pixels"/> after the frame.</summary>
    public bool ReadBack { get; set; }
}
