/*
 * Turns a rectangle and a sprite into textured quads, appended to the list the caller passes in.
 * Positions come from the rectangle and texture coordinates from fractions of the sprite through
 * UvAt, so cutting a quad and its fraction by the same share crops the picture instead of
 * squeezing it. Nothing is kept between calls. Straight fills are made here as one quad, and
 * radial ones are handed to RadialFill.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

/// <summary>The quads of the image kinds, in the image's own space.</summary>
internal static class ImageGeometry
{
    public static void Simple(UiQuads quads, UiRect rect, Sprite? sprite, Color color)
    {
        var (uvMin, uvMax) = sprite?.Uv ?? (Vector2.Zero, Vector2.One);
        quads.Add(rect.Min, rect.Max, uvMin, uvMax, color, sprite?.Texture);
    }

    /// <summary>Nine parts; borders shrink evenly when the rectangle is smaller than the two borders together.</summary>
    public static void Sliced(UiQuads quads, UiRect rect, Sprite sprite, Color color, bool fillCenter)
    {
        var border = sprite.BorderUnits;
        // Borders of 30 and 30 in a width of 40 are scaled by 40 / 60 to about 20 each, leaving no
        // middle. The test against 0 keeps an empty border from becoming the divisor.
        var shrinkX = border.X + border.Z > rect.Width && border.X + border.Z > 0f ? rect.Width / (border.X + border.Z) : 1f;
        var shrinkY = border.Y + border.W > rect.Height && border.Y + border.W > 0f ? rect.Height / (border.Y + border.W) : 1f;
        Span<float> xs = [rect.XMin, rect.XMin + border.X * shrinkX, rect.XMax - border.Z * shrinkX, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y * shrinkY, rect.YMax - border.W * shrinkY, rect.YMax];
        var size = sprite.Region.Size;
        // The cuts in the sprite are fractions of its region and are not shrunk with the borders,
        // so a squeezed corner still shows its whole picture. A border of 16 in a region 64 wide
        // cuts at 0.25.
        Span<float> us = [0f, sprite.Border.X / size.X, 1f - sprite.Border.Z / size.X, 1f];
        Span<float> vs = [0f, sprite.Border.Y / size.Y, 1f - sprite.Border.W / size.Y, 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!fillCenter && row == 1 && column == 1)
                    continue;
                // Parts without width or height, such as those of a zero border or a middle
                // squeezed out by the borders, add no quad.
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                    continue;
                quads.Add(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                    sprite.UvAt(new Vector2(us[column], vs[row])), sprite.UvAt(new Vector2(us[column + 1], vs[row + 1])),
                    color, sprite.Texture);
            }
        }
    }

    /// <summary>The sprite at its own size from the bottom left, the last row and column cut to fit.</summary>
    public static void Tiled(UiQuads quads, UiRect rect, Sprite sprite, Color color)
    {
        var tile = sprite.Size;
        if (tile.X <= 0f || tile.Y <= 0f)
            return;
        // A few thousand quads at most, whatever a mistaken size asks for.
        const int MaxTiles = 4096;
        var columns = (int)MathF.Ceiling(rect.Width / tile.X);
        var rows = (int)MathF.Ceiling(rect.Height / tile.Y);
        // Tiles grow on both axes by the root of the excess: 1280 by 1280 units with tiles of 10
        // asks for 128 * 128 = 16384, four times the limit, so tiles double to 20 and 64 * 64
        // remain. The product is taken as long because two large counts can overflow an int.
        if ((long)columns * rows > MaxTiles)
            tile *= MathF.Sqrt((float)columns * rows / MaxTiles);
        // The small tolerance keeps rounding in the repeated additions from starting a sliver of a
        // tile at the far edge.
        for (var y = rect.YMin; y < rect.YMax - 0.001f; y += tile.Y)
        {
            for (var x = rect.XMin; x < rect.XMax - 0.001f; x += tile.X)
            {
                var max = Vector2.Min(new Vector2(x, y) + tile, rect.Max);
                // With tiles of 40 in a width of 100, the third starts at 80, is cut to 20 and
                // gets the fraction 0.5, so it shows the left half of the sprite.
                var fraction = (max - new Vector2(x, y)) / tile;
                quads.Add(new Vector2(x, y), max, sprite.UvAt(Vector2.Zero), sprite.UvAt(fraction), color, sprite.Texture);
            }
        }
    }

    public static void Filled(UiQuads quads, UiRect rect, Sprite sprite, Color color, FillMethod method, float amount,
        int origin, bool clockwise)
    {
        if (amount <= 0f)
            return;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    // From the right, an amount of 0.3 covers 0.7 to 1; an origin other than Right
                    // fills from the left.
                    var from = origin == FillOrigin.Right ? 1f - amount : 0f;
                    Part(quads, rect, sprite, color, new Vector2(from, 0f), new Vector2(from + amount, 1f));
                    return;
                }
            case FillMethod.Vertical:
                {
                    var from = origin == FillOrigin.Top ? 1f - amount : 0f;
                    Part(quads, rect, sprite, color, new Vector2(0f, from), new Vector2(1f, from + amount));
                    return;
                }
            default:
                // The three radial methods end up here, the only ones for which the direction
                // matters.
                RadialFill.Add(quads, rect, sprite, color, method, amount, origin, clockwise);
                return;
        }
    }

    /// <summary>
    /// The same two fractions cut the rectangle and the sprite, so a growing fill uncovers the
    /// picture in place.
    /// </summary>
    private static void Part(UiQuads quads, UiRect rect, Sprite sprite, Color color, Vector2 from, Vector2 to) =>
        quads.Add(rect.Min + rect.Size * from, rect.Min + rect.Size * to, sprite.UvAt(from), sprite.UvAt(to), color, sprite.Texture);
}
