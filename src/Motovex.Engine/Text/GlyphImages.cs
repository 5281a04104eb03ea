namespace Motovex.Engine.Text;

/// <summary>Coverage bitmaps of a glyph: the padded fill and the outline grown around it.</summary>
internal static class GlyphImages
{
    public static byte[] Pad(byte[] coverage, int width, int height, int padding)
    {
        var paddedWidth = width + 2 * padding;
        var padded = new byte[paddedWidth * (height + 2 * padding)];
        for (var y = 0; y < height; y++)
            Array.Copy(coverage, y * width, padded, (y + padding) * paddedWidth + padding, width);
        return padded;
    }

    /// <summary>
    /// The fill grown by a disc of the given radius in pixels, with a soft one-pixel edge, so the outline follows the
    /// glyph's own shape at any width.
    /// </summary>
    public static byte[] Grow(byte[] padded, int width, int height, int radius)
    {
        var grown = new byte[padded.Length];
        var reach = radius + 1;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var best = 0f;
                for (var dy = -reach; dy <= reach && best < 255f; dy++)
                {
                    var sy = y + dy;
                    if (sy < 0 || sy >= height)
                        continue;
                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var sx = x + dx;
                        if (sx < 0 || sx >= width)
                            continue;
                        var source = padded[sy * width + sx];
                        if (source == 0)
                            continue;
                        var weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                        best = MathF.Max(best, source * weight);
                    }
                }
                grown[y * width + x] = (byte)MathF.Round(best);
            }
        }
        return grown;
    }
}
