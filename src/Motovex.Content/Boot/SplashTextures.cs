using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Boot;

/// <summary>
/// The splash's textures, drawn in code: the deep blue backdrop with its glow and speed streaks, and a soft disc for
/// the loading dots. Pixels are premultiplied, top row first.
/// </summary>
public static class SplashTextures
{
    private const int BackdropWidth = 270;
    private const int BackdropHeight = 480;
    private const int DiscSize = 64;

    private static readonly Color Top = Color.FromHex("#0A1440");
    private static readonly Color Middle = Color.FromHex("#1A3A9C");
    private static readonly Color Bottom = Color.FromHex("#060B26");
    private static readonly Color Glow = Color.FromHex("#3E7BFF");

    /// <summary>Height of the glow's centre, as a share of the picture from the top: just behind the logo.</summary>
    private const float GlowCentre = 0.4f;

    public static Texture Backdrop()
    {
        var texture = new Texture(BackdropWidth, BackdropHeight) { Name = "Splash backdrop" };
        for (var y = 0; y < BackdropHeight; y++)
        {
            var down = y / (BackdropHeight - 1f);
            var vertical = down < GlowCentre
                ? Color.Lerp(Top, Middle, Smooth(down / GlowCentre))
                : Color.Lerp(Middle, Bottom, Smooth((down - GlowCentre) / (1f - GlowCentre)));
            for (var x = 0; x < BackdropWidth; x++)
            {
                var across = x / (BackdropWidth - 1f);
                var glow = GlowAt(across, down);
                var streak = StreakAt(across, down);
                var colour = Lighten(Color.Lerp(vertical, Glow, glow * 0.55f), streak * 0.07f);
                Write(texture.Pixels, (y * BackdropWidth + x) * 4, colour, 1f);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A white disc with a soft rim, to be tinted.</summary>
    public static Texture Disc()
    {
        var texture = new Texture(DiscSize, DiscSize) { Name = "Splash disc" };
        const float radius = DiscSize / 2f - 1f;
        for (var y = 0; y < DiscSize; y++)
        {
            for (var x = 0; x < DiscSize; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(DiscSize / 2f));
                var coverage = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                Write(texture.Pixels, (y * DiscSize + x) * 4, Color.White, coverage);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// A band of chequers two rows high that fades out towards both ends: white on the panel's dark blue.
    /// </summary>
    public static Texture Chequers()
    {
        const int columns = 16;
        const int cell = 32;
        var texture = new Texture(columns * cell, 2 * cell) { Name = "Splash chequers" };
        var dark = Color.FromHex("#141C40");
        for (var y = 0; y < 2 * cell; y++)
        {
            for (var x = 0; x < columns * cell; x++)
            {
                var white = (x / cell + y / cell) % 2 == 0;
                var fromEnd = MathF.Min(x + 0.5f, columns * cell - x - 0.5f) / (columns * cell * 0.3f);
                Write(texture.Pixels, (y * columns * cell + x) * 4, white ? Color.White : dark, Math.Clamp(fromEnd, 0f, 1f));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A white bar with a brighter top and a darker lip at the bottom, to be tinted like a glossy stripe.</summary>
    public static Texture Gloss()
    {
        const int height = 32;
        var texture = new Texture(4, height) { Name = "Splash gloss" };
        for (var y = 0; y < height; y++)
        {
            var down = y / (height - 1f);
            var shade = down < 0.45f ? 1f : down < 0.8f ? 0.86f : 0.62f;
            for (var x = 0; x < 4; x++)
                Write(texture.Pixels, (y * 4 + x) * 4, new Color(shade, shade, shade), 1f);
        }
        texture.MarkChanged();
        return texture;
    }

    // An ellipse of light, wider than tall, behind the logo.
    private static float GlowAt(float across, float down)
    {
        var dx = (across - 0.5f) / 0.75f;
        var dy = (down - GlowCentre) / 0.22f;
        return MathF.Exp(-(dx * dx + dy * dy) * 1.6f);
    }

    // Thin diagonal bands of light that rise to the right, fading towards the top and bottom.
    private static float StreakAt(float across, float down)
    {
        var band = (across * 0.55f + down) * 9f;
        var within = band - MathF.Floor(band);
        var line = within < 0.08f ? 1f : 0f;
        var reach = 1f - MathF.Abs(down - GlowCentre) * 1.6f;
        return line * Math.Clamp(reach, 0f, 1f);
    }

    private static Color Lighten(Color colour, float amount) => new(colour.R + amount, colour.G + amount, colour.B + amount);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static void Write(byte[] pixels, int at, Color colour, float alpha)
    {
        pixels[at] = ToByte(colour.R * alpha);
        pixels[at + 1] = ToByte(colour.G * alpha);
        pixels[at + 2] = ToByte(colour.B * alpha);
        pixels[at + 3] = ToByte(alpha);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
