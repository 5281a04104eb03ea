using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;

namespace Motovex.Race.Road.Building;

/// <summary>
/// The road surface as one mesh: a raised ribbon of <see cref="Thickness"/> with rails, swept along the floor frames.
/// Every cross-section has the same loop of points, so consecutive frames join quad by quad; a gap leaves the ribbon
/// open. Faces wind clockwise seen from outside.
/// </summary>
internal static class RoadMeshBuilder
{
    public const float Thickness = 0.5f;
    public const float RailHeight = 1.5f;
    public const float RailThickness = 0.3f;

    /// <summary>Metres of mesh beyond the drivable half-width on each side.</summary>
    public const float MeshMargin = 2f;

    /// <summary>Metres from the drivable edge to the rail's inner face.</summary>
    public const float RailInset = 1.5f;

    /// <summary>Facets across the floor: enough that a half-pipe's upright walls stay smooth under the wheels.</summary>
    private const int SurfaceColumns = 20;

    public static Mesh Build(IReadOnlyList<RoadFrame> frames)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var travelled = 0f;
        for (var f = 0; f < frames.Count; f++)
        {
            var frame = frames[f];
            var halfWidth = frame.HalfWidth;
            var profile = Profile(halfWidth);
            if (f > 0)
                travelled += Vector3.Distance(frames[f - 1].Position, frame.Position);
            var first = positions.Count;
            for (var k = 0; k < profile.Length; k++)
            {
                var (point, normal) = Place(profile[k], profile[(k + profile.Length - 1) % profile.Length], profile[(k + 1) % profile.Length], frame);
                positions.Add(point);
                normals.Add(normal);
                uvs.Add(new Vector2(profile[k].X / (2f * halfWidth) + 0.5f, travelled / (2f * halfWidth)));
            }
            if (f == 0 || frame.AfterGap)
                continue;
            var previous = first - profile.Length;
            for (var k = 0; k < profile.Length; k++)
            {
                var a = previous + k;
                var b = previous + (k + 1) % profile.Length;
                var aNext = first + k;
                var bNext = first + (k + 1) % profile.Length;
                indices.AddRange([a, aNext, bNext, a, bNext, b]);
            }
        }
        return new Mesh
        {
            Name = "Road",
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Indices = [.. indices],
        };
    }

    /// <summary>The cross-section loop in (lateral metres, height metres), clockwise seen from behind: top left to right, then under.</summary>
    private static Vector2[] Profile(float halfWidth)
    {
        var edge = halfWidth + MeshMargin;
        var rail = halfWidth + RailInset;
        var outer = rail + RailThickness;
        var loop = new List<Vector2> { new(-edge, 0f), new(-outer, 0f), new(-outer, RailHeight), new(-rail, RailHeight) };
        for (var i = 0; i <= SurfaceColumns; i++)
            loop.Add(new Vector2(-rail + 2f * rail * i / SurfaceColumns, 0f));
        loop.AddRange([new(rail, RailHeight), new(outer, RailHeight), new(outer, 0f), new(edge, 0f), new(edge, -Thickness)]);
        // The underside follows the same columns, so that in a pipe it curls with the floor rather than spanning it.
        for (var i = SurfaceColumns; i >= 0; i--)
            loop.Add(new Vector2(-rail + 2f * rail * i / SurfaceColumns, -Thickness));
        loop.Add(new Vector2(-edge, -Thickness));
        return [.. loop];
    }

    /// <summary>
    /// A profile point on the frame: on the flat, or curled onto the pipe's circle as far as the frame has morphed,
    /// spread round the circle by the frame's wall spread.
    /// </summary>
    private static (Vector3 Point, Vector3 Normal) Place(Vector2 point, Vector2 before, Vector2 after, RoadFrame frame)
    {
        var local = Curl(point, frame);
        var tangent = Curl(after, frame) - Curl(before, frame);
        // Clockwise seen from behind, the outside lies to the left of the direction of travel round the loop.
        var normal = new Vector3(-tangent.Y, tangent.X, 0f).NormalizedOrZero(1e-6f);
        return (frame.Position + Vector3.Transform(local, frame.Rotation), Vector3.Transform(normal, frame.Rotation));
    }

    private static Vector3 Curl(Vector2 point, RoadFrame frame)
    {
        var flat = new Vector3(point.X, point.Y, 0f);
        if (frame.PipeBlend <= 0f || frame.PipeRadius <= 1f)
            return flat;
        var r = frame.PipeRadius;
        var angle = point.X * frame.WallSpread / r;
        var onCircle = new Vector3(r * MathF.Sin(angle), r * (1f - MathF.Cos(angle)), 0f);
        var up = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
        var spread = flat with { X = point.X * (1f + (frame.WallSpread - 1f) * frame.PipeBlend) };
        return Vector3.Lerp(spread, onCircle + up * point.Y, frame.PipeBlend);
    }
}
