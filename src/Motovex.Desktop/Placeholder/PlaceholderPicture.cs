using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Desktop.Placeholder;

/// <summary>
/// What the stand-in scene wants on screen until the real renderer draws its passes: a background, a marker where the
/// finger is, and a line of text as a ready-made image.
/// </summary>
internal sealed class PlaceholderPicture
{
    public Color Background { get; set; } = Color.FromHex("#1E2A5A");

    public Color MarkerColor { get; set; } = Color.FromHex("#28B8FF");

    /// <summary>Centre of the marker in drawable pixels from the bottom left; null hides it.</summary>
    public Vector2? Marker { get; set; }

    public int MarkerSize { get; set; } = 60;

    /// <summary>Text drawn into an image (premultiplied RGBA, top row first), placed with its top left corner.</summary>
    public Texture? Caption { get; set; }

    public Vector2 CaptionTopLeft { get; set; }
}
