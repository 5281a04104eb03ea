using Motovex.Engine;
using Motovex.Engine.Graphics;

namespace Motovex.Race.Cameras;

/// <summary>
/// Where the speed blur shows: clear over the car and the road straight ahead of it, rising to full towards the
/// screen's edges, where the roadside streams past. Drawn in code, first row at the top of the screen.
/// </summary>
public static class BlurMask
{
    private const int Width = 64;
    private const int Height = 112;

    private static readonly RunLocal<Texture> texture = new(Build);

    public static Texture Texture => texture.Value;

    /// <summary>The mask's strength at a point of the screen, 0..1 from the bottom left.</summary>
    public static float At(float x, float y)
    {
        // An upright ellipse: the car in the lower third and the road's vanishing point stay inside the clear part.
        var (across, up) = ((x - 0.5f) * 2f, (y - 0.5f) * 2f * 0.6f);
        var t = Math.Clamp((MathF.Sqrt(across * across + up * up) - 0.35f) / 0.6f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Texture Build()
    {
        var mask = new Texture(Width, Height) { Name = "Blur mask" };
        for (var row = 0; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                var level = (byte)MathF.Round(At((column + 0.5f) / Width, 1f - (row + 0.5f) / Height) * 255f);
                var i = (row * Width + column) * 4;
                mask.Pixels[i] = mask.Pixels[i + 1] = mask.Pixels[i + 2] = level;
                mask.Pixels[i + 3] = 255;
            }
        }
        return mask;
    }
}
