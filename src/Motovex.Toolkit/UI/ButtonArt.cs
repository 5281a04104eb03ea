using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.UI;

/// <summary>
/// The game's button and panel faces, painted in code: rounded, a gradient from light to the base colour, a gloss on
/// the top half and a darker lip at the bottom. Sprites carry borders, so sliced images stretch them to any size.
/// </summary>
public static class ButtonArt
{
    public static readonly Color Panel = Color.FromHex("#1E2A5A");
    public static readonly Color Inset = Color.FromHex("#141C40");
    public static readonly Color Go = Color.FromHex("#3DDC5A");
    public static readonly Color Advertisement = Color.FromHex("#FFB020");
    public static readonly Color Selected = Color.FromHex("#28B8FF");
    public static readonly Color Cash = Color.FromHex("#FFD23C");
    public static readonly Color Close = Color.FromHex("#FF4D5E");

    // Pixels of the painted face; the lip is the darker band under the face, as if the button stood on a ledge.
    private const int FaceWidth = 192;
    private const int FaceHeight = 128;
    private const int Radius = 40;
    private const int Lip = 14;

    /// <summary>A raised button face of <paramref name="colour"/>.</summary>
    public static Sprite Button(Color colour) => Paint($"button {colour}", colour, gloss: true, lip: Lip);

    /// <summary>A flat rounded panel, for popups and insets.</summary>
    public static Sprite Flat(Color colour) => Paint($"panel {colour}", colour, gloss: false, lip: 0);

    /// <summary>A round token such as a coin, with a rim and a shine.</summary>
    public static Sprite Disc(Color colour, int size = 96)
    {
        var texture = new Texture(size, size) { Name = $"disc {colour}" };
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var offset = (new Vector2(x + 0.5f, y + 0.5f) - centre) / (size / 2f);
                var distance = offset.Length();
                var coverage = Math.Clamp((1f - distance) * size / 2f, 0f, 1f);
                var shade = distance > 0.78f ? 0.72f : 1f + 0.25f * MathF.Max(0f, -offset.Y - 0.1f);
                var shine = MathF.Max(0f, 1f - Vector2.Distance(offset, new Vector2(-0.3f, -0.35f)) * 3.2f);
                Put(texture, x, y, Lighten((colour * shade) with { A = colour.A }, shine * 0.7f), coverage);
            }
        }
        return Sprite.Whole(texture, texture.Name);
    }

    /// <summary>The play triangle that marks every advertisement button, white on clear.</summary>
    public static Sprite PlayIcon(int size = 64)
    {
        var texture = new Texture(size, size) { Name = "play icon" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // A triangle pointing right, its tip at the middle of the right edge.
                var u = (x + 0.5f) / size;
                var v = MathF.Abs((y + 0.5f) / size - 0.5f) * 2f;
                var coverage = Math.Clamp((1f - u - v * 0.85f) * size * 0.5f, 0f, 1f) * (u > 0.12f ? 1f : 0f);
                Put(texture, x, y, Color.White, coverage);
            }
        }
        return Sprite.Whole(texture, texture.Name);
    }

    private static Sprite Paint(string name, Color colour, bool gloss, int lip)
    {
        var texture = new Texture(FaceWidth, FaceHeight) { Name = name };
        var lipColour = (colour * 0.62f) with { A = 1f };
        var faceBottom = FaceHeight - lip;
        for (var y = 0; y < FaceHeight; y++)
        {
            for (var x = 0; x < FaceWidth; x++)
            {
                var coverage = RoundedCoverage(x, y, FaceWidth, FaceHeight);
                if (coverage <= 0f)
                    continue;
                Color pixel;
                if (y >= faceBottom)
                {
                    pixel = lipColour;
                }
                else
                {
                    var down = y / (float)faceBottom;
                    pixel = Lighten(colour, 0.28f * (1f - down));
                    var inFace = RoundedCoverage(x, y, FaceWidth, faceBottom);
                    pixel = Color.Lerp(lipColour, pixel, inFace);
                    if (gloss && down < 0.45f && x > 10 && x < FaceWidth - 10)
                        pixel = Lighten(pixel, 0.22f * (1f - down / 0.45f) * RoundedCoverage(x - 10, y - 6, FaceWidth - 20, faceBottom / 2));
                }
                Put(texture, x, y, pixel, coverage);
            }
        }
        return Sprite.Whole(texture, name) with { Border = new Vector4(Radius + 4, Radius + lip, Radius + 4, Radius) };
    }

    // Top row first: y grows downwards in the texture.
    private static float RoundedCoverage(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || x >= width || y >= height)
            return 0f;
        var radius = MathF.Min(Radius, MathF.Min(width, height) / 2f);
        var px = x + 0.5f;
        var py = y + 0.5f;
        var cx = Math.Clamp(px, radius, width - radius);
        var cy = Math.Clamp(py, radius, height - radius);
        var distance = Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy));
        return Math.Clamp(radius - distance + 0.5f, 0f, 1f);
    }

    private static Color Lighten(Color colour, float amount) => Color.Lerp(colour, Color.White, Math.Clamp(amount, 0f, 1f)) with { A = colour.A };

    private static void Put(Texture texture, int x, int y, Color colour, float coverage)
    {
        var alpha = colour.A * coverage;
        var index = (y * texture.Width + x) * 4;
        texture.Pixels[index] = ToByte(colour.R * alpha);
        texture.Pixels[index + 1] = ToByte(colour.G * alpha);
        texture.Pixels[index + 2] = ToByte(colour.B * alpha);
        texture.Pixels[index + 3] = ToByte(alpha);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
