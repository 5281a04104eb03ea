/*
 * Checks glyph metrics, coverage bitmaps and the choice of font face against fonts installed on
 * the machine, so Lato and WenQuanYi Micro Hei must be present. The tests ask one glyph source for
 * characters at a given family, size and style, then compare faces, measurements or total ink. The
 * missing-font test builds a second source and listens to the log as well.
 */
using Motovex.Desktop.Text;
using Motovex.Engine.Diagnostics;

namespace Motovex.Desktop.Tests.Text;

/// <summary>System fonts lay out English and Chinese, each from the face that has the character.</summary>
public sealed class SkiaGlyphSourceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case has its own source and
    /// Dispose releases it afterwards.
    /// </summary>
    private readonly SkiaGlyphSource glyphs = new(["Lato", "WenQuanYi Micro Hei"]);

    [Theory]
    [InlineData('A', "Lato")]
    [InlineData('g', "Lato")]
    [InlineData('中', "WenQuanYi Micro Hei")]
    [InlineData('赛', "WenQuanYi Micro Hei")]
    public void Each_character_is_drawn_by_the_first_preferred_face_that_has_it(int codePoint, string family)
    {
        // Lato is requested even for the Chinese characters, so those cases pass only if the
        // lookup moves on to the second preferred family.
        Assert.True(glyphs.TryGetGlyph(codePoint, "Lato", 40f, false, false, out var metrics, out var coverage));

        Assert.Equal(family, glyphs.FaceFor(codePoint, "Lato", false, false)!.FamilyName);
        // Coverage holds one byte per pixel. The next two checks want solid ink (255) and partly
        // covered pixels, which show smoothed edges.
        Assert.Equal(metrics.Width * metrics.Height, coverage.Length);
        Assert.Contains(coverage, value => value == 255);
        Assert.Contains(coverage, value => value is > 0 and < 255);
        Assert.InRange(metrics.Advance, 10f, 45f);
    }

    [Fact]
    public void A_descender_hangs_below_the_baseline_and_a_wide_glyph_is_as_wide_as_the_size()
    {
        glyphs.TryGetGlyph('g', "Lato", 40f, false, false, out var g, out _);
        glyphs.TryGetGlyph('中', "Lato", 40f, false, false, out var wide, out _);
        var face = glyphs.Face("Lato", 40f, false, false);

        // BearingY is the bitmap's top above the baseline, so a height of 30 with a bearing of 20
        // would leave 10 rows below it.
        Assert.True(g.Height > g.BearingY, "The g does not reach below the baseline.");
        // The last argument is a tolerance: an advance from 38 to 42 passes.
        Assert.Equal(40f, wide.Advance, 2f);
        Assert.InRange(face.Ascent, 30f, 45f);
        Assert.True(face.LineHeight >= face.Ascent + face.Descent);
    }

    [Fact]
    public void Bold_is_heavier_than_regular_even_for_a_face_without_a_bold_cut()
    {
        // Summing coverage weighs a glyph by its ink, whatever its bitmap's size. Bold must exceed
        // regular by 15 percent, so 1000 has to grow past 1150.
        static int Ink(byte[] coverage) => coverage.Sum(value => value);
        glyphs.TryGetGlyph('H', "Lato", 40f, false, false, out _, out var regularLatin);
        glyphs.TryGetGlyph('H', "Lato", 40f, true, false, out _, out var boldLatin);
        glyphs.TryGetGlyph('中', "WenQuanYi Micro Hei", 40f, false, false, out _, out var regularChinese);
        glyphs.TryGetGlyph('中', "WenQuanYi Micro Hei", 40f, true, false, out _, out var boldChinese);

        Assert.True(Ink(boldLatin) > Ink(regularLatin) * 1.15);
        Assert.True(Ink(boldChinese) > Ink(regularChinese) * 1.15);
    }

    [Fact]
    public void A_space_has_an_advance_and_no_bitmap_and_a_character_no_font_has_is_refused()
    {
        Assert.True(glyphs.TryGetGlyph(' ', "Lato", 40f, false, false, out var space, out var blank));
        Assert.False(glyphs.TryGetGlyph(0x10FFFD, "Lato", 40f, false, false, out _, out _));

        Assert.True(space.Advance > 5f);
        Assert.Empty(blank);
    }

    [Fact]
    public void A_preferred_family_that_is_not_installed_is_named_and_other_fonts_stand_in()
    {
        var warnings = new List<string>();
        void Listen(LogMessage message) => warnings.Add(message.Text);
        // Listening starts before the source is built, so a warning raised in its constructor is
        // caught too.
        Log.MessageLogged += Listen;
        try
        {
            using var fallback = new SkiaGlyphSource(["Motovex Missing Sans", "Lato"]);

            Assert.True(fallback.TryGetGlyph('R', "Motovex Missing Sans", 30f, false, false, out _, out var coverage));
            Assert.NotEmpty(coverage);
        }
        finally
        {
            // The log event outlives this test, so the handler is removed even when an assertion
            // throws.
            Log.MessageLogged -= Listen;
        }
        Assert.Contains(warnings, text => text.Contains("\"Motovex Missing Sans\" is not installed"));
    }

    public void Dispose() => glyphs.Dispose();
}
