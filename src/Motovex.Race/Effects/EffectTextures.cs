using Motovex.Engine;
using Motovex.Engine.Graphics;

namespace Motovex.Race.Effects;

/// <summary>
/// Textures of the effects, drawn in code: a lumpy puff for flames and smoke, so that a cloud of them rolls instead
/// of melting into one ball, and a honeycomb for the shield's shell.
/// </summary>
public static class EffectTextures
{
    private const int PuffSize = 64;
    private const int CombSize = 128;
    private static readonly float Root3 = MathF.Sqrt(3f);

    private static readonly RunLocal<Texture> puff = new(BuildPuff);
    private static readonly RunLocal<Texture> comb = new(BuildComb);

    public static Texture Puff => puff.Value;

    public static Texture Honeycomb => comb.Value;

    private static Texture BuildPuff()
    {
        var texture = new Texture(PuffSize, PuffSize) { Name = "Puff" };
        for (var y = 0; y < PuffSize; y++)
        {
            for (var x = 0; x < PuffSize; x++)
            {
                var (dx, dy) = ((x + 0.5f) / PuffSize * 2f - 1f, (y + 0.5f) / PuffSize * 2f - 1f);
                var angle = MathF.Atan2(dy, dx);
                // Lobes round the edge and a few soft dimples inside: a billow, not a disc.
                var edge = 0.78f + 0.12f * MathF.Sin(angle * 5f + 0.7f) + 0.07f * MathF.Sin(angle * 9f + 2.1f);
                var r = MathF.Sqrt(dx * dx + dy * dy) / edge;
                var body = Smooth(1f - r, 0f, 0.45f);
                var dimples = 0.82f + 0.18f * MathF.Sin(dx * 7.1f + 1.3f) * MathF.Sin(dy * 6.3f + 0.4f);
                Write(texture, x, y, body * dimples);
            }
        }
        texture.Mipmaps = true;
        return texture;
    }

    private static Texture BuildComb()
    {
        var texture = new Texture(CombSize, CombSize) { Name = "Honeycomb", Repeat = true, Mipmaps = true };
        const int cells = 8;
        for (var y = 0; y < CombSize; y++)
        {
            for (var x = 0; x < CombSize; x++)
            {
                var (u, v) = ((float)x / CombSize * cells, (float)y / CombSize * cells * Root3);
                var line = HexEdge(u, v);
                Write(texture, x, y, 0.35f + 0.65f * Smooth(1f - line / 0.09f, 0f, 1f), opaque: true);
            }
        }
        return texture;
    }

    /// <summary>About how far a point lies from the nearest edge of a tiling of hexagons one unit across.</summary>
    private static float HexEdge(float u, float v)
    {
        // Two rectangular lattices, one offset by half a cell, make the triangular lattice whose cells are hexagons;
        // an edge lies where the nearest and the second nearest centres are equally far.
        var best = float.MaxValue;
        var second = float.MaxValue;
        for (var lattice = 0; lattice < 2; lattice++)
        {
            var (ox, oy) = (lattice * 0.5f, lattice * Root3 * 0.5f);
            var (ci, cj) = (MathF.Round(u - ox), MathF.Round((v - oy) / Root3));
            for (var di = -1; di <= 1; di++)
            {
                for (var dj = -1; dj <= 1; dj++)
                {
                    var d = MathF.Sqrt(Sq(u - (ci + di + ox)) + Sq(v - ((cj + dj) * Root3 + oy)));
                    if (d < best)
                        (second, best) = (best, d);
                    else if (d < second)
                        second = d;
                }
            }
        }
        return (second - best) * 0.5f;
    }

    private static float Sq(float x) => x * x;

    private static float Smooth(float x, float from, float to)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>White at this strength: premultiplied, so a puff's strength is its alpha; a shell's, its brightness.</summary>
    private static void Write(Texture texture, int x, int y, float value, bool opaque = false)
    {
        var i = (y * texture.Width + x) * 4;
        var level = (byte)Math.Clamp(value * 255f, 0f, 255f);
        texture.Pixels[i] = texture.Pixels[i + 1] = texture.Pixels[i + 2] = level;
        texture.Pixels[i + 3] = opaque ? (byte)255 : level;
    }
}
