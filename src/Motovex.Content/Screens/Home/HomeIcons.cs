using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Content.Screens.Home;

/// <summary>
/// The marks of the home screen's side buttons, painted in code: a calendar page for the daily bonus and a star for the
/// battle pass. Each pixel is sampled four by four, so the edges are soft at any size.
/// </summary>
public static class HomeIcons
{
    private const int Samples = 4;

    // The calendar page in fractions of the icon, from the top left: the page, its coloured head and the two rings.
    private static readonly (Vector2 Min, Vector2 Max) Page = (new(0.1f, 0.2f), new(0.9f, 0.92f));
    private const float HeadBottom = 0.42f;
    private static readonly float[] RingsX = [0.32f, 0.68f];

    public static Sprite Calendar(int size = 96) => Paint("calendar icon", size, point =>
    {
        foreach (var x in RingsX)
        {
            if (MathF.Abs(point.X - x) < 0.06f && point.Y > 0.08f && point.Y < 0.3f)
                return ButtonArt.Inset;
        }
        if (point.X < Page.Min.X || point.X > Page.Max.X || point.Y < Page.Min.Y || point.Y > Page.Max.Y)
            return null;
        if (point.Y < HeadBottom)
            return ButtonArt.Close;
        // Two rows of three days under the head.
        var day = new Vector2((point.X - Page.Min.X) / (Page.Max.X - Page.Min.X) * 3f, (point.Y - HeadBottom) / (Page.Max.Y - HeadBottom) * 2f);
        var inDay = new Vector2(day.X - MathF.Floor(day.X), day.Y - MathF.Floor(day.Y));
        return Vector2.Distance(inDay, new Vector2(0.5f)) < 0.24f ? ButtonArt.Panel : Color.White;
    });

    public static Sprite Star(int size = 96)
    {
        // Five points round the middle, the inner corners at two fifths of their radius.
        var corners = Enumerable.Range(0, 10).Select(i =>
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 0.48f : 0.19f;
            return new Vector2(0.5f + MathF.Cos(angle) * radius, 0.54f + MathF.Sin(angle) * radius);
        }).ToArray();
        return Paint("star icon", size, point => Inside(corners, point) ? Color.White : null);
    }

    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>A square icon whose colour at each point, in fractions from the top left, <paramref name="shape"/> gives; none is clear.</summary>
    private static Sprite Paint(string name, int size, Func<Vector2, Color?> shape)
    {
        var texture = new Texture(size, size) { Name = name };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (sum, hits) = (Vector4.Zero, 0);
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var point = new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples) / size;
                        if (shape(point) is { } colour)
                            (sum, hits) = (sum + new Vector4(colour.R, colour.G, colour.B, 1f), hits + 1);
                    }
                }
                var index = (y * size + x) * 4;
                var coverage = hits / (float)(Samples * Samples);
                var mean = hits > 0 ? sum / hits : Vector4.Zero;
                // Premultiplied as the other painted icons are: colour scaled by coverage.
                texture.Pixels[index] = Byte(mean.X * coverage);
                texture.Pixels[index + 1] = Byte(mean.Y * coverage);
                texture.Pixels[index + 2] = Byte(mean.Z * coverage);
                texture.Pixels[index + 3] = Byte(coverage);
            }
        }
        return Sprite.Whole(texture, texture.Name);
    }

    private static byte Byte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
