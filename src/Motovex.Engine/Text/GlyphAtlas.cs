using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.Text;

/// <summary>
/// Glyph images of every text in one run, packed in rows on shared pages. A full page is left as it is and a new one
/// begins, so no glyph ever moves. Pixels are white with the coverage as premultiplied alpha, so text draws with the
/// same shader as images. Sizes seen while a window is dragged wider and narrower pile up, so past
/// <c>maxPages</c> pages the atlas starts afresh: <see cref="Generation"/> grows and every text rasterises again.
/// </summary>
public sealed class GlyphAtlas(IGlyphSource source, int pageSize = 1024, int maxPages = 8)
{
    /// <summary>Empty pixels between glyphs, so that filtering never bleeds a neighbour in.</summary>
    private const int Gap = 1;

    private readonly Dictionary<GlyphKey, AtlasGlyph?> glyphs = [];
    private readonly HashSet<int> reportedMissing = [];
    private readonly Dictionary<(string, int, bool, bool), FaceMetrics> faces = [];
    private readonly List<Texture> pages = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>Grows whenever the atlas starts afresh; texts drawn from an older generation lay themselves out again.</summary>
    public int Generation { get; private set; }

    public IGlyphSource Source => source;

    public FaceMetrics Face(string family, int pixelSize, bool bold, bool italic)
    {
        var key = (family, pixelSize, bold, italic);
        if (!faces.TryGetValue(key, out var face))
        {
            face = source.Face(family, pixelSize, bold, italic);
            faces[key] = face;
        }
        return face;
    }

    /// <summary>The glyph, or null when no installed font has it; that is logged once per code point.</summary>
    public AtlasGlyph? Get(GlyphKey key)
    {
        if (glyphs.TryGetValue(key, out var known))
            return known;
        AtlasGlyph? glyph = null;
        if (source.TryGetGlyph(key.CodePoint, key.Family, key.PixelSize, key.Bold, key.Italic, out var metrics, out var coverage))
            glyph = Place(key, metrics, coverage);
        else if (reportedMissing.Add(key.CodePoint))
            Log.Warning($"No installed font has a glyph for U+{key.CodePoint:X4} (asked for '{key.Family}').");
        glyphs[key] = glyph;
        return glyph;
    }

    private AtlasGlyph Place(GlyphKey key, GlyphMetrics metrics, byte[] coverage)
    {
        var padding = key.OutlinePixels > 0 ? key.OutlinePixels + 1 : 1;
        if (metrics.Width == 0 || metrics.Height == 0)
            return new AtlasGlyph(FirstPage(), metrics, padding, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var width = metrics.Width + 2 * padding;
        var height = metrics.Height + 2 * padding;
        var fill = GlyphImages.Pad(coverage, metrics.Width, metrics.Height, padding);
        var (page, fillX, fillY) = Reserve(width, height);
        Blit(page, fill, width, height, fillX, fillY);
        var (fillMin, fillMax) = UvOf(page, fillX, fillY, width, height);
        if (key.OutlinePixels <= 0)
            return new AtlasGlyph(page, metrics, padding, fillMin, fillMax, Vector2.Zero, Vector2.Zero);
        var outline = GlyphImages.Grow(fill, width, height, key.OutlinePixels);
        var (outlinePage, outlineX, outlineY) = Reserve(width, height);
        if (outlinePage != page)
        {
            // Fill and outline must share a page to share a draw; start both again on the new one.
            (page, fillX, fillY) = (outlinePage, outlineX, outlineY);
            Blit(page, fill, width, height, fillX, fillY);
            (fillMin, fillMax) = UvOf(page, fillX, fillY, width, height);
            (outlinePage, outlineX, outlineY) = Reserve(width, height);
        }
        Blit(outlinePage, outline, width, height, outlineX, outlineY);
        var (outlineMin, outlineMax) = UvOf(outlinePage, outlineX, outlineY, width, height);
        return new AtlasGlyph(page, metrics, padding, fillMin, fillMax, outlineMin, outlineMax);
    }

    private Texture FirstPage() => pages.Count > 0 ? pages[^1] : NewPage(pageSize);

    private (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        var page = FirstPage();
        if (shelfX + width + Gap > page.Width)
        {
            shelfY += shelfHeight + Gap;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height + Gap > page.Height || width + Gap > page.Width)
        {
            page = NewPage(Math.Max(pageSize, Math.Max(width, height) + Gap));
            shelfX = shelfY = shelfHeight = 0;
        }
        var x = shelfX;
        shelfX += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height);
        return (page, x, shelfY);
    }

    private Texture NewPage(int size)
    {
        if (pages.Count >= maxPages)
            StartAfresh();
        var page = new Texture(size, size) { Name = $"Glyphs {pages.Count + 1}" };
        pages.Add(page);
        return page;
    }

    /// <summary>
    /// Forgets every glyph and page. Quads already built keep their old pages alive until they are rebuilt, so
    /// nothing draws wrongly in between.
    /// </summary>
    private void StartAfresh()
    {
        glyphs.Clear();
        pages.Clear();
        shelfX = shelfY = shelfHeight = 0;
        Generation++;
    }

    private static void Blit(Texture page, byte[] coverage, int width, int height, int x, int y)
    {
        var pixels = page.Pixels;
        for (var row = 0; row < height; row++)
        {
            var target = ((y + row) * page.Width + x) * 4;
            for (var column = 0; column < width; column++)
            {
                var c = coverage[row * width + column];
                pixels[target] = pixels[target + 1] = pixels[target + 2] = pixels[target + 3] = c;
                target += 4;
            }
        }
        page.MarkChanged();
    }

    private static (Vector2 BottomLeft, Vector2 TopRight) UvOf(Texture page, int x, int y, int width, int height) =>
        (new Vector2((float)x / page.Width, (float)(y + height) / page.Height),
            new Vector2((float)(x + width) / page.Width, (float)y / page.Height));
}
