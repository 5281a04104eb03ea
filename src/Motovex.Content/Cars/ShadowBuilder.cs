using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>
/// A soft dark blob under a body: a rounded rectangle a little larger than the body's footprint, dark in the
/// middle and fading to nothing at its edge. Black is the same premultiplied or not, so the alpha alone fades it.
/// </summary>
internal static class ShadowBuilder
{
    private const int Corners = 24;
    private const float Height = 0.01f;
    private const float CoreAlpha = 0.55f;
    // How far the fade reaches beyond the body's footprint, and how far inside it the full darkness begins, metres.
    private const float Spill = 0.15f;
    private const float Fade = 0.35f;
    // Larger is squarer: 2 is an ellipse.
    private const float Squareness = 4f;

    public static Mesh Build(CarBodyModel body)
    {
        var halfWidth = MathF.Max(MathF.Abs(body.BoundsMin.X), body.BoundsMax.X);
        var middle = (body.BoundsMin.Z + body.BoundsMax.Z) * 0.5f;
        var halfLength = (body.BoundsMax.Z - body.BoundsMin.Z) * 0.5f;
        var positions = new Vector3[1 + 2 * Corners];
        var colors = new uint[positions.Length];
        positions[0] = new Vector3(0f, Height, middle);
        colors[0] = Black(CoreAlpha);
        for (var k = 0; k < Corners; k++)
        {
            var angle = MathF.Tau * k / Corners;
            var (x, z) = (Squircle(MathF.Cos(angle)), Squircle(MathF.Sin(angle)));
            positions[1 + k] = new Vector3(x * (halfWidth - Fade), Height, middle + z * (halfLength - Fade));
            positions[1 + Corners + k] = new Vector3(x * (halfWidth + Spill), Height, middle + z * (halfLength + Spill));
            colors[1 + k] = Black(CoreAlpha);
            colors[1 + Corners + k] = Black(0f);
        }
        var indices = new List<int>(Corners * 9);
        for (var k = 0; k < Corners; k++)
        {
            var next = (k + 1) % Corners;
            // Each triangle is listed so that its front faces up.
            indices.AddRange([0, 1 + next, 1 + k]);
            indices.AddRange([1 + k, 1 + next, 1 + Corners + next]);
            indices.AddRange([1 + k, 1 + Corners + next, 1 + Corners + k]);
        }
        var normals = new Vector3[positions.Length];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh { Name = $"{body.Name}.Shadow", Positions = positions, Normals = normals, Colors = colors, Indices = [.. indices] };
    }

    private static float Squircle(float value) => MathF.Sign(value) * MathF.Pow(MathF.Abs(value), 2f / Squareness);

    private static uint Black(float alpha) => new Color(0f, 0f, 0f, alpha).ToRgba32();
}
