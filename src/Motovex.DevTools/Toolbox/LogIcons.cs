/*
 * Fills a config with textures made at run time, so the console needs no image files for them.
 * Fill passes each icon's shape to Icon as a test built from Box, Disc, Ring, Line and the other
 * helpers, and Icon turns the share of sample points inside into coverage. Plain makes the
 * backgrounds, which are strips one pixel wide and eight high. Both write four bytes per pixel
 * with the colour already multiplied by alpha. Fill has to run before the grid layout is built,
 * because the layout's styles pick up the textures in its constructor.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.DevTools.Toolbox;

/// <summary>
/// The log console's icons and backgrounds, drawn in code at 64 pixels square: each icon is a few shapes given as
/// inside-tests on the unit square (0..1, y down), sampled four times per pixel for smooth edges.
/// </summary>
public static class LogIcons
{
    private const int Size = 64;

    private static readonly Color Ink = new(0.92f, 0.94f, 0.96f);
    private static readonly Color Yellow = new(1f, 0.8f, 0.15f);
    private static readonly Color Red = new(0.93f, 0.25f, 0.22f);

    /// <summary>
    /// Makes new textures on each call and overwrites the config's image fields.
    /// </summary>
    public static void Fill(DevToolboxConfig config)
    {
        config.clearImage = Icon("Clear", p => Line(p, new(0.25f, 0.25f), new(0.75f, 0.75f), 0.07f) || Line(p, new(0.75f, 0.25f), new(0.25f, 0.75f), 0.07f), Ink);
        config.collapseImage = Icon("Collapse", p => Bar(p, 0.28f) || Bar(p, 0.5f) || Bar(p, 0.72f), Ink);
        config.showTimeImage = Icon("Time", p => Ring(p, new(0.5f, 0.5f), 0.34f, 0.06f) || Line(p, new(0.5f, 0.5f), new(0.5f, 0.27f), 0.045f)
            || Line(p, new(0.5f, 0.5f), new(0.66f, 0.58f), 0.045f), Ink);
        // && binds tighter than ||, so the hollow is cut from the outer box alone; the two small
        // cells lie inside that hollow and would vanish if the cut covered them too.
        config.showMemoryImage = Icon("Memory", p => Box(p, 0.22f, 0.3f, 0.78f, 0.7f) && !Box(p, 0.3f, 0.38f, 0.7f, 0.62f)
            || Box(p, 0.36f, 0.44f, 0.44f, 0.56f) || Box(p, 0.56f, 0.44f, 0.64f, 0.56f) || Pins(p), Ink);
        config.infoImage = Icon("Info", p => Ring(p, new(0.5f, 0.5f), 0.36f, 0.06f) || Box(p, 0.46f, 0.44f, 0.54f, 0.72f)
            || Disc(p, new(0.5f, 0.32f), 0.055f), Ink);
        config.saveLogsImage = Icon("Save", p => Line(p, new(0.5f, 0.2f), new(0.5f, 0.6f), 0.06f) || Line(p, new(0.32f, 0.44f), new(0.5f, 0.62f), 0.06f)
            || Line(p, new(0.68f, 0.44f), new(0.5f, 0.62f), 0.06f) || Box(p, 0.22f, 0.74f, 0.78f, 0.8f), Ink);
        config.searchImage = Icon("Search", p => Ring(p, new(0.44f, 0.42f), 0.2f, 0.06f) || Line(p, new(0.58f, 0.57f), new(0.78f, 0.78f), 0.07f), Ink);
        config.copyImage = Icon("Copy", p => Frame(p, 0.22f, 0.3f, 0.62f, 0.78f, 0.06f) || Frame(p, 0.38f, 0.2f, 0.78f, 0.66f, 0.06f), Ink);
        // The two bars are holes in the disc, and the short line at the lower left is the bubble's
        // tail.
        config.logImage = Icon("Log", p => Disc(p, new(0.5f, 0.48f), 0.3f) && !(Bar(p, 0.4f, 0.33f, 0.67f) || Bar(p, 0.56f, 0.33f, 0.67f))
            || Line(p, new(0.3f, 0.78f), new(0.4f, 0.66f), 0.06f), Ink);
        config.warningImage = Icon("Warning", p => Triangle(p) && !(Box(p, 0.46f, 0.38f, 0.54f, 0.62f) || Disc(p, new(0.5f, 0.71f), 0.045f)), Yellow);
        config.errorImage = Icon("Error", p => Disc(p, new(0.5f, 0.5f), 0.34f) && !Box(p, 0.3f, 0.45f, 0.7f, 0.55f), Red);
        config.barImage = Plain("Bar", new Color(0.2f, 0.21f, 0.24f, 0.95f), new Color(0.12f, 0.13f, 0.15f, 0.95f));
        config.button_activeImage = Plain("ButtonActive", new Color(0.36f, 0.52f, 0.7f, 1f), new Color(0.22f, 0.36f, 0.55f, 1f));
        config.even_logImage = Plain("EvenLog", new Color(0.16f, 0.16f, 0.18f, 0.92f), new Color(0.16f, 0.16f, 0.18f, 0.92f));
        config.odd_logImage = Plain("OddLog", new Color(0.21f, 0.21f, 0.24f, 0.92f), new Color(0.21f, 0.21f, 0.24f, 0.92f));
        config.selectedImage = Plain("SelectedLog", new Color(0.2f, 0.42f, 0.75f, 1f), new Color(0.16f, 0.34f, 0.64f, 1f));
    }

    /// <summary>
    /// y is the middle of the bar, which is 0.09 thick: 0.28 covers 0.235 to 0.325.
    /// </summary>
    private static bool Bar(Vector2 p, float y, float x0 = 0.22f, float x1 = 0.78f) => Box(p, x0, y - 0.045f, x1, y + 0.045f);

    private static bool Pins(Vector2 p)
    {
        for (var i = 0; i < 4; i++)
        {
            // Four pins, starting at 0.3, 0.43, 0.56 and 0.69, each 0.05 wide; they touch the
            // chip's top edge at 0.3 and its bottom edge at 0.7.
            var x = 0.3f + i * 0.13f;
            if (Box(p, x, 0.2f, x + 0.05f, 0.3f) || Box(p, x, 0.7f, x + 0.05f, 0.8f))
                return true;
        }
        return false;
    }

    private static bool Box(Vector2 p, float x0, float y0, float x1, float y1) => p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1;

    /// <summary>
    /// The border grows inwards by w, so the outer size stays as given.
    /// </summary>
    private static bool Frame(Vector2 p, float x0, float y0, float x1, float y1, float w) =>
        Box(p, x0, y0, x1, y1) && !Box(p, x0 + w, y0 + w, x1 - w, y1 - w);

    private static bool Disc(Vector2 p, Vector2 c, float r) => Vector2.DistanceSquared(p, c) <= r * r;

    /// <summary>
    /// The band is centred on r: a radius of 0.34 and a width of 0.06 cover distances from 0.31 to
    /// 0.37.
    /// </summary>
    private static bool Ring(Vector2 p, Vector2 c, float r, float w) => MathF.Abs(Vector2.Distance(p, c) - r) <= w * 0.5f;

    private static bool Line(Vector2 p, Vector2 a, Vector2 b, float w)
    {
        var ab = b - a;
        // Position of the nearest point along the stroke, 0 at a and 1 at b. The clamp ends the
        // stroke there and rounds its tips; without it the line would run on across the icon. a
        // and b must differ, or this divides by zero.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) <= w * 0.5f;
    }

    private static bool Triangle(Vector2 p)
    {
        // Apex at the top centre, base along the bottom.
        if (p.Y < 0.16f || p.Y > 0.84f)
            return false;
        // Half the width at this height, from 0 at the apex to 0.38 at the base: at y = 0.5 it is
        // 0.19, so x from 0.31 to 0.69 is inside.
        var half = (p.Y - 0.16f) / 0.68f * 0.38f;
        return MathF.Abs(p.X - 0.5f) <= half;
    }

    private static Texture Icon(string name, Func<Vector2, bool> inside, Color color)
    {
        var texture = new Texture(Size, Size) { Name = "Log icon " + name };
        var pixels = texture.Pixels;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var hits = 0;
                for (var s = 0; s < 4; s++)
                {
                    // The low bit of s picks the column and the high bit the row, giving offsets
                    // of 0.25 and 0.75 within the pixel; dividing by Size maps them to the unit
                    // square.
                    var p = new Vector2((x + 0.25f + 0.5f * (s & 1)) / Size, (y + 0.25f + 0.5f * (s >> 1)) / Size);
                    if (inside(p))
                        hits++;
                }
                // Coverage times the colour's alpha, which also scales the colour bytes below. At
                // an alpha of 1, two hits of four give 0.5, so Red's 0.93 is stored as 118 and the
                // alpha as 127.
                var a = hits / 4f * color.A;
                var i = (y * Size + x) * 4;
                pixels[i] = (byte)(color.R * a * 255f);
                pixels[i + 1] = (byte)(color.G * a * 255f);
                pixels[i + 2] = (byte)(color.B * a * 255f);
                pixels[i + 3] = (byte)(a * 255f);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A background that shades from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    private static Texture Plain(string name, Color top, Color bottom)
    {
        const int height = 8;
        var texture = new Texture(1, height) { Name = "Log background " + name };
        for (var y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes row 0 exactly top and row 7 exactly bottom. Equal
            // colours, as the even and odd rows pass, give a flat fill.
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            texture.Pixels[y * 4] = (byte)(c.R * c.A * 255f);
            texture.Pixels[y * 4 + 1] = (byte)(c.G * c.A * 255f);
            texture.Pixels[y * 4 + 2] = (byte)(c.B * c.A * 255f);
            texture.Pixels[y * 4 + 3] = (byte)(c.A * 255f);
        }
        texture.MarkChanged();
        return texture;
    }
}
