using Motovex.Engine;
using Motovex.Engine.Graphics;
using Motovex.Race.Levels;

namespace Motovex.Content.Race;

/// <summary>
/// The road surface, drawn in code: speckled asphalt, dashed lane lines, solid edge lines and red and white
/// kerbs. Across, 0 and 1 are the drivable edges; along, one repeat is two half-widths of road.
/// </summary>
public static class RoadTexture
{
    private const int Width = 256;
    private const int Height = 256;

    private static readonly Color Asphalt = Color.FromHex("#4A4F5C");
    private static readonly Color Line = Color.FromHex("#F4F1E8");
    private static readonly Color KerbRed = Color.FromHex("#E23B3B");

    /// <summary>One surface for every level of a run: drawn and uploaded once, not again at each level change.</summary>
    private static readonly RunLocal<Texture?> shared = new(static () => null);

    /// <summary>Puts the surface on a loaded level's road.</summary>
    public static void Dress(LevelRoadMap map)
    {
        if (map.SceneObject.Transform.Find("Surface")?.SceneObject.GetComponent<MeshRenderer>() is not { Material: { } material })
            return;
        material.Texture = shared.Value ??= Create();
        material.Color = Color.White;
    }

    public static Texture Create()
    {
        var texture = new Texture(Width, Height) { Name = "Road surface", Repeat = true, Mipmaps = true };
        for (var y = 0; y < Height; y++)
        {
            var along = y / (float)Height;
            for (var x = 0; x < Width; x++)
            {
                var across = (x + 0.5f) / Width;
                var colour = Surface(across, along) * (0.94f + 0.08f * Speckle(x, y));
                Write(texture.Pixels, (y * Width + x) * 4, colour);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static Color Surface(float across, float along)
    {
        var fromEdge = MathF.Min(across, 1f - across);
        if (fromEdge < 0.055f)
            return along % 0.25f < 0.125f ? KerbRed : Line;
        if (fromEdge is > 0.07f and < 0.082f)
            return Line;
        var lane = MathF.Abs(across * 3f - MathF.Round(across * 3f));
        if (lane < 0.012f && across is > 0.1f and < 0.9f && along < 0.45f)
            return Line;
        return Asphalt;
    }

    /// <summary>A fixed grain, 0 to 1, from the pixel's place alone.</summary>
    private static float Speckle(int x, int y)
    {
        var h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        h ^= h >> 13;
        h *= 0x5BD1E995;
        return (h >> 8 & 0xFFFF) / 65535f;
    }

    private static void Write(byte[] pixels, int at, Color colour)
    {
        pixels[at] = (byte)Math.Clamp(colour.R * 255f, 0f, 255f);
        pixels[at + 1] = (byte)Math.Clamp(colour.G * 255f, 0f, 255f);
        pixels[at + 2] = (byte)Math.Clamp(colour.B * 255f, 0f, 255f);
        pixels[at + 3] = 255;
    }
}
