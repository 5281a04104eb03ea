using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.Text;

/// <summary>Which glyph image: a code point in one face at one pixel size, with an outline this many pixels wide.</summary>
public readonly record struct GlyphKey(int CodePoint, string Family, int PixelSize, bool Bold, bool Italic, int OutlinePixels);

/// <summary>
/// A glyph placed in the atlas. Its images are padded by <see cref="Padding"/> pixels on every side, so the fill and its
/// outline share one quad. UVs are of the padded image's bottom-left and top-right corners.
/// </summary>
public sealed record AtlasGlyph(Texture Page, GlyphMetrics Metrics, int Padding, Vector2 FillUvMin, Vector2 FillUvMax,
    Vector2 OutlineUvMin, Vector2 OutlineUvMax)
{
    /// <summary>Width and height of the padded image in pixels; zero for a glyph that draws nothing.</summary>
    public int PaddedWidth => Metrics.Width == 0 ? 0 : Metrics.Width + 2 * Padding;

    public int PaddedHeight => Metrics.Height == 0 ? 0 : Metrics.Height + 2 * Padding;
}
