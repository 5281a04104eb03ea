/*
 * Cuts a partly filled image out of its rectangle as triangles that share one centre. Sector turns
 * the fill method and origin into a centre, a start angle and a full sweep, which Add scales by
 * the amount. Add then collects the outline in sweep order: the start point on the boundary, the
 * rectangle corners passed on the way, and the end point. Angles are in degrees, counterclockwise
 * from the positive X axis.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Engine.UI;

/// <summary>
/// A pie slice of an image: the rectangle cut by a sector around the origin's centre (the middle for a full turn, the
/// middle of an edge for a half turn, a corner for a quarter), drawn as a fan of triangles.
/// </summary>
internal static class RadialFill
{
    public static void Add(UiQuads quads, UiRect rect, Sprite sprite, Color color, FillMethod method, float amount,
        int origin, bool clockwise)
    {
        var (center, startDegrees, sweepDegrees) = Sector(rect, method, origin, clockwise);
        var sweep = sweepDegrees * amount;
        var direction = clockwise ? -1f : 1f;

        // Eight places are enough: the start, at most four corners and the end make six.
        Span<Vector2> outline = stackalloc Vector2[8];
        Span<float> offsets = stackalloc float[8];
        var count = 0;
        outline[count] = Boundary(rect, center, startDegrees);
        offsets[count++] = 0f;
        Span<Vector2> corners = [rect.Min, new(rect.XMin, rect.YMax), rect.Max, new(rect.XMax, rect.YMin)];
        foreach (var corner in corners)
        {
            // A quarter turn has its centre on a corner, and that corner has no direction to
            // measure.
            var toCorner = corner - center;
            if (toCorner.LengthSquared() < 1e-6f)
                continue;
            var degrees = MathF.Atan2(toCorner.Y, toCorner.X) * (180f / MathF.PI);
            // Degrees travelled from the start in the fill's own direction. A clockwise quarter
            // from the bottom left starts at 90, so a square's top right corner at 45 gets (45 -
            // 90) * -1 = 45. Corners within 0.01 of either end are left out, since the end points
            // already cover them.
            var offset = Wrap((degrees - startDegrees) * direction);
            if (offset > 0.01f && offset < sweep - 0.01f)
                Insert(outline, offsets, ref count, corner, offset);
        }
        Insert(outline, offsets, ref count, Boundary(rect, center, startDegrees + sweep * direction), sweep);

        for (var i = 0; i + 1 < count; i++)
        {
            // The repeated last point collapses the quad into a triangle.
            quads.Add(center, outline[i], outline[i + 1], outline[i + 1],
                UvOf(rect, sprite, center), UvOf(rect, sprite, outline[i]), UvOf(rect, sprite, outline[i + 1]),
                UvOf(rect, sprite, outline[i + 1]), color, sprite.Texture);
        }
    }

    private static (Vector2 Center, float Start, float Sweep) Sector(UiRect rect, FillMethod method, int origin, bool clockwise)
    {
        // The middles below are the directions that halve each sector, and the start lies half a
        // sweep to one side of them. At the bottom left the middle is 45, so a clockwise fill
        // starts at 90 and a counterclockwise one at 0. Masking the origin with 3 keeps the index
        // within the four entries.
        var turn = clockwise ? 1f : -1f;
        switch (method)
        {
            case FillMethod.Radial90:
                {
                    Span<Vector2> corners = [rect.Min, new(rect.XMin, rect.YMax), rect.Max, new(rect.XMax, rect.YMin)];
                    Span<float> middles = [45f, -45f, -135f, 135f];
                    var o = origin & 3;
                    return (corners[o], middles[o] + 45f * turn, 90f);
                }
            case FillMethod.Radial180:
                {
                    Span<Vector2> edges = [new(rect.Center.X, rect.YMin), new(rect.XMin, rect.Center.Y), new(rect.Center.X, rect.YMax), new(rect.XMax, rect.Center.Y)];
                    Span<float> middles = [90f, 0f, -90f, 180f];
                    var o = origin & 3;
                    return (edges[o], middles[o] + 90f * turn, 180f);
                }
            default:
                {
                    Span<float> starts = [-90f, 180f, 90f, 0f];
                    return (rect.Center, starts[origin & 3], 360f);
                }
        }
    }

    private static float Wrap(float degrees)
    {
        // The remainder keeps the sign of its left side, so -225 stays negative until 360 is
        // added, giving 135.
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private static void Insert(Span<Vector2> points, Span<float> offsets, ref int count, Vector2 point, float offset)
    {
        // Shifts larger offsets up to keep the outline sorted, whatever order the corners come in.
        // An equal offset goes after those already there.
        var at = count;
        while (at > 0 && offsets[at - 1] > offset)
        {
            points[at] = points[at - 1];
            offsets[at] = offsets[at - 1];
            at--;
        }
        points[at] = point;
        offsets[at] = offset;
        count++;
    }

    /// <summary>Where a ray from the centre at this angle leaves the rectangle.</summary>
    private static Vector2 Boundary(UiRect rect, Vector2 center, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        // The nearest side the ray faces decides. Components within 1e-6 of zero are ignored: at
        // 90 degrees rounding leaves a tiny X, which from a centre on the left edge would
        // otherwise give a reach of 0 and collapse the point onto the centre.
        var reach = float.MaxValue;
        if (direction.X > 1e-6f) reach = MathF.Min(reach, (rect.XMax - center.X) / direction.X);
        if (direction.X < -1e-6f) reach = MathF.Min(reach, (rect.XMin - center.X) / direction.X);
        if (direction.Y > 1e-6f) reach = MathF.Min(reach, (rect.YMax - center.Y) / direction.Y);
        if (direction.Y < -1e-6f) reach = MathF.Min(reach, (rect.YMin - center.Y) / direction.Y);
        return center + direction * reach;
    }

    /// <summary>
    /// Measured against the whole rectangle, so the fill uncovers the image without squeezing it.
    /// The lower limit on the size avoids dividing by zero for an empty rectangle.
    /// </summary>
    private static Vector2 UvOf(UiRect rect, Sprite sprite, Vector2 point) =>
        sprite.UvAt((point - rect.Min) / Vector2.Max(rect.Size, new Vector2(1e-6f)));
}
