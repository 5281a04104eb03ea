using System.Numerics;

namespace Motovex.Engine.Text;

/// <summary>
/// Sets styled characters in lines. With wrapping, lines break after spaces and around characters of scripts written
/// without spaces (so Chinese wraps per character, never before closing punctuation), and inside a word only when the
/// word alone is wider than the line. Lists are kept between runs.
/// </summary>
public sealed partial class TextLayout
{
    private readonly List<LaidOutCharacter> characters = [];
    private readonly List<TextLine> lines = [];
    private readonly List<float> advances = [];

    public IReadOnlyList<LaidOutCharacter> Characters => characters;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    /// <summary>Whether some word had to be broken inside because it was wider than the line.</summary>
    public bool BrokeWord { get; private set; }

    public void Run(IReadOnlyList<StyledCharacter> input, GlyphAtlas atlas, TextLayoutSettings settings, float maxWidth, float baseSize)
    {
        characters.Clear();
        lines.Clear();
        advances.Clear();
        BrokeWord = false;
        for (var i = 0; i < input.Count; i++)
        {
            var c = input[i];
            var glyph = GlyphOf(atlas, settings, c);
            var k = UnitsPerPixel(c.Size, settings.PixelsPerUnit);
            var advance = IsInvisible(c.CodePoint) ? 0f : glyph is null ? c.Size * 0.5f : glyph.Metrics.Advance * k;
            advances.Add(c.CodePoint == '\t' ? advance * TabSpaces : advance);
            characters.Add(new LaidOutCharacter(c, glyph, -1, 0f, Vector2.Zero, Vector2.Zero));
        }
        BreakLines(input, settings.Wrap ? maxWidth : float.PositiveInfinity);
        Place(atlas, settings, baseSize);
    }

    /// <summary>A tab is this many spaces wide.</summary>
    private const int TabSpaces = 4;

    private static AtlasGlyph? GlyphOf(GlyphAtlas atlas, TextLayoutSettings settings, StyledCharacter c)
    {
        if (IsInvisible(c.CodePoint))
            return null;
        // Every kind of space is spaced like the face's own space, whether or not the face has it.
        var code = c.CodePoint is '\t' or '\u00A0' ? ' ' : c.CodePoint;
        var key = new GlyphKey(code, settings.Family, PixelSize(c.Size, settings.PixelsPerUnit), c.Bold, c.Italic, settings.OutlinePixels);
        if (IsSpace(code))
            return atlas.Get(key) ?? atlas.Get(key with { CodePoint = ' ' });
        // A missing glyph shows as a question mark; the atlas has logged which code point lacked a font.
        return atlas.Get(key) ?? (code == '?' ? null : atlas.Get(key with { CodePoint = '?' }));
    }

    /// <summary>Line breaks, carriage returns and the zero-width marks: they take no room and leave no ink.</summary>
    private static bool IsInvisible(int code) => code is '\n' or '\r' or '\u200B' or '\u200C' or '\u200D' or '\uFEFF';

    public static int PixelSize(float size, float pixelsPerUnit) => Math.Max(1, (int)MathF.Round(size * pixelsPerUnit));

    /// <summary>Units per glyph pixel: the glyph is drawn at a whole pixel size and scaled to the exact unit size.</summary>
    public static float UnitsPerPixel(float size, float pixelsPerUnit) => size / PixelSize(size, pixelsPerUnit);

    private void Place(GlyphAtlas atlas, TextLayoutSettings settings, float baseSize)
    {
        var top = 0f;
        var width = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var (ascent, descent, height) = LineMetrics(atlas, settings, line, baseSize);
            var baseline = top - ascent;
            var pen = 0f;
            for (var i = line.Start; i < line.End; i++)
            {
                var laid = characters[i];
                var k = UnitsPerPixel(laid.Character.Size, settings.PixelsPerUnit);
                var min = Vector2.Zero;
                var max = Vector2.Zero;
                if (laid.Glyph is { PaddedWidth: > 0 } glyph)
                {
                    var m = glyph.Metrics;
                    var left = pen + (m.BearingX - glyph.Padding) * k;
                    var upper = baseline + (m.BearingY + glyph.Padding) * k;
                    min = new Vector2(left, upper - glyph.PaddedHeight * k);
                    max = new Vector2(left + glyph.PaddedWidth * k, upper);
                }
                characters[i] = laid with { Line = l, PenX = pen, QuadMin = min, QuadMax = max };
                pen += advances[i];
            }
            lines[l] = line with { Top = top, Baseline = baseline, Bottom = baseline - descent };
            width = MathF.Max(width, line.Width);
            top -= height * settings.LineSpacing;
        }
        Width = width;
        Height = lines.Count == 0 ? 0f : -(lines[^1].Bottom);
    }

    private (float Ascent, float Descent, float Height) LineMetrics(GlyphAtlas atlas, TextLayoutSettings settings, TextLine line,
        float baseSize)
    {
        float ascent = 0f, descent = 0f, height = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            var c = characters[i].Character;
            Grow(atlas, settings, c.Size, c.Bold, c.Italic, ref ascent, ref descent, ref height);
        }
        if (line.End == line.Start)
            Grow(atlas, settings, baseSize, false, false, ref ascent, ref descent, ref height);
        return (ascent, descent, height);
    }

    private static void Grow(GlyphAtlas atlas, TextLayoutSettings settings, float size, bool bold, bool italic, ref float ascent,
        ref float descent, ref float height)
    {
        var pixels = PixelSize(size, settings.PixelsPerUnit);
        var k = size / pixels;
        var face = atlas.Face(settings.Family, pixels, bold, italic);
        ascent = MathF.Max(ascent, face.Ascent * k);
        descent = MathF.Max(descent, face.Descent * k);
        height = MathF.Max(height, face.LineHeight * k);
    }
}
