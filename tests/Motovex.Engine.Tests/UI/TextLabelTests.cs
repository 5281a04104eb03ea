/*
 * Lays out and draws rich text through a label in a headless UI scene, then checks the characters,
 * quads and mesh that come out. Most tests build a label with Label, which runs one frame so that
 * layout has happened, and then read characters through Shown, Quad and QuadHeight. Text changes
 * and preferred sizes go through ui.Within, which runs them inside the engine. The last test
 * leaves the label out and drives the parser, layout and glyph atlas directly, with a glyph source
 * that knows only ASCII.
 */
using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Text;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

public sealed class TextLabelTests
{
    private static readonly Color Red = Color.FromHex("#FF0000");

    /// <summary>
    /// The anchors meet at one point, so SizeDelta is the rectangle's real size and a test can
    /// state its width and height directly. Text is set before setup runs, and the single frame
    /// comes after both, so the returned label is already laid out with the final settings.
    /// </summary>
    private static TextLabel Label(UiScene ui, string text, float width = 1000f, float height = 400f, Action<TextLabel>? setup = null)
    {
        var label = ui.Add<TextLabel>("Label", setup: rect =>
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(width, height);
        });
        ui.Within(() =>
        {
            label.Text = text;
            setup?.Invoke(label);
        });
        ui.Frames(1);
        return label;
    }

    /// <summary>
    /// Rebuilds the text from the laid-out characters rather than from label.Text, so tags that
    /// were consumed are gone and tags kept as plain text are still there.
    /// </summary>
    private static string Shown(TextLabel label)
    {
        var shown = new System.Text.StringBuilder();
        for (var i = 0; i < label.CharacterCount; i++)
            shown.Append(char.ConvertFromUtf32(label.GetCharacter(i).CodePoint));
        return shown.ToString();
    }

    private static Vector3[] Quad(TextLabel label, int index)
    {
        var corners = new Vector3[4];
        label.GetCharacterQuad(index, corners);
        return corners;
    }

    /// <summary>
    /// Corners 0 and 1 are the lower and upper ends of one side, so their difference in Y is the
    /// height. Corner 2 lies on the opposite side, which is why the tests read the right edge from
    /// it.
    /// </summary>
    private static float QuadHeight(TextLabel label, int index) => Quad(label, index)[1].Y - Quad(label, index)[0].Y;

    /// <summary>
    /// The last argument has one letter per laid-out character. Closing a nested tag returns to the
    /// enclosing colour, giving RWRW. An unknown tag stays as text, so A&lt;wobble&gt;B counts ten
    /// characters. In the last row the malformed #XYZ tag is text too, and the red opened before B
    /// is still in force, so all fifteen characters are red.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>AB</color>CD", "ABCD", "RRWW")]
    [InlineData("<color=red>AB</color>CD", "ABCD", "RRWW")]
    [InlineData("A<color=#FF0000>BCD", "ABCD", "WRRR")]
    [InlineData("<color=#FF0000>A<color=#FFFFFF>B</color>C</color>D", "ABCD", "RWRW")]
    [InlineData("A<wobble>B", "A<wobble>B", "WWWWWWWWWW")]
    [InlineData("<COLOR=RED>A</COLOR><color=#FF0000FF>B<color=#XYZ>C", "AB<color=#XYZ>C", "RRRRRRRRRRRRRRR")]
    public void Colour_tags_colour_the_characters_they_enclose_closed_or_not(string text, string shown, string colours)
    {
        using var ui = new UiScene();
        var label = Label(ui, text);
        Assert.Equal(shown, Shown(label));
        var seen = "";
        // Any colour other than red or white becomes '?', so a wrong colour fails the comparison
        // and shows its position in the string.
        for (var i = 0; i < label.CharacterCount; i++)
            seen += label.GetCharacter(i).Color == Red ? 'R' : label.GetCharacter(i).Color == Color.White ? 'W' : '?';
        Assert.Equal(colours, seen);
    }

    [Fact]
    public void Size_tags_size_the_characters_they_enclose_closed_or_not()
    {
        using var ui = new UiScene();
        var closed = Label(ui, "A<size=72>B</size>C", setup: l => l.FontSize = 36f);
        // 72 over 36 gives a ratio of 2. The third character must be back at the first one's
        // height, which shows that the closing tag restored the label's own size.
        Assert.Equal(2f, QuadHeight(closed, 1) / QuadHeight(closed, 0), 0.15f);
        Assert.Equal(QuadHeight(closed, 0), QuadHeight(closed, 2), 0.01f);
        var open = Label(ui, "A<size=72>BC", setup: l => l.FontSize = 36f);
        Assert.Equal(QuadHeight(open, 1), QuadHeight(open, 2), 0.01f);
        // A percentage is taken of the label's font size: 50% of 100 is 50, so the ratio is about
        // 0.5.
        var place = Label(ui, "1<size=50%>ST", setup: l => l.FontSize = 100f);
        Assert.Equal(0.5f, QuadHeight(place, 1) / QuadHeight(place, 0), 0.1f);
    }

    [Fact]
    public void Long_lines_wrap_at_spaces_and_Chinese_wraps_between_characters_but_not_before_a_comma()
    {
        using var ui = new UiScene();
        var english = Label(ui, "HOLD AND DRAG TO STEER", width: 300f);
        var chinese = Label(ui, "按住并拖动来驾驶，赢得比赛", width: 200f);
        foreach (var label in new[] { english, chinese })
        {
            // Collects the leftmost and rightmost visible edge of each line, keyed by line number,
            // to compare every line's width with the rectangle.
            var lines = new Dictionary<int, (float Left, float Right)>();
            for (var i = 0; i < label.CharacterCount; i++)
            {
                var c = label.GetCharacter(i);
                // Only a space may be hidden. Any other hidden character would mean that wrapping
                // lost part of the text.
                Assert.True(c.Visible || c.CodePoint == ' ', $"'{char.ConvertFromUtf32(c.CodePoint)}' was hidden");
                if (!c.Visible)
                    continue;
                var quad = Quad(label, i);
                // A line not seen yet starts with an inverted span, so its first quad sets both
                // edges.
                var span = lines.GetValueOrDefault(c.Line, (Left: float.MaxValue, Right: float.MinValue));
                lines[c.Line] = (MathF.Min(span.Left, quad[0].X), MathF.Max(span.Right, quad[2].X));
            }
            // Without a second line the width check below would say nothing about wrapping.
            Assert.True(lines.Count > 1);
            // A little slack for the glyph padding around the inked width.
            Assert.All(lines.Values, line => Assert.True(line.Right - line.Left <= label.RectTransform.Rect.Width + 6f));
        }
        // Add returns true only the first time a line number appears, so the assertion looks at
        // just the first character of each line.
        var firstOnLines = new HashSet<int>();
        for (var i = 0; i < english.CharacterCount; i++)
        {
            if (firstOnLines.Add(english.GetCharacter(i).Line))
                Assert.NotEqual(' ', english.GetCharacter(i).CodePoint);
        }
        firstOnLines.Clear();
        for (var i = 0; i < chinese.CharacterCount; i++)
        {
            if (firstOnLines.Add(chinese.GetCharacter(i).Line))
                Assert.NotEqual('，', chinese.GetCharacter(i).CodePoint);
        }
    }

    [Fact]
    public void Automatic_sizing_shrinks_until_a_long_word_fits_on_its_line()
    {
        using var ui = new UiScene();
        var label = Label(ui, "CONGRATULATIONS", width: 300f, height: 100f, setup: l =>
        {
            l.AutoSize = true;
            l.MinSize = 10f;
            l.MaxSize = 80f;
        });
        Assert.InRange(label.ShownSize, 10f, 79f);
        Assert.All(Enumerable.Range(0, label.CharacterCount), i => Assert.Equal(0, label.GetCharacter(i).Line));
        // The preferred width must still be at least the 300 of the rectangle, although the shown
        // text was shrunk to fit in it.
        Assert.InRange(ui.Within(() => label.PreferredWidth), 300f, float.MaxValue);
        // A short word has room to spare, so it must take MaxSize exactly and not some size just
        // below it.
        var small = Label(ui, "GO", width: 300f, height: 100f, setup: l =>
        {
            l.AutoSize = true;
            l.MaxSize = 80f;
        });
        Assert.Equal(80f, small.ShownSize);
    }

    [Theory]
    [InlineData(TextOverflow.Overflow, 3)]
    [InlineData(TextOverflow.Truncate, 1)]
    public void Lines_below_the_rectangle_show_only_when_overflow_is_allowed(TextOverflow overflow, int linesShown)
    {
        using var ui = new UiScene();
        // A height of 60 has room for one line at size 40 but not for two, so Truncate leaves one
        // line and Overflow leaves all three.
        var label = Label(ui, "ONE\nTWO\nSIX", height: 60f, setup: l => (l.FontSize, l.Overflow) = (40f, overflow));
        // Counts distinct lines with at least one visible character, so the number of letters in a
        // line does not matter.
        var shown = new HashSet<int>();
        for (var i = 0; i < label.CharacterCount; i++)
        {
            if (label.GetCharacter(i).Visible)
                shown.Add(label.GetCharacter(i).Line);
        }
        Assert.Equal(linesShown, shown.Count);
    }

    /// <summary>
    /// The second row fits in width on its first line and is cut only for height, yet the ellipsis
    /// must still appear on that first line. The third row fits whole and must gain no ellipsis.
    /// </summary>
    [Theory]
    [InlineData("ALEXANDER THE GREAT", false, true)]
    [InlineData("ALEX\nTHE GREAT\nOF MACEDON", true, true)]
    [InlineData("ALEX", false, false)]
    public void A_name_too_long_for_its_row_ends_in_an_ellipsis_inside_the_row(string name, bool wrap, bool cut)
    {
        using var ui = new UiScene();
        var label = Label(ui, name, width: 300f, height: 60f, setup: l => (l.FontSize, l.Wrap, l.Overflow) = (40f, wrap, TextOverflow.Ellipsis));
        var visible = Enumerable.Range(0, label.CharacterCount).Count(i => label.GetCharacter(i).Visible);
        var quads = ui.Within(() => label.Quads);
        // The ellipsis is one quad that belongs to no character, so a cut text has one quad more
        // than it has visible characters.
        Assert.Equal(cut ? visible + 1 : visible, quads.Count);
        var right = label.RectTransform.Rect.XMax;
        // Each quad takes four positions, and offset 2 is a corner on its right side. The 4 units
        // are slack around the row's edge.
        for (var q = 0; q < quads.Count; q++)
            Assert.True(quads.Positions[q * 4 + 2].X <= right + 4f, $"quad {q} ends at {quads.Positions[q * 4 + 2].X}");
        Assert.All(Enumerable.Range(0, label.CharacterCount).Where(i => label.GetCharacter(i).Visible), i => Assert.Equal(0, label.GetCharacter(i).Line));
    }

    [Fact]
    public void Preferred_size_grows_with_the_text_and_the_lines()
    {
        using var ui = new UiScene();
        var label = Label(ui, "AB", width: 200f);
        var (width, height) = ui.Within(() => (label.PreferredWidth, label.PreferredHeight));
        // No frame runs between the change and the reading, so the preferred size has to reflect
        // the new text straight away.
        ui.Within(() => label.Text = "ABAB");
        Assert.Equal(2f * width, ui.Within(() => label.PreferredWidth), width * 0.1f);
        ui.Within(() => label.Text = "AB\nAB\nAB");
        // Half a line of slack still tells three lines from two or four.
        Assert.Equal(3f * height, ui.Within(() => label.PreferredHeight), height * 0.5f);
        ui.Within(() => label.Text = "");
        Assert.Equal(0f, ui.Within(() => label.PreferredWidth));
    }

    [Fact]
    public void A_moved_character_quad_is_drawn_where_it_was_moved_with_its_outline()
    {
        using var ui = new UiScene();
        var label = Label(ui, "GO", setup: l => l.OutlineWidth = 4f);
        // The edit must follow the frame run by Label, because it starts from the corners that
        // layout produced. The next frame then has to draw the edited quad without laying it out
        // afresh.
        ui.Within(() =>
        {
            var corners = Quad(label, 1);
            for (var i = 0; i < 4; i++)
                corners[i] += new Vector3(0f, 500f, 0f);
            label.SetCharacterQuad(1, corners);
            label.SetCharacterColor(1, Red);
        });
        ui.Frames(1);
        // Both Single calls also require outline and fill to share one draw item, which the quad
        // numbers below depend on.
        var mesh = Assert.Single(Assert.Single(ui.LastFrame.Passes).Items).Mesh;
        // Outline quads for both characters come first, then the fills: the moved one is the fourth quad.
        Assert.Equal(4 * 6, mesh.DrawnIndexCount);
        // The label was moved in canvas units while the mesh is compared in scaled ones, hence the
        // factor. The quads are, in order, outline G, outline O, fill G and fill O. O moved up by
        // 500, and a limit of 400 leaves room for differing glyph shapes.
        var scale = ui.Canvas.ScaleFactor;
        Assert.True(mesh.Positions[3 * 4].Y - mesh.Positions[2 * 4].Y > 400f * scale);
        // Outline and fill of the moved character share their first corner, so the outline moved
        // along with it.
        Assert.Equal(mesh.Positions[1 * 4], mesh.Positions[3 * 4]);
        Assert.Equal(Red.ToRgba32(), mesh.Colors[3 * 4]);
    }

    /// <summary>
    /// Passes ASCII on to the approximate source and denies every other code point. The question
    /// mark is ASCII, so the fallback glyph can still be found.
    /// </summary>
    private sealed class LatinOnlyGlyphs : IGlyphSource
    {
        private readonly ApproximateGlyphSource inner = new();

        public FaceMetrics Face(string family, float pixelSize, bool bold, bool italic) => inner.Face(family, pixelSize, bold, italic);

        public bool TryGetGlyph(int codePoint, string family, float pixelSize, bool bold, bool italic, out GlyphMetrics metrics, out byte[] coverage)
        {
            if (codePoint < 128)
                return inner.TryGetGlyph(codePoint, family, pixelSize, bold, italic, out metrics, out coverage);
            (metrics, coverage) = (default, []);
            return false;
        }
    }

    [Fact]
    public void A_character_no_font_has_shows_as_a_question_mark_and_is_reported_once()
    {
        using var ui = new UiScene();
        var warnings = new List<string>();
        void Listen(LogMessage message)
        {
            if (message.Level == LogLevel.Warning)
                warnings.Add(message.Text);
        }
        // The log event is static and outlives this test, so the handler is removed in the finally
        // block even when an assertion fails.
        Log.MessageLogged += Listen;
        try
        {
            ui.Within(() =>
            {
                var atlas = new GlyphAtlas(new LatinOnlyGlyphs());
                var layout = new TextLayout();
                var styled = new List<StyledCharacter>();
                // The missing character stands twice in the text, so a report for each occurrence
                // would give two warnings.
                RichText.Parse("A中中", new StyledCharacter(0, 0, 36f, Color.White, false, false), true, styled);
                layout.Run(styled, atlas, new TextLayoutSettings("Lato", 1f, 1f, false, 0), 1000f, 36f);
                Assert.All(layout.Characters, c => Assert.True(c.Visible));
                // Asking the atlas for '?' with the same family, size and style must return the
                // very glyph the layout used for the missing character.
                Assert.Same(layout.Characters[1].Glyph, atlas.Get(new GlyphKey('?', "Lato", 36, false, false, 0)));
            });
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
        // Filtering by code point lets unrelated warnings pass, while exactly one may name this
        // character.
        Assert.Single(warnings, w => w.Contains("U+4E2D"));
    }
}
