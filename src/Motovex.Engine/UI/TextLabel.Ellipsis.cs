using System.Numerics;
using Motovex.Engine.Text;

namespace Motovex.Engine.UI;

public sealed partial class TextLabel
{
    private const int EllipsisCodePoint = 0x2026;

    private EllipsisPlan ellipsis = EllipsisPlan.None;

    /// <summary>
    /// Where a text too long for its rectangle ends in an ellipsis: on <see cref="Line"/>, characters from
    /// <see cref="Cut"/> on are hidden and <see cref="Mark"/> stands after the rest; the line is then
    /// <see cref="Width"/> wide. Line -1 when the text fits.
    /// </summary>
    private readonly record struct EllipsisPlan(int Line, int Cut, float Width, LaidOutCharacter? Mark)
    {
        public static readonly EllipsisPlan None = new(-1, 0, 0f, null);
    }

    private EllipsisPlan PlanEllipsis(UiRect rect, Vector2 origin, float pixelsPerUnit)
    {
        var lines = layout.Lines;
        if (lines.Count == 0)
            return EllipsisPlan.None;
        var last = 0;
        while (last + 1 < lines.Count && LineFits(last + 1, rect, origin))
            last++;
        var line = lines[last];
        if (last == lines.Count - 1 && line.Width <= rect.Width + 0.01f)
            return EllipsisPlan.None;
        var characters = layout.Characters;
        var style = line.End > line.Start ? characters[line.End - 1].Character : new StyledCharacter(0, 0, ShownSize, Color, bold, italic);
        var settings = Settings(pixelsPerUnit);
        var k = TextLayout.UnitsPerPixel(style.Size, pixelsPerUnit);
        var key = new GlyphKey(EllipsisCodePoint, settings.Family, TextLayout.PixelSize(style.Size, pixelsPerUnit), style.Bold, style.Italic,
            settings.OutlinePixels);
        var glyph = Atlas.Get(key) ?? Atlas.Get(key with { CodePoint = '.' });
        if (glyph is null)
            return new EllipsisPlan(last, line.End, line.Width, null);
        var advance = glyph.Metrics.Advance * k;
        var cut = line.End;
        while (cut > line.Start && PenBefore(cut, line) + advance > rect.Width + 0.01f)
            cut--;
        while (cut > line.Start && TextLayout.IsSpace(characters[cut - 1].Character.CodePoint))
            cut--;
        var pen = PenBefore(cut, line);
        var m = glyph.Metrics;
        var left = pen + (m.BearingX - glyph.Padding) * k;
        var top = line.Baseline + (m.BearingY + glyph.Padding) * k;
        var mark = new LaidOutCharacter(style with { CodePoint = EllipsisCodePoint }, glyph, last, pen,
            new Vector2(left, top - glyph.PaddedHeight * k), new Vector2(left + glyph.PaddedWidth * k, top));
        return new EllipsisPlan(last, cut, pen + advance, mark);
    }

    /// <summary>The pen's distance from the line's start before character <paramref name="index"/>, or past its ink at its end.</summary>
    private float PenBefore(int index, TextLine line) => index < line.End ? layout.Characters[index].PenX : line.Width;
}
