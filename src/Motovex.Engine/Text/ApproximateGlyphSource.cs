namespace Motovex.Engine.Text;

/// <summary>
/// Glyph metrics close to a sans-serif face without any font file, for hosts that lay text out but never show it.
/// Wide scripts get square glyphs. The bitmaps are solid boxes.
/// </summary>
public sealed class ApproximateGlyphSource : IGlyphSource
{
    public FaceMetrics Face(string family, float pixelSize, bool bold, bool italic) =>
        new(pixelSize * 0.93f, pixelSize * 0.24f, pixelSize * 1.2f);

    public bool TryGetGlyph(int codePoint, string family, float pixelSize, bool bold, bool italic, out GlyphMetrics metrics, out byte[] coverage)
    {
        var wide = codePoint >= 0x2E80;
        var advance = codePoint == ' ' ? pixelSize * 0.27f : wide ? pixelSize : pixelSize * (bold ? 0.6f : 0.55f);
        var width = codePoint == ' ' ? 0 : (int)MathF.Ceiling(advance * 0.85f);
        var height = codePoint == ' ' ? 0 : (int)MathF.Ceiling(pixelSize * 0.72f);
        metrics = new GlyphMetrics(advance, width, height, (int)(advance * 0.07f), height);
        coverage = new byte[width * height];
        Array.Fill(coverage, (byte)255);
        return true;
    }
}
