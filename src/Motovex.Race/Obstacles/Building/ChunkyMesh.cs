using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;

namespace Motovex.Race.Obstacles.Building;

/// <summary>
/// Gathers flat-shaded, vertex-coloured solids (boxes, prisms round an axis, faceted balls) into one low-polygon mesh
/// for the Lit shader. Every face winds to face out of its solid.
/// </summary>
public sealed class ChunkyMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<uint> colors = [];

    public int TriangleCount => positions.Count / 3;

    /// <summary>A box of <paramref name="size"/> metres round <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public ChunkyMesh Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        var half = size / 2f;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = center + Vector3.Transform(new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z), turn);
        Quad(corners[0], corners[2], corners[6], corners[4], center, color);
        Quad(corners[1], corners[3], corners[7], corners[5], center, color);
        Quad(corners[0], corners[1], corners[5], corners[4], center, color);
        Quad(corners[2], corners[3], corners[7], corners[6], center, color);
        Quad(corners[0], corners[1], corners[3], corners[2], center, color);
        Quad(corners[4], corners[5], corners[7], corners[6], center, color);
        return this;
    }

    /// <summary>
    /// A prism of <paramref name="sides"/> faces round <paramref name="axis"/> through <paramref name="center"/>:
    /// a disc, a post or a hub. <paramref name="outer"/> gives each rim vertex its radius, so a saw gets its teeth.
    /// </summary>
    public ChunkyMesh Prism(Vector3 center, Vector3 axis, float length, int sides, Func<int, float> outer, Color side, Color cap)
    {
        var up = Vector3.Normalize(axis);
        var across = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) > 0.9f ? Vectors.Right : Vectors.Up));
        var other = Vector3.Cross(up, across);
        var top = center + up * (length / 2f);
        var bottom = center - up * (length / 2f);
        for (var i = 0; i < sides; i++)
        {
            var a = Rim(i, sides, outer(i), across, other);
            var b = Rim(i + 1, sides, outer((i + 1) % sides), across, other);
            Quad(bottom + a, bottom + b, top + b, top + a, center, side);
            Triangle(top, top + a, top + b, top - up, cap);
            Triangle(bottom, bottom + a, bottom + b, bottom + up, cap);
        }
        return this;
    }

    public ChunkyMesh Prism(Vector3 center, Vector3 axis, float length, int sides, float radius, Color side, Color cap) =>
        Prism(center, axis, length, sides, _ => radius, side, cap);

    /// <summary>
    /// A solid turned round <paramref name="axis"/> from <paramref name="bottom"/>: rings at the profile's heights and
    /// radii, each band between two rings coloured by <paramref name="band"/>, closed by a cap of the last band's colour
    /// where the top ring has a radius. A cone, a bollard or a stack of tapered bands.
    /// </summary>
    public ChunkyMesh Lathe(Vector3 bottom, Vector3 axis, ReadOnlySpan<(float Height, float Radius)> profile, int sides, Func<int, Color> band)
    {
        var up = Vector3.Normalize(axis);
        var across = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) > 0.9f ? Vectors.Right : Vectors.Up));
        var other = Vector3.Cross(up, across);
        for (var k = 0; k + 1 < profile.Length; k++)
        {
            var (h0, r0) = profile[k];
            var (h1, r1) = profile[k + 1];
            var inside = bottom + up * ((h0 + h1) / 2f);
            var color = band(k);
            for (var i = 0; i < sides; i++)
            {
                var a = bottom + up * h0 + Rim(i, sides, r0, across, other);
                var b = bottom + up * h0 + Rim(i + 1, sides, r0, across, other);
                var c = bottom + up * h1 + Rim(i + 1, sides, r1, across, other);
                var d = bottom + up * h1 + Rim(i, sides, r1, across, other);
                Quad(a, b, c, d, inside, color);
            }
        }
        var (top, radius) = profile[^1];
        if (radius > 0f && profile.Length > 1)
        {
            var centre = bottom + up * top;
            for (var i = 0; i < sides; i++)
                Triangle(centre, centre + Rim(i, sides, radius, across, other), centre + Rim(i + 1, sides, radius, across, other), centre - up, band(profile.Length - 2));
        }
        return this;
    }

    /// <summary>A faceted ball; <paramref name="band"/> colours each ring of faces by its index from the top.</summary>
    public ChunkyMesh Ball(Vector3 center, float radius, int rings, int segments, Func<int, Color> band)
    {
        for (var r = 0; r < rings; r++)
        {
            var t0 = MathF.PI * r / rings;
            var t1 = MathF.PI * (r + 1) / rings;
            var color = band(r);
            for (var s = 0; s < segments; s++)
            {
                var p0 = center + Sphere(t0, s, segments) * radius;
                var p1 = center + Sphere(t0, s + 1, segments) * radius;
                var p2 = center + Sphere(t1, s + 1, segments) * radius;
                var p3 = center + Sphere(t1, s, segments) * radius;
                if (r > 0)
                    Triangle(p0, p1, p2, center, color);
                if (r < rings - 1)
                    Triangle(p0, p2, p3, center, color);
            }
        }
        return this;
    }

    public Mesh Build(string name)
    {
        var indices = new int[positions.Count];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i;
        return new Mesh { Name = name, Positions = [.. positions], Normals = [.. normals], Colors = [.. colors], Indices = indices };
    }

    /// <summary>A flat quad whose face looks away from <paramref name="inside"/>.</summary>
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color)
    {
        Triangle(a, b, c, inside, color);
        Triangle(a, c, d, inside, color);
    }

    /// <summary>
    /// Turns a triangle round, when it must, so that its face looks away from <paramref name="inside"/>, and gives its
    /// unit normal; false for a triangle too thin to have a face.
    /// </summary>
    internal static bool FaceOutward(Vector3 a, ref Vector3 b, ref Vector3 c, Vector3 inside, out Vector3 normal)
    {
        normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
            return false;
        if (Vector3.Dot(normal, (a + b + c) / 3f - inside) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }
        normal = Vector3.Normalize(normal);
        return true;
    }

    /// <summary>A triangle whose face looks away from <paramref name="inside"/>.</summary>
    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        if (!FaceOutward(a, ref b, ref c, inside, out var normal))
            return;
        var packed = color.ToRgba32();
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        for (var k = 0; k < 3; k++)
        {
            normals.Add(normal);
            colors.Add(packed);
        }
    }

    private static Vector3 Rim(int i, int sides, float radius, Vector3 across, Vector3 other)
    {
        var angle = MathF.Tau * i / sides;
        return (across * MathF.Cos(angle) + other * MathF.Sin(angle)) * radius;
    }

    private static Vector3 Sphere(float polar, int s, int segments)
    {
        var azimuth = MathF.Tau * s / segments;
        return new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
    }
}
