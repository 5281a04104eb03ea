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

    /// <summary>Metres a flat strip's fourth corner may stand off the plane of the other three and still be laid as one quad.</summary>
    private const float FlatTolerance = 1e-3f;

    /// <summary>The loop's first point of the floor's columns and of the underside's, each run <see cref="SurfaceColumns"/> long.</summary>
    private const int FloorStart = 4;
    private const int UndersideStart = FloorStart + SurfaceColumns + 6;

    public static Mesh Build(IReadOnlyList<RoadFrame> frames)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var travelled = 0f;
        var loop = 0;
        for (var f = 0; f < frames.Count; f++)
        {
            var frame = frames[f];
            var halfWidth = frame.HalfWidth;
            var profile = Profile(halfWidth);
            loop = profile.Length;
            if (f > 0)
                travelled += Vector3.Distance(frames[f - 1].Position, frame.Position);
            for (var k = 0; k < profile.Length; k++)
            {
                var (point, normal) = Place(profile[k], profile[(k + profile.Length - 1) % profile.Length], profile[(k + 1) % profile.Length], frame);
                positions.Add(point);
                normals.Add(normal);
                uvs.Add(new Vector2(profile[k].X / (2f * halfWidth) + 0.5f, travelled / (2f * halfWidth)));
            }
        }
        return new Mesh
        {
            Name = "Road",
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Indices = Join(frames, positions, loop),
        };
    }

    /// <summary>
    /// Joins consecutive cross-sections quad by quad, except that a flat stretch between two frames lays its floor and
    /// its underside each as one quad instead of a column of facets: the same plane, drawn and collided with at a
    /// fraction of the triangles. Where a flat stretch meets a curled one, the shared cross-section keeps every column
    /// and the flat side fans to it, so the surface stays closed.
    /// </summary>
    private static int[] Join(IReadOnlyList<RoadFrame> frames, List<Vector3> positions, int loop)
    {
        // Whether the stretch that ends at frame f exists and whether it may be laid coarse.
        var joined = new bool[frames.Count];
        var coarse = new bool[frames.Count];
        for (var f = 1; f < frames.Count; f++)
        {
            joined[f] = !frames[f].AfterGap;
            coarse[f] = joined[f] && IsFlat(frames[f - 1]) && IsFlat(frames[f]) &&
                        IsPlanar(positions, (f - 1) * loop, f * loop, FloorStart) && IsPlanar(positions, (f - 1) * loop, f * loop, UndersideStart);
        }
        // A cross-section is laid with its two ends only when no stretch on either side needs its columns.
        bool Sparse(int f) => (!joined[f] || coarse[f]) && (f + 1 >= frames.Count || !joined[f + 1] || coarse[f + 1]);

        var indices = new List<int>();
        for (var f = 1; f < frames.Count; f++)
        {
            if (!joined[f])
                continue;
            var previous = (f - 1) * loop;
            var first = f * loop;
            for (var k = 0; k < loop; k++)
            {
                if (coarse[f] && (k == FloorStart || k == UndersideStart))
                {
                    Zip(indices, previous + k, Sparse(f - 1), first + k, Sparse(f));
                    k += SurfaceColumns - 1;
                    continue;
                }
                var a = previous + k;
                var b = previous + (k + 1) % loop;
                var aNext = first + k;
                var bNext = first + (k + 1) % loop;
                indices.AddRange([a, aNext, bNext, a, bNext, b]);
            }
        }
        return [.. indices];
    }

    /// <summary>
    /// Lays a flat run of columns between two cross-sections, each given by its run's first point and laid with all
    /// its columns or with its two ends only, advancing along whichever side's next point comes first.
    /// </summary>
    private static void Zip(List<int> indices, int from, bool fromSparse, int to, bool toSparse)
    {
        var fromStep = fromSparse ? SurfaceColumns : 1;
        var toStep = toSparse ? SurfaceColumns : 1;
        var (i, j) = (0, 0);
        while (i < SurfaceColumns || j < SurfaceColumns)
        {
            if (j >= SurfaceColumns || (i < SurfaceColumns && i + fromStep <= j + toStep))
            {
                indices.AddRange([from + i, to + j, from + i + fromStep]);
                i += fromStep;
            }
            else
            {
                indices.AddRange([from + i, to + j, to + j + toStep]);
                j += toStep;
            }
        }
    }

    /// <summary>A frame whose columns lie on one straight line across the road.</summary>
    private static bool IsFlat(RoadFrame frame) => frame.PipeBlend <= 0f || frame.PipeRadius <= 1f;

    /// <summary>Whether a run of columns between two cross-sections lies in one plane: its fourth corner on the plane of the other three.</summary>
    private static bool IsPlanar(List<Vector3> positions, int previous, int first, int start)
    {
        var a = positions[previous + start];
        var b = positions[previous + start + SurfaceColumns];
        var c = positions[first + start];
        var d = positions[first + start + SurfaceColumns];
        var normal = Vector3.Cross(c - a, b - a);
        var length = normal.Length();
        return length > 1e-6f && MathF.Abs(Vector3.Dot(d - a, normal / length)) <= FlatTolerance;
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
