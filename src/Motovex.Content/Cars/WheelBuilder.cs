/*
 * Turns one wheel shape into coloured faces appended to a mesh builder, with the axle along x and
 * the outer face at +x. Build lays down the tyre, then the rim, which closes the barrel and adds
 * either spokes or a dish before the hub cap. Nothing is kept between calls: sizes are worked out
 * afresh from the shape, and the builder collects the result. Each face is handed over with the
 * direction it has to look, so a changed face needs its direction changed too.
 */
using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>
/// Builds a wheel round its centre: a tyre turned from a rounded profile, and a rim of lip, dark barrel, spokes
/// or dish, and hub. The spokes' outer ends sit at the lip and their hub ends deeper, which gives the dish.
/// </summary>
internal static class WheelBuilder
{
    private const float SpokeThickness = 0.025f;
    /// <summary>
    /// Taken of the lip radius for the spokes' and dish's inner ends but of the larger rim radius
    /// for the hub, so the cap overlaps them: with the default wheel 0.057 against 0.064.
    /// </summary>
    private const float HubShare = 0.28f;
    private const float LipShare = 0.9f;
    private const int HubSides = 8;
    // Every other tread facet is this much darker, so that a turning wheel is seen to turn.
    private const float TreadShade = 0.8f;
    // The inside of the rim is in shadow whatever its finish.
    private static readonly Color BarrelShadow = Color.FromHex("#15161A");

    public static void Build(WheelShape shape, MeshBuilder builder)
    {
        Tyre(shape, builder);
        Rim(shape, builder);
    }

