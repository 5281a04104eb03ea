/*
 * Lays out the label's text and turns it into glyph quads. Populate picks a size, runs the layout,
 * plans any ellipsis and then adds quads, recording their indices for the per-character methods.
 * Drawing, size search and measuring share one layout object, which RunLayout overwrites, so
 * whoever measures must mark the vertices dirty afterwards.
 */
using System.Numerics;
using Motovex.Engine.Text;

namespace Motovex.Engine.UI;

public sealed partial class TextLabel
{
    /// <summary>Surface pixels per canvas unit that glyphs are rasterised at, so text stays sharp at any window size.</summary>
    private float PixelsPerUnit
    {
        get
        {
            var canvas = Canvas?.RootCanvas;
            if (canvas is null)
                return 1f;
            return MathF.Max(0.05f, canvas.Mode == CanvasMode.WorldSpace ? canvas.WorldPixelsPerUnit : canvas.ScaleFactor);
        }
    }

    /// <summary>
    /// Glyphs are tied to the scale and atlas generation they were built with; a change in either
    /// calls for new quads.
    /// </summary>
    protected override bool IsStale => PixelsPerUnit != builtPixelsPerUnit || Atlas.Generation != builtGeneration;

    private GlyphAtlas Atlas => SceneObject.Engine.Ui.GlyphsOf(SceneObject.Engine);

    private TextLayoutSettings Settings(float pixelsPerUnit) =>
        new(fontFamily ?? SceneObject.Engine.Ui.DefaultFontFamily, pixelsPerUnit, lineSpacing, wrap,
            (int)MathF.Round(outlineWidth * pixelsPerUnit));

    private void RunLayout(float size, float maxWidth, bool wrapLines, float pixelsPerUnit)
    {
        styled.Clear();
        Motovex.Engine.Text.RichText.Parse(text, new StyledCharacter(0, 0, size, Color, bold, italic), richText, styled);
        // A rectangle with no width yet, as under a fitter before its first pass, would put each character on a line.
        layout.Run(styled, Atlas, Settings(pixelsPerUnit) with { Wrap = wrapLines && maxWidth > 0f }, maxWidth, size);
    }

    /// <summary>
    /// The 0.01 allows for rounding error. Width is tested only without wrapping, since wrapped
    /// lines are already broken to the rectangle's width.
    /// </summary>
    private bool Fits(UiRect rect) =>
        !layout.BrokeWord && layout.Height <= rect.Height + 0.01f && (wrap || layout.Width <= rect.Width + 0.01f);

