/*
 * Turns characters into coverage bitmaps and font metrics through Skia. TryGetGlyph asks FaceFor
 * for a typeface, MakeFont sizes it and fakes a missing style, and Rasterise measures and draws
 * it; Face reports line metrics for a family without looking at any character. Two dictionaries
 * remember typefaces by family and by character, and Dispose releases them all, so faces handed
 * out by FaceFor must not be used after that. The dictionaries have no lock, so calls have to come
 * from one thread at a time.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Text;
using SkiaSharp;

namespace Motovex.Desktop.Text;

/// <summary>
/// Glyphs from the system's fonts. A character is drawn by the asked family if it has it, else by the first family of
/// the preference list that has it, else by whatever face the system matches for it. Faces without a bold or italic
/// cut are emboldened or slanted. Coverage bitmaps are 8-bit, top row first, with a pixel of margin.
/// </summary>
public sealed class SkiaGlyphSource : IGlyphSource, IDisposable
{
    /// <summary>Slant given to a face that has no italic cut.</summary>
    private const float SyntheticItalicSkew = -0.2f;

    private readonly IReadOnlyList<string> preferred;
    private readonly SKFontManager fonts = SKFontManager.Default;
    /// <summary>
    /// Null is stored too, so a missing family is looked up once only.
    /// </summary>
    private readonly Dictionary<(string Family, bool Bold, bool Italic), SKTypeface?> families = [];
    /// <summary>
    /// Pixel size is not in the key, because a typeface is independent of size.
    /// </summary>
    private readonly Dictionary<(int CodePoint, string Family, bool Bold, bool Italic), SKTypeface?> byCharacter = [];

    public SkiaGlyphSource(IReadOnlyList<string> preferredFamilies)
    {
        // The list is kept, not copied, and its order is the order of fallback.
        preferred = preferredFamilies;
        foreach (var family in preferredFamilies)
        {
            if (Family(family, false, false) is null)
                Log.Warning($"The font family \"{family}\" is not installed (install {FontPackages.For(family)}); other fonts stand in.");
        }
    }

    public IReadOnlyList<string> PreferredFamilies => preferred;

    public FaceMetrics Face(string family, float pixelSize, bool bold, bool italic)
    {
        var typeface = Family(family, bold, italic) ?? FirstPreferred(bold, italic);
        // With no face to measure, fixed proportions keep layout going: 20 pixels gives 18.6 up,
        // 4.8 down and a line of 24.
        if (typeface is null)
            return new FaceMetrics(pixelSize * 0.93f, pixelSize * 0.24f, pixelSize * 1.2f);
        using var font = new SKFont(typeface, pixelSize);
        var metrics = font.Metrics;
        // Skia's y axis points down, so Ascent is negative: -15, 4 and a leading of 1 become 15, 4
        // and a line height of 20.
        return new FaceMetrics(-metrics.Ascent, metrics.Descent, -metrics.Ascent + metrics.Descent + metrics.Leading);
    }

    public bool TryGetGlyph(int codePoint, string family, float pixelSize, bool bold, bool italic, out GlyphMetrics metrics, out byte[] coverage)
    {
        var typeface = FaceFor(codePoint, family, bold, italic);
        if (typeface is null)
        {
            metrics = default;
            coverage = [];
            return false;
        }
        using var font = MakeFont(typeface, pixelSize, bold, italic);
        (metrics, coverage) = Rasterise(font, char.ConvertFromUtf32(codePoint));
        return true;
    }

    /// <summary>The face that draws a character, or null when no installed font has it.</summary>
    public SKTypeface? FaceFor(int codePoint, string family, bool bold, bool italic)
    {
        var key = (codePoint, family, bold, italic);
        if (byCharacter.TryGetValue(key, out var known))
            return known;
        var found = Has(Family(family, bold, italic), codePoint);
        for (var i = 0; found is null && i < preferred.Count; i++)
            found = Has(Family(preferred[i], bold, italic), codePoint);
        // The system's match is checked like the others, so a face without the character counts as
        // none found.
        found ??= Has(fonts.MatchCharacter(family, Style(bold, italic), null, codePoint), codePoint);
        byCharacter[key] = found;
        return found;
    }

    private static SKTypeface? Has(SKTypeface? typeface, int codePoint)
    {
        if (typeface is null)
            return null;
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint) ? typeface : null;
    }

    private SKTypeface? FirstPreferred(bool bold, bool italic)
    {
        foreach (var family in preferred)
        {
            if (Family(family, bold, italic) is { } typeface)
                return typeface;
        }
        return null;
    }

    private SKTypeface? Family(string family, bool bold, bool italic)
    {
        var key = (family, bold, italic);
        if (!families.TryGetValue(key, out var typeface))
        {
            // The match may lack the asked weight or slant; MakeFont makes up for that.
            typeface = fonts.MatchFamily(family, Style(bold, italic));
            families[key] = typeface;
        }
        return typeface;
    }

    private static SKFontStyle Style(bool bold, bool italic) =>
        new(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal,
            italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    /// <summary>
    /// Emboldens only faces lighter than semi-bold and slants only upright ones, so a real bold or
    /// italic cut is not styled twice. The negative skew leans right: a point 10 pixels above the
    /// baseline moves 2 pixels.
    /// </summary>
    private static SKFont MakeFont(SKTypeface typeface, float pixelSize, bool bold, bool italic) => new(typeface, pixelSize)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
        Embolden = bold && typeface.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold,
        SkewX = italic && typeface.FontStyle.Slant == SKFontStyleSlant.Upright ? SyntheticItalicSkew : 0f,
    };

    private static (GlyphMetrics Metrics, byte[] Coverage) Rasterise(SKFont font, string character)
    {
        Span<ushort> glyphs = [font.GetGlyph(char.ConvertToUtf32(character, 0))];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(glyphs, widths, bounds, null);
        var box = bounds[0];
        // A space has an advance but no outline; TryGetGlyph still returns true for it, with empty
        // coverage.
        if (box.IsEmpty)
            return (new GlyphMetrics(widths[0], 0, 0, 0, 0), []);
        // Rounds outwards, then adds the margin. A box from (0.3, -9.6) to (6.2, 0.2) gives left
        // -1, top -11, width 9 and height 13.
        var left = (int)MathF.Floor(box.Left) - 1;
        var top = (int)MathF.Floor(box.Top) - 1;
        var width = (int)MathF.Ceiling(box.Right) + 1 - left;
        var height = (int)MathF.Ceiling(box.Bottom) + 1 - top;
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        var coverage = new byte[width * height];
        using (var bitmap = new SKBitmap(info))
        {
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            {
                canvas.Clear(SKColors.Transparent);
                // Moves the box's corner to pixel (0, 0); in that example the baseline falls 11
                // rows down, the value returned as -top.
                canvas.DrawText(character, -left, -top, SKTextAlign.Left, font, paint);
            }
            var pixels = bitmap.GetPixelSpan();
            // Bitmap rows may be padded to RowBytes, while coverage is packed at width bytes a
            // row.
            for (var y = 0; y < height; y++)
                pixels.Slice(y * bitmap.RowBytes, width).CopyTo(coverage.AsSpan(y * width, width));
        }
        return (new GlyphMetrics(widths[0], width, height, left, -top), coverage);
    }

    public void Dispose()
    {
        // One typeface can sit under several keys and in both dictionaries; comparing by reference
        // disposes each object once.
        var faces = new HashSet<SKTypeface>(ReferenceEqualityComparer.Instance);
        foreach (var typeface in families.Values.Concat(byCharacter.Values))
        {
            if (typeface is not null && faces.Add(typeface))
                typeface.Dispose();
        }
    }
}
