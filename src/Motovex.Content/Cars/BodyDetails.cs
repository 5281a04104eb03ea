/*
 * Turns a list of add-on parts into triangles in a MeshBuilder. Build serves a whole body: it
 * first turns each part's z from an offset at the body's end into a place in body space, while
 * BuildLoose takes the centres as they stand. Both then hand each part, and its mirror image where
 * wanted, to Place, which picks Box or Tube by shape. No state is kept between calls; the results
 * go only into the builder.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>Builds the add-ons: boxes for lights, grilles, bumpers and trim; eight-sided tubes for exhausts.</summary>
internal static class BodyDetails
{
    private const int TubeSides = 8;
    // The open end of an exhaust is this much darker than its pipe.
    private const float BoreShade = 0.2f;

    public static void Build(BodyShape shape, MeshBuilder builder)
    {
        var (rear, front) = LoftStations.Ends(shape);
        foreach (var detail in shape.Details)
        {
            // At either end a positive z points away from the body: with the rear at -2, an
            // authored 0.03 gives -2.03, and with the front at 2 it gives 2.03.
            var centre = detail.End switch
            {
                BodyEnd.Rear => detail.Centre with { Z = rear - detail.Centre.Z },
                BodyEnd.Front => detail.Centre with { Z = front + detail.Centre.Z },
                _ => detail.Centre,
            };
            Place(detail, centre, builder);
            // A part on the centre line is its own mirror image, so a second copy would lie
            // exactly on the first.
            if (detail.Mirror && centre.X != 0f)
                Place(detail, centre with { X = -centre.X }, builder);
        }
    }

    /// <summary>Builds parts that stand on their own, each at its centre and, unless on the middle, mirrored.</summary>
    public static void BuildLoose(IEnumerable<BodyDetail> details, MeshBuilder builder)
    {
        foreach (var detail in details)
        {
            // End does not move a loose part, but Tube still reads it to choose the dark end.
            Place(detail, detail.Centre, builder);
            if (detail.Mirror && detail.Centre.X != 0f)
                Place(detail, detail.Centre with { X = -detail.Centre.X }, builder);
        }
    }

    private static void Place(BodyDetail detail, Vector3 centre, MeshBuilder builder)
    {
        if (detail.Shape == DetailShape.Tube)
            Tube(detail, centre, Pitch(detail.Tilt), builder);
        else
            Box(detail.Surface, centre, detail.Size * 0.5f, Pitch(detail.Tilt), detail.Color, builder);
    }

    /// <summary>
    /// A positive turn about +x carries +z down towards -y, so the angle is negated to make a
    /// positive tilt lift the front.
    /// </summary>
    private static Quaternion Pitch(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);

    public static void Box(CarSurface surface, Vector3 centre, Vector3 half, Quaternion turn, Color color, MeshBuilder builder)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                // The corners run in the same order for both signs, so the normal is what tells
                // FanFacing which way each face looks.
                var normal = Vector3.Transform(Axis(axis) * sign, turn);
                var u = Vector3.Transform(Axis((axis + 1) % 3) * Component(half, (axis + 1) % 3), turn);
                var v = Vector3.Transform(Axis((axis + 2) % 3) * Component(half, (axis + 2) % 3), turn);
                var middle = centre + normal * Component(half, axis);
                Span<Vector3> corners = [middle - u - v, middle + u - v, middle + u + v, middle - u + v];
                builder.FanFacing(surface, corners, normal, color);
            }
        }
    }

    private static void Tube(BodyDetail detail, Vector3 centre, Quaternion turn, MeshBuilder builder)
    {
        var axis = Vector3.Transform(Vector3.UnitZ, turn);
        // Size.X is the diameter across the corners and Size.Z the length; Size.Y plays no part.
        var radius = detail.Size.X * 0.5f;
        var halfLength = detail.Size.Z * 0.5f;
        Span<Vector3> back = stackalloc Vector3[TubeSides];
        Span<Vector3> ahead = stackalloc Vector3[TubeSides];
        for (var k = 0; k < TubeSides; k++)
        {
            // The half step puts the first corner at 22.5 degrees, which leaves flat facets at the
            // top, bottom and both sides.
            var angle = MathF.Tau * (k + 0.5f) / TubeSides;
            var offset = Vector3.Transform(new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f), turn);
            back[k] = centre + offset - axis * halfLength;
            ahead[k] = centre + offset + axis * halfLength;
        }
        for (var k = 0; k < TubeSides; k++)
        {
            var next = (k + 1) % TubeSides;
            var outward = (back[k] + back[next]) * 0.5f - (centre - axis * halfLength);
            Span<Vector3> side = [back[k], back[next], ahead[next], ahead[k]];
            builder.FanFacing(detail.Surface, side, outward, detail.Color);
        }
        // Alpha is set back to 1 so that the darkening touches the colour alone.
        var bore = (detail.Color * BoreShade) with { A = 1f };
        // The dark bore faces backwards unless the part sits on the front end, so a part with no
        // end also opens at its back.
        builder.FanFacing(detail.Surface, back, -axis, detail.End == BodyEnd.Front ? detail.Color : bore);
        builder.FanFacing(detail.Surface, ahead, axis, detail.End == BodyEnd.Front ? bore : detail.Color);
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
