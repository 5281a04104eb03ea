/*
 * Lays out the text first and paints it second, because the image's size is known only once the
 * glyphs have been measured. Render collects the glyphs with their pen positions, sizes and fills
 * the texture, then has Stamp mix each glyph's coverage into it. Rows run from the top down, with
 * four bytes to a pixel.
 */
using Motovex.Engine.Graphics;
using Motovex.Engine.Text;

namespace Motovex.Desktop.Placeholder;

/// <summary>Sets one line of text from the host's glyphs into an opaque image over a background colour.</summary>
internal static class CaptionImage
{
    private const int MarginPixels = 8;

    public static Texture Render(IGlyphSource glyphs, string text, string family, float pixelSize, Color ink, Color background)
    {
        var face = glyphs.Face(family, pixelSize, bold: true, italic: false);
        var placed = new List<(float X, GlyphMetrics Metrics, byte[] Coverage)>();
        var pen = 0f;
        // Steps by code point, so a character stored as a surrogate pair is looked up once.
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            // A character without a glyph is left out and does not move the pen, so it leaves no
            // gap.
            if (!glyphs.TryGetGlyph(char.ConvertToUtf32(text, i), family, pixelSize, true, false, out var metrics, out var coverage))
                continue;
            placed.Add((pen, metrics, coverage));
            pen += metrics.Advance;
        }
        // The margin counts on both sides: a pen of 120.3 gives 121 + 16 = 137 pixels.
        var width = (int)MathF.Ceiling(pen) + 2 * MarginPixels;
        var height = (int)MathF.Ceiling(face.Ascent + face.Descent) + 2 * MarginPixels;
        var image = new Texture(width, height) { Name = "caption" };
        Fill(image, background);
        var baseline = MarginPixels + (int)MathF.Round(face.Ascent);
        foreach (var (x, metrics, coverage) in placed)
            Stamp(image, coverage, metrics, MarginPixels + (int)MathF.Round(x) + metrics.BearingX, baseline - metrics.BearingY, ink, background);
        image.MarkChanged();
        return image;
    }

    private static void Fill(Texture image, Color colour)
    {
        var packed = BitConverter.GetBytes(colour.ToRgba32());
        for (var i = 0; i < image.Pixels.Length; i += 4)
            packed.CopyTo(image.Pixels, i);
    }

    private static void Stamp(Texture image, byte[] coverage, GlyphMetrics metrics, int left, int top, Color ink, Color background)
    {
        for (var y = 0; y < metrics.Height; y++)
        {
            for (var x = 0; x < metrics.Width; x++)
            {
                var (px, py) = (left + x, top + y);
                // A coverage byte of 51 gives an alpha of 0.2. Pixels outside the image are
                // dropped, since a glyph's bearings can carry it past the margin.
                var alpha = coverage[y * metrics.Width + x] / 255f;
                if (alpha <= 0f || px < 0 || py < 0 || px >= image.Width || py >= image.Height)
                    continue;
                var mixed = BitConverter.GetBytes(Color.Lerp(background, ink, alpha).ToRgba32());
                mixed.CopyTo(image.Pixels, (py * image.Width + px) * 4);
            }
        }
    }
}
