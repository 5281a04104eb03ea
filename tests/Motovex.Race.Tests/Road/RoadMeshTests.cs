using System.Numerics;
using Motovex.Race.Road.Building;

namespace Motovex.Race.Tests.Road;

public sealed class RoadMeshTests
{
    /// <summary>Every kind of stretch that bends, banks or curls the floor, and a gap.</summary>
    private static readonly RoadDescription Mixed = new([
        new Straight(30f), Bend.Right(60f, 45f, 12f), new Crest(80f, 8f), new Dip(80f, 8f), new Bank(10f, 20f), new Bank(0f, 20f),
        new Pipe(9f, 60f), new HalfPipe(9f, 40f), new Jump(), new Loop(12f), new Corkscrew(360f, 60f), new Narrow(4f, 70f), new Straight(20f),
    ]);

    [Fact]
    public void The_surface_is_closed_along_its_length()
    {
        var mesh = RoadMeshBuilder.Build(new RoadLayout(Mixed).Frames);
        // Each edge inside the ribbon is met once each way; an edge met only one way must lie on an open end.
        var edges = new HashSet<(int, int)>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            for (var e = 0; e < 3; e++)
                Assert.True(edges.Add((mesh.Indices[t + e], mesh.Indices[t + (e + 1) % 3])), "an edge is laid twice the same way");
        }
        var frames = new RoadLayout(Mixed).Frames;
        var loop = mesh.Positions.Length / frames.Count;
        foreach (var (a, b) in edges)
        {
            if (edges.Contains((b, a)))
                continue;
            var frame = a / loop;
            Assert.Equal(frame, b / loop);
            var openEnd = frame == 0 || frame == frames.Count - 1 || frames[frame].AfterGap || frames[frame + 1].AfterGap;
            Assert.True(openEnd, $"an open edge at frame {frame} of {frames.Count}");
        }
    }

    [Fact]
    public void Flat_floors_take_few_triangles_and_keep_their_shape()
    {
        var frames = new RoadLayout(Mixed).Frames;
        var mesh = RoadMeshBuilder.Build(frames);
        var straight = RoadMeshBuilder.Build(new RoadLayout(new RoadDescription([new Straight(300f)])).Frames);
        // Joined quad by quad, its 100 stretches would take two triangles for each point of the cross-section.
        var loop = straight.Positions.Length / 101;
        Assert.InRange(straight.Indices.Length / 3, 1, 100 * 2 * loop / 3);

        // Where a stretch is laid with fewer triangles, the middle of each facet it would have had lies on what is laid.
        var loopOfMixed = mesh.Positions.Length / frames.Count;
        var byStretch = new List<int>[frames.Count];
        for (var f = 0; f < frames.Count; f++)
            byStretch[f] = [];
        for (var t = 0; t < mesh.Indices.Length; t += 3)
            byStretch[mesh.Indices[t] / loopOfMixed].Add(t);
        var coarse = 0;
        for (var f = 1; f < frames.Count; f++)
        {
            var laid = byStretch[f - 1];
            if (frames[f].AfterGap || laid.Count == 2 * loopOfMixed)
                continue;
            coarse++;
            for (var k = 0; k < loopOfMixed; k++)
            {
                var (a, b) = ((f - 1) * loopOfMixed + k, (f - 1) * loopOfMixed + (k + 1) % loopOfMixed);
                var middle = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[a + loopOfMixed] + mesh.Positions[b + loopOfMixed]) / 4f;
                var nearest = laid.Min(t => Distance(middle, mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]));
                Assert.True(nearest < 2e-3f, $"facet {k} after frame {f - 1} stands {nearest} m off the surface");
            }
        }
        Assert.NotEqual(0, coarse);
    }

    /// <summary>Metres from a point to a triangle: to its plane when the point lies over it, else to its nearest edge.</summary>
    private static float Distance(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() > 1e-12f)
        {
            normal = Vector3.Normalize(normal);
            var onPlane = p - normal * Vector3.Dot(p - a, normal);
            if (Vector3.Dot(Vector3.Cross(b - a, onPlane - a), normal) >= -1e-6f && Vector3.Dot(Vector3.Cross(c - b, onPlane - b), normal) >= -1e-6f &&
                Vector3.Dot(Vector3.Cross(a - c, onPlane - c), normal) >= -1e-6f)
                return MathF.Abs(Vector3.Dot(p - a, normal));
        }
        return MathF.Min(ToSegment(p, a, b), MathF.Min(ToSegment(p, b, c), ToSegment(p, c, a)));
    }

    private static float ToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var along = b - a;
        var t = along.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(p - a, along) / along.LengthSquared(), 0f, 1f) : 0f;
        return Vector3.Distance(p, a + along * t);
    }
}
