using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Content.Screens.Home;

/// <summary>The settings mark: a white cog of eight teeth round a hole, painted in code with soft edges.</summary>
public static class GearIcon
{
    private const int Teeth = 8;

    // Radii as fractions of the half size: the hole, the wheel and the tips of the teeth.
    private const float Hole = 0.3f;
    private const float Wheel = 0.72f;
    private const float Tip = 0.98f;

    // How much of each tooth's turn the tooth fills.
    private const float ToothShare = 0.5f;

    public static Sprite Paint(int size = 96)
    {
        var texture = new Texture(size, size) { Name = "gear icon" };
        var half = size / 2f;
        var edge = 1f / half;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var offset = (new Vector2(x + 0.5f, y + 0.5f) - new Vector2(half)) / half;
                var radius = offset.Length();
                // Where in its tooth's turn the point lies: 0 at a tooth's middle, 1 halfway to the next.
                var turn = MathF.Atan2(offset.Y, offset.X) / (2f * MathF.PI) * Teeth;
                var across = MathF.Abs(turn - MathF.Round(turn)) * 2f;
                var outer = across < ToothShare ? Tip : Wheel;
                var coverage = Math.Clamp((outer - radius) / edge, 0f, 1f) * Math.Clamp((radius - Hole) / edge, 0f, 1f);
                var index = (y * size + x) * 4;
                var value = (byte)MathF.Round(coverage * 255f);
                texture.Pixels[index] = texture.Pixels[index + 1] = texture.Pixels[index + 2] = texture.Pixels[index + 3] = value;
            }
        }
        return Sprite.Whole(texture, texture.Name);
    }
}
