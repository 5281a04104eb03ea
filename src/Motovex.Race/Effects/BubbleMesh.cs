/*
 * Builds the bubble as a grid of points from the top pole to the bottom, then joins neighbouring
 * points into triangles by index arithmetic.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Race.Effects;

/// <summary>An ellipsoid of latitude and longitude bands, for the shield's bubble.</summary>
internal static class BubbleMesh
{
    public static Mesh Build(Vector3 radii, int bands = 16, int segments = 24)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var b = 0; b <= bands; b++)
        {
            var polar = MathF.PI * b / bands;
            // The last column repeats the first one's position with u at 1 instead of 0, so the
            // texture closes without running backwards.
            for (var s = 0; s <= segments; s++)
            {
                var around = 2f * MathF.PI * s / segments;
                var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                positions.Add(unit * radii);
                // Dividing by the radii keeps normals perpendicular to a stretched surface; a zero
                // radius would break this.
                normals.Add(Vector3.Normalize(unit / radii));
                uvs.Add(new Vector2(s / (float)segments, b / (float)bands));
            }
        }
        var indices = new List<int>();
        var row = segments + 1;
        for (var b = 0; b < bands; b++)
        {
            for (var s = 0; s < segments; s++)
            {
                // Rows hold segments + 1 points: with 24 segments, band 1, segment 2 starts at 27.
                var a = b * row + s;
                indices.AddRange([a, a + 1, a + row, a + 1, a + row + 1, a + row]);
            }
        }
        return new Mesh { Name = "Bubble", Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Indices = [.. indices] };
    }
}