    /// <summary>
    /// Angle 0 points up and a quarter turn points forward along +z. With x 0 and radius 1 the
    /// result is a unit direction out from the axle, which the callers use for facings.
    /// </summary>
    private static Vector3 At(float x, float radius, float angle) =>
        new(x, MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    private static void Tyre(WheelShape shape, MeshBuilder builder)
    {
        var half = shape.Width * 0.5f;
        var rim = shape.Radius * shape.RimShare;
        var wall = shape.Radius - rim;
        // Limited by both wall and width: 0.35 of the wall keeps the shoulder above the sidewall
        // point at 0.45, and 0.4 of the half width leaves a flat tread. The default wheel has wall
        // 0.1225 and half 0.13, so the wall decides and the shoulder is 0.043.
        var shoulder = Math.Min(wall * 0.35f, half * 0.4f);
        // Points are (x, radius), running from the outer bead over the tread to the inner bead.
        // The facing below relies on that direction.
        Span<Vector2> profile =
        [
            new(half - 0.01f, rim), new(half, rim + wall * 0.45f), new(half - shoulder * 0.3f, shape.Radius - shoulder),
            new(half - shoulder, shape.Radius), new(-(half - shoulder), shape.Radius),
            new(-(half - shoulder * 0.3f), shape.Radius - shoulder), new(-half, rim + wall * 0.45f), new(-(half - 0.01f), rim),
        ];
        for (var k = 0; k < shape.Segments; k++)
        {
            var a0 = MathF.Tau * k / shape.Segments;
            var a1 = MathF.Tau * (k + 1) / shape.Segments;
            for (var j = 0; j + 1 < profile.Length; j++)
            {
                var (p, q) = (profile[j], profile[j + 1]);
                var mid = (a0 + a1) * 0.5f;
                // The profile step turned a quarter: (dx, dr) becomes (dr, -dx), the second part
                // along the facet's middle angle. On the tread dx is negative and dr is 0, so it
                // looks straight away from the axle.
                var outward = new Vector3(q.Y - p.Y, 0f, 0f) + At(0f, -(q.X - p.X), mid);
                // Eight points make seven facets, and number 3 is the flat tread in the middle.
                // Adding points on one side only would shade the wrong facet.
                var tread = j == profile.Length / 2 - 1 && k % 2 == 1;
                var color = tread ? (shape.TyreColor * TreadShade) with { A = 1f } : shape.TyreColor;
                Span<Vector3> face = [At(p.X, p.Y, a0), At(q.X, q.Y, a0), At(q.X, q.Y, a1), At(p.X, p.Y, a1)];
                builder.FanFacing(CarSurface.Trim, face, outward, color);
            }
        }
    }

    private static void Rim(WheelShape shape, MeshBuilder builder)
    {
        var half = shape.Width * 0.5f;
        var rim = shape.Radius * shape.RimShare;
        var lip = rim * LipShare;
        // Two millimetres behind the tyre's bead, which ends at half - 0.01.
        var face = half - 0.012f;
        var back = -half * 0.6f;
        var barrel = Color.Lerp(shape.RimColor, BarrelShadow, 0.75f);
        for (var k = 0; k < shape.Segments; k++)
        {
            var a0 = MathF.Tau * k / shape.Segments;
            var a1 = MathF.Tau * (k + 1) / shape.Segments;
            Span<Vector3> ring = [At(face, lip, a0), At(face, rim, a0), At(face, rim, a1), At(face, lip, a1)];
            builder.FanFacing(CarSurface.Chrome, ring, Vector3.UnitX, shape.RimColor);
            Span<Vector3> well = [At(face, lip, a0), At(back, lip, a0), At(back, lip, a1), At(face, lip, a1)];
            // The barrel wall is seen from within, so it looks towards the axle, hence the minus.
            builder.FanFacing(CarSurface.Chrome, well, -At(0f, 1f, (a0 + a1) * 0.5f), barrel);
            Span<Vector3> plate = [At(back, 0f, a0), At(back, lip, a0), At(back, lip, a1)];
            builder.FanFacing(CarSurface.Chrome, plate, Vector3.UnitX, barrel);
            // The inner side is closed too: an open-wheeled car shows it.
            Span<Vector3> inside = [At(-half + 0.01f, 0f, a0), At(-half + 0.01f, rim, a0), At(-half + 0.01f, rim, a1)];
            builder.FanFacing(CarSurface.Trim, inside, -Vector3.UnitX, shape.TyreColor);
        }
        // The default wheel has its face at 0.118 and a dish of 0.03, which puts the hub ends at
        // 0.088.
        var hubX = face - shape.Dish;
        if (shape.Style == RimStyle.Disc)
            Dish(shape, lip, face, hubX, builder);
        else
            Spokes(shape, lip, face, hubX, builder);
        // The cap stands 0.015 proud of the spoke ends, and its 0.04 deep side reaches 0.025
        // behind them, exactly the spoke thickness.
        Hub(shape, rim * HubShare, hubX + 0.015f, builder);
    }

    private static void Spokes(WheelShape shape, float lip, float face, float hubX, MeshBuilder builder)
    {
        var hubRadius = lip * HubShare;
        var tipWidth = shape.Style == RimStyle.Star ? shape.SpokeWidth * 0.4f : shape.SpokeWidth;
        for (var s = 0; s < shape.Spokes; s++)
        {
            var angle = MathF.Tau * s / shape.Spokes;
            var along = At(0f, 1f, angle);
            // The spoke's sideways direction, a quarter turn on from its length; both the width
            // and the side facings use it.
            var across = At(0f, 1f, angle + MathF.PI * 0.5f);
            var root = new Vector3(hubX, 0f, 0f) + along * hubRadius;
            var tip = new Vector3(face, 0f, 0f) + along * lip;
            // Corner order matters to the sides below: 0 and 3 are the edge at -across, 1 and 2
            // the edge at +across.
            Span<Vector3> top =
            [
                root - across * shape.SpokeWidth * 0.5f, root + across * shape.SpokeWidth * 0.5f,
                tip + across * tipWidth * 0.5f, tip - across * tipWidth * 0.5f,
            ];
            var depth = -Vector3.UnitX * SpokeThickness;
            builder.FanFacing(CarSurface.Chrome, top, Vector3.UnitX, shape.RimColor);
            Span<Vector3> left = [top[0], top[3], top[3] + depth, top[0] + depth];
            builder.FanFacing(CarSurface.Chrome, left, -across, shape.HubColor);
            Span<Vector3> right = [top[1], top[2], top[2] + depth, top[1] + depth];
            builder.FanFacing(CarSurface.Chrome, right, across, shape.HubColor);
        }
    }

    private static void Dish(WheelShape shape, float lip, float face, float hubX, MeshBuilder builder)
    {
        var vent = (shape.HubColor * 0.35f) with { A = 1f };
        for (var k = 0; k < shape.Segments; k++)
        {
            var a0 = MathF.Tau * k / shape.Segments;
            var a1 = MathF.Tau * (k + 1) / shape.Segments;
            // Vents fall on every (segments / spokes)th facet: 20 and 5 give facets 0, 4, 8, 12
            // and 16. No spokes means no vents and skips the division; the floor of 1 avoids a
            // remainder by zero when spokes outnumber segments.
            var hole = shape.Spokes > 0 && k % Math.Max(shape.Segments / shape.Spokes, 1) == 0;
            var inner = lip * HubShare;
            var middle = lip * 0.72f;
            Span<Vector3> cone = [At(hubX, inner, a0), At(face, lip, a0), At(face, lip, a1), At(hubX, inner, a1)];
            builder.FanFacing(CarSurface.Chrome, cone, Vector3.UnitX, shape.RimColor);
            if (!hole)
                continue;
            // A vent is a dark patch laid in front of the cone, not an opening. On the default
            // wheel it sits at x 0.1165, where the cone at the same middle radius is at 0.106;
            // without the lift the cone would hide it.
            var x = Profiles.Lerp(hubX, face, 0.55f) + 0.012f;
            Span<Vector3> dark = [At(x, middle - 0.03f, a0), At(x, middle + 0.03f, a0), At(x, middle + 0.03f, a1), At(x, middle - 0.03f, a1)];
            builder.FanFacing(CarSurface.Chrome, dark, Vector3.UnitX, vent);
        }
    }

    private static void Hub(WheelShape shape, float radius, float x, MeshBuilder builder)
    {
        Span<Vector3> cap = stackalloc Vector3[HubSides];
        for (var k = 0; k < HubSides; k++)
        {
            var a0 = MathF.Tau * k / HubSides;
            var a1 = MathF.Tau * (k + 1) / HubSides;
            // Each turn adds one corner, so the cap can only be drawn after the loop.
            cap[k] = At(x, radius, a0);
            Span<Vector3> side = [At(x, radius, a0), At(x - 0.04f, radius, a0), At(x - 0.04f, radius, a1), At(x, radius, a1)];
            builder.FanFacing(CarSurface.Chrome, side, At(0f, 1f, (a0 + a1) * 0.5f), shape.HubColor);
        }
        builder.FanFacing(CarSurface.Chrome, cap, Vector3.UnitX, shape.HubColor);
    }
}
