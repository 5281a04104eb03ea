using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Text;

namespace Motovex.Engine.DevGui;

/// <summary>
/// Measures and draws plain text from the run's glyph atlas, the same images the canvases use. Lines break at line
/// ends and, when wrapping, after the last space that fits (or inside a word wider than the line).
/// </summary>
internal sealed class GuiText(GlyphAtlas atlas, Func<string> family)
{
    public GlyphAtlas Atlas => atlas;

    public float LineHeight(int size, bool bold) => atlas.Face(family(), Math.Max(1, size), bold, false).LineHeight;

    public float Advance(int codePoint, int size, bool bold)
    {
        if (codePoint == '\n')
            return 0f;
        var glyph = atlas.Get(Key(codePoint, size, bold));
        return glyph?.Metrics.Advance ?? size * 0.5f;
    }

    /// <summary>Width of the widest line and the height of all lines, wrapped at <paramref name="wrapWidth"/> when positive.</summary>
    public Vector2 Measure(string text, int size, bool bold, float wrapWidth)
    {
        var lineHeight = LineHeight(size, bold);
        if (text.Length == 0)
            return new Vector2(0f, lineHeight);
        var widest = 0f;
        var lines = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var end = LineEnd(text, start, size, bold, wrapWidth, out var width);
            widest = MathF.Max(widest, width);
            lines++;
            if (end >= text.Length)
                break;
            start = text[end] is '\n' or ' ' ? end + 1 : end;
        }
        return new Vector2(widest, lines * lineHeight);
    }

    /// <summary>Draws text with its first line's top at <paramref name="origin"/>; each line sits in <paramref name="alignWidth"/> by <paramref name="alignFactor"/> (0 left, 0.5 centre).</summary>
    public void Draw(GuiPainter painter, string text, Vector2 origin, int size, bool bold, Color color, float wrapWidth, float alignWidth,
        float alignFactor, GuiRect? clip)
    {
        var face = atlas.Face(family(), Math.Max(1, size), bold, false);
        var y = origin.Y;
        var start = 0;
        while (start < text.Length)
        {
            var end = LineEnd(text, start, size, bold, wrapWidth, out var width);
            var x = origin.X + (alignWidth - width) * alignFactor;
            var baseline = y + face.Ascent;
            for (var i = start; i < end; i++)
            {
                var glyph = atlas.Get(Key(text[i], size, bold));
                if (glyph is null)
                {
                    x += size * 0.5f;
                    continue;
                }
                if (glyph.PaddedWidth > 0)
                {
                    var rect = new GuiRect(x + glyph.Metrics.BearingX - glyph.Padding, baseline - glyph.Metrics.BearingY - glyph.Padding,
                        glyph.PaddedWidth, glyph.PaddedHeight);
                    // Atlas UVs name the bottom-left and top-right corners; the painter wants top left and bottom right.
                    painter.Quad(rect, color, glyph.Page, new Vector2(glyph.FillUvMin.X, glyph.FillUvMax.Y),
                        new Vector2(glyph.FillUvMax.X, glyph.FillUvMin.Y), clip);
                }
                x += glyph.Metrics.Advance;
            }
            y += face.LineHeight;
            if (end >= text.Length)
                break;
            start = text[end] is '\n' or ' ' ? end + 1 : end;
        }
    }

    /// <summary>Index just past the last character of the line that starts at <paramref name="start"/>.</summary>
    private int LineEnd(string text, int start, int size, bool bold, float wrapWidth, out float width)
    {
        width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
                return i;
            var advance = Advance(c, size, bold);
            if (wrapWidth > 0f && width + advance > wrapWidth && i > start)
            {
                if (lastSpace > start)
                {
                    width = widthAtSpace;
                    return lastSpace;
                }
                return i;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advance;
        }
        return text.Length;
    }

    private GlyphKey Key(int codePoint, int size, bool bold) => new(codePoint, family(), Math.Max(1, size), bold, false, 0);
}
