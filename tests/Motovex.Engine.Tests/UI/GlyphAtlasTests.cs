/*
 * Checks how a GlyphAtlas hands out places on its pages and what it does when they run out. Both
 * tests use 64-pixel pages, which a few glyphs fill: the first allows 64 pages and compares the
 * areas of 26 letters, the second allows 2 and asks for more than they hold. A key the atlas still
 * holds gives back the same AtlasGlyph, until the atlas starts over and drops it.
 */
using Motovex.Engine.Text;

namespace Motovex.Engine.Tests.UI;

public sealed class GlyphAtlasTests
{
    [Fact]
    public void A_full_page_starts_another_and_no_two_glyphs_share_pixels()
    {
        var atlas = new GlyphAtlas(new ApproximateGlyphSource(), pageSize: 64, maxPages: 64);
        var placed = new List<AtlasGlyph>();
        for (var c = 'A'; c <= 'Z'; c++)
            placed.Add(atlas.Get(new GlyphKey(c, "Lato", 20, false, false, OutlinePixels: 2))!);
        Assert.True(atlas.Pages.Count > 2);
        Assert.Same(placed[0], atlas.Get(new GlyphKey('A', "Lato", 20, false, false, 2)));
        // A glyph takes two areas, one for its fill and one for its outline, so 26 letters give 52
        // areas to compare in pairs.
        var areas = placed.SelectMany(g => new[] { (g.Page, Min: g.FillUvMin, Max: g.FillUvMax), (g.Page, Min: g.OutlineUvMin, Max: g.OutlineUvMax) }).ToArray();
        for (var i = 0; i < areas.Length; i++)
        {
            for (var j = i + 1; j < areas.Length; j++)
            {
                if (areas[i].Page != areas[j].Page)
                    continue;
                // UVs run down the page: min holds the bottom (larger v), max the top.
                var overlapX = areas[i].Min.X < areas[j].Max.X && areas[j].Min.X < areas[i].Max.X;
                var overlapY = areas[i].Max.Y < areas[j].Min.Y && areas[j].Max.Y < areas[i].Min.Y;
                Assert.False(overlapX && overlapY, $"areas {i} and {j} overlap");
            }
        }
        // The outline grows past the fill into the padding, and the fill's own padding stays clear.
        var a = placed[0];
        var page = a.Page;
        var fillLeft = (int)(a.FillUvMin.X * page.Width);
        var outlineLeft = (int)(a.OutlineUvMin.X * page.Width);
        // From the top of the area, half the padded height further down is its middle row. A pixel
        // is four bytes with alpha at offset 3.
        var row = (int)(a.FillUvMax.Y * page.Height) + a.PaddedHeight / 2;
        var outlineRow = (int)(a.OutlineUvMax.Y * page.Height) + a.PaddedHeight / 2;
        Assert.Equal(0, page.Pixels[(row * page.Width + fillLeft + 1) * 4 + 3]);
        Assert.True(page.Pixels[(outlineRow * page.Width + outlineLeft + 1) * 4 + 3] > 0);
    }

    [Fact]
    public void Past_its_page_limit_the_atlas_starts_afresh_and_texts_rasterise_again()
    {
        var atlas = new GlyphAtlas(new ApproximateGlyphSource(), pageSize: 64, maxPages: 2);
        var first = atlas.Get(new GlyphKey('A', "Lato", 20, false, false, 0));
        // Sizes 21 to 59 make 39 new keys, more than two pages can hold.
        for (var size = 21; size < 60; size++)
            atlas.Get(new GlyphKey('A', "Lato", size, false, false, 0));
        Assert.InRange(atlas.Pages.Count, 1, 2);
        Assert.True(atlas.Generation > 0);
        Assert.NotSame(first, atlas.Get(new GlyphKey('A', "Lato", 20, false, false, 0)));
    }
}
