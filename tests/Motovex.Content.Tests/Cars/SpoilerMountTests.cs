using System.Numerics;
using Motovex.Content.Cars;

namespace Motovex.Content.Tests.Cars;

/// <summary>Every spoiler stands on every body: its lowest parts meet the body under them, neither floating nor sunk.</summary>
public sealed class SpoilerMountTests
{
    // A foot may sit a little into the surface it stands on, as a bolted part does, but never above it.
    private const float Float = 0.02f;
    private const float Sink = 0.08f;

    [Theory]
    [MemberData(nameof(CarContent.BodiesWithSpoilers), MemberType = typeof(CarContent))]
    public void A_spoiler_stands_on_the_body_under_its_feet(string bodyFile, string spoilerFile)
    {
        var shape = CarShapes.LoadBody(Path.Combine(CarContent.Folder, "bodies", bodyFile));
        var body = CarShapes.BuildBody(shape);
        var spoiler = CarShapes.BuildSpoiler(CarShapes.LoadSpoiler(Path.Combine(CarContent.Folder, "spoilers", spoilerFile)));
        var points = spoiler.Meshes.SelectMany(mesh => mesh.Mesh.Positions).ToList();
        var lowest = points.Min(p => p.Y);

        foreach (var foot in points.Where(p => p.Y <= lowest + 0.005f).Select(p => shape.SpoilerMount + p * shape.SpoilerScale))
        {
            var top = Top(body, foot.X, foot.Z);
            Assert.True(top is not null, $"{spoilerFile} on {bodyFile}: the foot at {foot} stands over nothing");
            Assert.True(foot.Y <= top + Float && foot.Y >= top - Sink,
                $"{spoilerFile} on {bodyFile}: the foot at {foot} is {foot.Y - top:0.000} m from the body's top at {top:0.000}");
        }
    }

    /// <summary>The height of the body's highest surface straight above or below (x, z), or empty off the body.</summary>
    private static float? Top(CarBodyModel body, float x, float z)
    {
        float? top = null;
        var point = new Vector2(x, z);
        foreach (var (_, mesh) in body.Meshes)
        {
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
                if (HeightAt(a, b, c, point) is { } y && (top is null || y > top))
                    top = y;
            }
        }
        return top;
    }

    private static float? HeightAt(Vector3 a, Vector3 b, Vector3 c, Vector2 p)
    {
        var (ab, ac, ap) = (new Vector2(b.X - a.X, b.Z - a.Z), new Vector2(c.X - a.X, c.Z - a.Z), new Vector2(p.X - a.X, p.Y - a.Z));
        var area = ab.X * ac.Y - ab.Y * ac.X;
        if (MathF.Abs(area) < 1e-9f)
            return null;
        var u = (ap.X * ac.Y - ap.Y * ac.X) / area;
        var v = (ab.X * ap.Y - ab.Y * ap.X) / area;
        return u < 0f || v < 0f || u + v > 1f ? null : a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y);
    }
}