    /// <summary>
    /// Binary search for the largest whole size that fits, assuming smaller text fits wherever
    /// larger does. The lower bound is returned untested if nothing larger fits.
    /// </summary>
    private float ChooseSize(UiRect rect, float pixelsPerUnit)
    {
        if (!autoSize)
            return fontSize;
        var low = (int)MathF.Ceiling(MathF.Min(minSize, maxSize));
        var high = (int)MathF.Floor(MathF.Max(minSize, maxSize));
        while (low < high)
        {
            // Rounds up so the loop ends: with 16 and 17 left it tries 17, whereas rounding down
            // would retry 16 forever.
            var middle = (low + high + 1) / 2;
            RunLayout(middle, rect.Width, wrap, pixelsPerUnit);
            if (Fits(rect))
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    protected override void Populate(UiQuads quads, UiRect rect)
    {
        var pixelsPerUnit = PixelsPerUnit;
        builtPixelsPerUnit = pixelsPerUnit;
        // Taken before the layout requests glyphs, so a generation change during it leaves the
        // label stale.
        builtGeneration = Atlas.Generation;
        ShownSize = ChooseSize(rect, pixelsPerUnit);
        // Needed even after a search, whose last trial may have been a size that failed.
        RunLayout(ShownSize, rect.Width, wrap, pixelsPerUnit);
        fillQuads.Clear();
        outlineQuads.Clear();
        var characters = layout.Characters;
        var origin = BlockOrigin(rect);
        ellipsis = overflow == TextOverflow.Ellipsis ? PlanEllipsis(rect, origin, pixelsPerUnit) : EllipsisPlan.None;
        var outlined = outlineWidth > 0f;
        // Pass 0 adds outlines and pass 1 fills, so outlines come first in quad order. For "a b"
        // outlined, the outline indices are 0, -1, 1 and the fill indices 2, -1, 3; without an
        // outline, outlineQuads stays empty.
        for (var pass = outlined ? 0 : 1; pass < 2; pass++)
        {
            for (var i = 0; i < characters.Count; i++)
            {
                var laid = characters[i];
                if (pass == 1)
                    fillQuads.Add(-1);
                else
                    outlineQuads.Add(-1);
                if (!laid.Visible || !Shown(i, laid, rect, origin))
                    continue;
                if (pass == 1)
                    fillQuads[i] = quads.Count;
                else
                    outlineQuads[i] = quads.Count;
                AddGlyph(quads, laid, pass == 1, origin, rect);
            }
            // The mark is not a character of the text, so its quad enters neither index list.
            if (ellipsis.Mark is { Visible: true } mark)
                AddGlyph(quads, mark, pass == 1, origin, rect);
        }
    }

    private void AddGlyph(UiQuads quads, LaidOutCharacter laid, bool fill, Vector2 origin, UiRect rect)
    {
        var glyph = laid.Glyph!;
        var offset = origin + new Vector2(LineShift(laid.Line, rect), 0f);
        var color = fill ? laid.Character.Color : outlineColor with { A = outlineColor.A * laid.Character.Color.A };
        var (uvMin, uvMax) = fill ? (glyph.FillUvMin, glyph.FillUvMax) : (glyph.OutlineUvMin, glyph.OutlineUvMax);
        quads.Add(laid.QuadMin + offset, laid.QuadMax + offset, uvMin, uvMax, color, glyph.Page);
    }

    /// <summary>Where the top left of the text block goes: the vertical alignment within the rectangle.</summary>
    private Vector2 BlockOrigin(UiRect rect)
    {
        // Relies on the order of TextAlignment: Right is 5, giving row 1 here and column 2 in
        // LineShift.
        var row = (int)alignment / 3;
        var spare = rect.Height - layout.Height;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.YMax - spare / 2f,
            _ => rect.YMin + layout.Height,
        };
        return new Vector2(rect.XMin, top);
    }

    private float LineShift(int line, UiRect rect)
    {
        var column = (int)alignment % 3;
        // A cut line is aligned by its shortened width; spare is negative when a line is wider
        // than the rectangle.
        var spare = rect.Width - (line == ellipsis.Line ? ellipsis.Width : layout.Lines[line].Width);
        return column switch
        {
            0 => 0f,
            1 => spare / 2f,
            _ => spare,
        };
    }

    /// <summary>
    /// A planned ellipsis decides alone: earlier lines show whole, the cut line up to Cut. A
    /// negative Line means no cut.
    /// </summary>
    private bool Shown(int index, LaidOutCharacter laid, UiRect rect, Vector2 origin) =>
        ellipsis.Line >= 0 ? laid.Line < ellipsis.Line || laid.Line == ellipsis.Line && index < ellipsis.Cut
        : overflow == TextOverflow.Overflow || laid.Line == 0 || LineFits(laid.Line, rect, origin);

    private bool LineFits(int line, UiRect rect, Vector2 origin) => origin.Y + layout.Lines[line].Bottom >= rect.YMin - 0.01f;

    public LayoutSizes LayoutSizes(Axis axis)
    {
        var pixelsPerUnit = PixelsPerUnit;
        var size = autoSize ? maxSize : fontSize;
        if (axis == Axis.Horizontal)
        {
            RunLayout(size, float.PositiveInfinity, false, pixelsPerUnit);
            var preferred = layout.Width;
            SetVerticesDirty();
            return new LayoutSizes(0f, preferred, -1f);
        }
        // Height depends on the current width, so the width must be settled first.
        RunLayout(size, RectTransform.Size.X, wrap, pixelsPerUnit);
        var height = layout.Height;
        // Measuring replaced the layout that the quads were built from, so they must be rebuilt.
        SetVerticesDirty();
        return new LayoutSizes(0f, height, -1f);
    }

    /// <summary>
    /// Each read runs a full layout and dirties the label; keep the result rather than reading it
    /// repeatedly.
    /// </summary>
    public float PreferredWidth => LayoutSizes(Axis.Horizontal).Preferred;

    public float PreferredHeight => LayoutSizes(Axis.Vertical).Preferred;
}
