namespace Motovex.Engine.Text;

/// <summary>Metrics of one glyph at one pixel size.</summary>
public readonly record struct GlyphMetrics(float Advance, int Width, int Height, int BearingX, int BearingY);

/// <summary>Metrics of a font face at one pixel size: distances above and below the baseline, and between lines.</summary>
public readonly record struct FaceMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>
/// The host's fonts: shapes and rasterises glyphs for any script, falling back across faces. Bitmaps are 8-bit
/// coverage, top row first.
/// </summary>
public interface IGlyphSource
{
    FaceMetrics Face(string family, float pixelSize, bool bold, bool italic);

    /// <summary>The glyph for a code point, or false when no installed font has it.</summary>
    bool TryGetGlyph(int codePoint, string family, float pixelSize, bool bold, bool italic, out GlyphMetrics metrics, out byte[] coverage);
}
