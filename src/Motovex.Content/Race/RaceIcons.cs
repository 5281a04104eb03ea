using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Content.Race;

/// <summary>
/// The race's pictures, painted in code from outlines: the nitro's bolt, the shield's crest and the results' cup.
/// Outlines are in a unit square, x to the right and y down; edges are smoothed by sampling each pixel sixteen times.
/// </summary>
public static class RaceIcons
{
    private const int Size = 128;

    private static readonly Vector2[] Bolt = [new(0.58f, 0.04f), new(0.2f, 0.56f), new(0.46f, 0.56f), new(0.38f, 0.96f), new(0.8f, 0.4f), new(0.53f, 0.4f)];

    private static readonly Vector2[] Crest =
        [new(0.5f, 0.04f), new(0.88f, 0.18f), new(0.86f, 0.5f), new(0.74f, 0.74f), new(0.5f, 0.96f), new(0.26f, 0.74f), new(0.14f, 0.5f), new(0.12f, 0.18f)];

    private static readonly Vector2[] Bowl =
        [new(0.2f, 0.08f), new(0.8f, 0.08f), new(0.76f, 0.4f), new(0.6f, 0.56f), new(0.56f, 0.7f), new(0.68f, 0.8f), new(0.72f, 0.94f), new(0.28f, 0.94f), new(0.32f, 0.8f), new(0.44f, 0.7f), new(0.4f, 0.56f), new(0.24f, 0.4f)];

    private static readonly Vector2[] Round = [.. Enumerable.Range(0, 64).Select(i => new Vector2(0.5f + 0.48f * MathF.Cos(i * MathF.Tau / 64f), 0.5f + 0.48f * MathF.Sin(i * MathF.Tau / 64f)))];

    private static readonly Vector2[] Handles = [new(0.06f, 0.14f), new(0.94f, 0.14f), new(0.86f, 0.36f), new(0.14f, 0.36f)];

    public static Sprite Nitro() => Paint("nitro bolt", (Bolt, Color.White));

    public static Sprite Shield() => Paint("shield crest", (Crest, Color.White), (Shrunk(Crest, 0.72f), Color.FromHex("#BFE8FF")));

    /// <summary>The nitro's bolt on a disc of its button's colour, as a reward shows it.</summary>
    public static Sprite NitroBadge(Color disc) => Paint("nitro badge", (Round, disc), (Shrunk(Bolt, 0.62f), Color.White));

    /// <summary>The shield's crest on a disc of its button's colour, as a reward shows it.</summary>
    public static Sprite ShieldBadge(Color disc) =>
        Paint("shield badge", (Round, disc), (Shrunk(Crest, 0.62f), Color.White), (Shrunk(Crest, 0.45f), Color.FromHex("#BFE8FF")));

    /// <summary>A cup in <paramref name="metal"/>, with a lighter rim and handles.</summary>
    public static Sprite Cup(Color metal) =>
        Paint($"cup {metal}", (Handles, (metal * 0.75f) with { A = 1f }), (Shrunk(Handles, 0.6f), Color.Clear), (Bowl, metal), (Shrunk(Bowl, 0.55f), Color.Lerp(metal, Color.White, 0.35f)));

    private static Vector2[] Shrunk(Vector2[] outline, float scale)
    {
        var centre = Vector2.Zero;
        foreach (var point in outline)
            centre += point;
        centre /= outline.Length;
        var shrunk = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
            shrunk[i] = centre + (outline[i] - centre) * scale;
        return shrunk;
    }

    /// <summary>Fills the outlines in order, each over the ones before.</summary>
    private static Sprite Paint(string name, params (Vector2[] Outline, Color Colour)[] layers)
    {
        var coverages = Array.ConvertAll(layers, layer => Coverage(layer.Outline));
        var texture = new Texture(Size, Size) { Name = name };
        for (var pixel = 0; pixel < Size * Size; pixel++)
        {
            var colour = Color.Clear;
            for (var layer = 0; layer < layers.Length; layer++)
            {
                var coverage = coverages[layer][pixel] / 16f;
                if (coverage > 0f)
                    colour = Color.Lerp(colour, layers[layer].Colour, coverage);
            }
            var index = pixel * 4;
            texture.Pixels[index] = Byte(colour.R * colour.A);
            texture.Pixels[index + 1] = Byte(colour.G * colour.A);
            texture.Pixels[index + 2] = Byte(colour.B * colour.A);
            texture.Pixels[index + 3] = Byte(colour.A);
        }
        return Sprite.Whole(texture, name);
    }

    /// <summary>
    /// How many of each pixel's sixteen samples lie inside the outline. A sample is inside when an odd number of the
    /// outline's edges cross its row to its right; the crossings depend only on the row, so each row finds them once.
    /// </summary>
    private static byte[] Coverage(Vector2[] outline)
    {
        var counts = new byte[Size * Size];
        var crossings = new float[outline.Length];
        for (var row = 0; row < Size * 4; row++)
        {
            var (y, sy) = (row / 4, row % 4);
            var sampleY = (y + (sy + 0.5f) / 4f) / Size;
            var found = 0;
            for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            {
                var (a, b) = (outline[i], outline[j]);
                if ((a.Y > sampleY) != (b.Y > sampleY))
                    crossings[found++] = (b.X - a.X) * (sampleY - a.Y) / (b.Y - a.Y) + a.X;
            }
            if (found == 0)
                continue;
            for (var x = 0; x < Size; x++)
            {
                for (var sx = 0; sx < 4; sx++)
                {
                    var sampleX = (x + (sx + 0.5f) / 4f) / Size;
                    var right = 0;
                    for (var k = 0; k < found; k++)
                    {
                        if (sampleX < crossings[k])
                            right++;
                    }
                    counts[y * Size + x] += (byte)(right & 1);
                }
            }
        }
        return counts;
    }

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
