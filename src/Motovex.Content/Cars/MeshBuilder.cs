using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>
/// Gathers flat-shaded triangles, one list per surface. Every triangle has its own three vertices so that
/// its face normal gives the faceted look. A triangle's front is where Cross(b - a, c - a) points: that is
/// clockwise seen from outside, as in any left-handed frame.
/// </summary>
internal sealed class MeshBuilder
{
    // Slivers below this doubled area (m²) are dropped: they have no usable normal.
    private const float DegenerateArea = 1e-7f;

    private readonly Dictionary<CarSurface, Part> parts = [];

    public void Triangle(CarSurface surface, Vector3 a, Vector3 b, Vector3 c, Color color) =>
        Triangle(surface, a, b, c, color, color, color);

    /// <summary>A triangle whose colour blends between its corners.</summary>
    public void Triangle(CarSurface surface, Vector3 a, Vector3 b, Vector3 c, Color colorA, Color colorB, Color colorC)
    {
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        if (length < DegenerateArea || !float.IsFinite(length))
            return;
        var normal = cross / length;
        var part = PartFor(surface);
        Corner(part, a, normal, colorA);
        Corner(part, b, normal, colorB);
        Corner(part, c, normal, colorC);
    }

    private static void Corner(Part part, Vector3 position, Vector3 normal, Color color)
    {
        part.Indices.Add(part.Positions.Count);
        part.Positions.Add(position);
        part.Normals.Add(normal);
        part.Colors.Add(color.ToRgba32());
    }

    /// <summary>A four-cornered face given in the same turning order as a triangle.</summary>
    public void Quad(CarSurface surface, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(surface, a, b, c, color);
        Triangle(surface, a, c, d, color);
    }

    /// <summary>A four-cornered face coloured corner by corner.</summary>
    public void Quad(CarSurface surface, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Func<Vector3, Color> shade)
    {
        var (ca, cc) = (shade(a), shade(c));
        Triangle(surface, a, b, c, ca, shade(b), cc);
        Triangle(surface, a, c, d, ca, cc, shade(d));
    }

    /// <summary>A convex polygon as a fan from its first corner.</summary>
    public void Fan(CarSurface surface, ReadOnlySpan<Vector3> corners, Color color)
    {
        for (var i = 1; i + 1 < corners.Length; i++)
            Triangle(surface, corners[0], corners[i], corners[i + 1], color);
    }

    /// <summary>A flat convex polygon turned so that its front looks along <paramref name="outward"/>.</summary>
    public void FanFacing(CarSurface surface, Span<Vector3> corners, Vector3 outward, Color color)
    {
        if (corners.Length < 3)
            return;
        var normal = Vector3.Zero;
        for (var i = 1; i + 1 < corners.Length; i++)
            normal += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        if (Vector3.Dot(normal, outward) < 0f)
            corners.Reverse();
        Fan(surface, corners, color);
    }

    /// <summary>As <see cref="FanFacing(CarSurface, Span{Vector3}, Vector3, Color)"/>, coloured corner by corner.</summary>
    public void FanFacing(CarSurface surface, Span<Vector3> corners, Vector3 outward, Func<Vector3, Color> shade)
    {
        if (corners.Length < 3)
            return;
        var normal = Vector3.Zero;
        for (var i = 1; i + 1 < corners.Length; i++)
            normal += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        if (Vector3.Dot(normal, outward) < 0f)
            corners.Reverse();
        var first = shade(corners[0]);
        for (var i = 1; i + 1 < corners.Length; i++)
            Triangle(surface, corners[0], corners[i], corners[i + 1], first, shade(corners[i]), shade(corners[i + 1]));
    }

    public IReadOnlyList<SurfaceMesh> Build(string name)
    {
        var meshes = new List<SurfaceMesh>();
        foreach (var surface in Enum.GetValues<CarSurface>())
        {
            if (!parts.TryGetValue(surface, out var part) || part.Indices.Count == 0)
                continue;
            var mesh = new Mesh
            {
                Name = $"{name}.{surface}",
                Positions = [.. part.Positions],
                Normals = [.. part.Normals],
                Colors = [.. part.Colors],
                Indices = [.. part.Indices],
            };
            meshes.Add(new SurfaceMesh(surface, mesh));
        }
        return meshes;
    }

    private Part PartFor(CarSurface surface)
    {
        if (!parts.TryGetValue(surface, out var part))
            parts[surface] = part = new Part();
        return part;
    }

    private sealed class Part
    {
        public List<Vector3> Positions { get; } = [];
        public List<Vector3> Normals { get; } = [];
        public List<uint> Colors { get; } = [];
        public List<int> Indices { get; } = [];
    }
}
