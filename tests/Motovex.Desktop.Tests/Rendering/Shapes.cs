/*
 * Builds test meshes in code, with triangles wound so that (b - a) x (c - a) points towards the
 * viewer's side. Box gives each face its own vertices for flat normals, Ball shares vertices
 * between triangles for smooth ones, and PixelRect makes a flat quad facing -Z with vertex colours
 * in place of normals.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Desktop.Tests.Rendering;

/// <summary>Small meshes for drawing tests: flat-shaded boxes and ground, and pixel quads for canvases.</summary>
internal static class Shapes
{
    /// <summary>Each face shows a whole texture upright, as seen from outside with the face's up at the top.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        (Vector3 Normal, Vector3 Up)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitY, -Vector3.UnitZ), (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        ];
        foreach (var (normal, up) in faces)
        {
            // For the face towards -Z with up +Y this gives +X, the right-hand side for someone
            // looking along +Z at it.
            var right = Vector3.Cross(normal, up);
            var first = positions.Count;
            // Corners run bottom left, bottom right, top right, top left; the indices below rely
            // on that order.
            foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add((normal + right * x + up * y) * size * 0.5f);
                normals.Add(normal);
                // V is flipped, so the top corners (y = 1) get 0 and the bottom ones 1, putting
                // the texture's first row at the top.
                uvs.Add(new Vector2((x + 1f) * 0.5f, (1f - y) * 0.5f));
            }
            indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
        }
        return new Mesh { Name = name, Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Indices = [.. indices] };
    }

    /// <summary>A rectangle in canvas pixels from the bottom left, one colour (straight alpha).</summary>
    public static Mesh PixelRect(float x, float y, float width, float height, Color color)
    {
        // Colours are stored premultiplied: full red at alpha 0.5 is packed as red 0.5.
        var packed = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A).ToRgba32();
        return new Mesh
        {
            Name = "Canvas rect",
            Positions = [new(x, y, 0f), new(x + width, y, 0f), new(x + width, y + height, 0f), new(x, y + height, 0f)],
            Uvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)],
            Colors = [packed, packed, packed, packed],
            Indices = [0, 2, 1, 0, 3, 2],
        };
    }

    /// <summary>A ball with smooth normals, <paramref name="rings"/> bands from pole to pole.</summary>
    public static Mesh Ball(float radius, int rings = 24, string name = "Ball")
    {
        // Longitude covers a full turn and latitude half of one, so twice the count keeps the
        // steps equal: 24 rings and 48 segments are 7.5 degrees each way.
        var segments = rings * 2;
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var latitude = MathF.PI * ring / rings - MathF.PI / 2f;
            // The inclusive end repeats the first column at the seam, so a ring has segments + 1
            // vertices, 49 by default; the index arithmetic below counts on it.
            for (var segment = 0; segment <= segments; segment++)
            {
                var longitude = MathF.Tau * segment / segments;
                positions.Add(new Vector3(MathF.Cos(latitude) * MathF.Sin(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Cos(longitude)));
            }
        }
        void Triangle(int a, int b, int c)
        {
            // Front faces wind so that (b - a) x (c - a) points out of the ball.
            var outward = Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), positions[a] + positions[b] + positions[c]);
            // The sum of the corners points away from the centre, so a negative dot product means
            // the winding faces inward and two corners are swapped.
            indices.AddRange(outward >= 0f ? [a, b, c] : [a, c, b]);
        }
        for (var ring = 0; ring < rings; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var a = ring * (segments + 1) + segment;
                var b = a + segments + 1;
                // At ring 0 the corners a and a + 1 both sit on the pole, so this triangle would
                // have no area; the check below skips its twin at the other pole.
                if (ring > 0)
                    Triangle(a, b, a + 1);
                if (ring < rings - 1)
                    Triangle(a + 1, b, b + 1);
            }
        }
        return new Mesh
        {
            Name = name,
            Positions = [.. positions.Select(p => p * radius)],
            Normals = [.. positions],
            Indices = [.. indices],
        };
    }
}
