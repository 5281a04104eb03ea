using System.Numerics;
using Motovex.Engine;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Services.StandIns;

/// <summary>
/// The house card's shapes, drawn once per run into small white textures that the card tints: a rounded panel that
/// slices to any size, a disc and a play triangle, all with soft edges.
/// </summary>
public sealed class HouseCardArt
{
    /// <summary>Corner radius of the panel texture in pixels, also its slicing border.</summary>
    private const int CornerRadius = 40;
    private const int DiscSize = 128;

    private static readonly RunLocal<HouseCardArt> art = new(static () => new HouseCardArt());

    private HouseCardArt()
    {
        Rounded = Sliced("HouseCardRounded", CornerRadius * 2 + 2, CornerRadius);
        Disc = Sprite.Whole(Draw("HouseCardDisc", DiscSize, DiscSize, static (x, y) => DiscSize / 2f - Vector2.Distance(new(x, y), new(DiscSize / 2f))));
        Play = Sprite.Whole(Draw("HouseCardPlay", DiscSize, DiscSize, Triangle));
    }

    public static HouseCardArt Current => art.Value;

    public Sprite Rounded { get; }

    public Sprite Disc { get; }

    public Sprite Play { get; }

    private static Sprite Sliced(string name, int size, int radius)
    {
        var texture = Draw(name, size, size, (x, y) =>
        {
            var corner = new Vector2(Math.Clamp(x, radius, size - radius), Math.Clamp(y, radius, size - radius));
            return radius - Vector2.Distance(new(x, y), corner);
        });
        return Sprite.Whole(texture) with { Border = new Vector4(radius) };
    }

    /// <summary>A right-pointing triangle, its weight a little right of centre as the eye expects.</summary>
    private static float Triangle(float x, float y)
    {
        Span<Vector2> corners = [new(38f, 24f), new(38f, 104f), new(106f, 64f)];
        var distance = float.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 3];
            var edge = b - a;
            var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            distance = MathF.Min(distance, Vector2.Dot(new Vector2(x, y) - a, normal));
        }
        return distance;
    }

    /// <summary>White coverage from a signed distance in pixels (positive inside), one pixel of soft edge.</summary>
    private static Texture Draw(string name, int width, int height, Func<float, float, float> inside)
    {
        var texture = new Texture(width, height) { Name = name };
        var pixels = texture.Pixels;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var coverage = Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f);
                var value = (byte)MathF.Round(coverage * 255f);
                var at = (y * width + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = value;
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
