using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;

namespace Motovex.Race.Obstacles.Building;

/// <summary>The meshes of the obstacles, in their own frames: x across the road, y up, z along it, origin on the road.</summary>
public static class ObstacleShapes
{
    /// <summary>A low wall of black and yellow slabs with a red cap, <paramref name="width"/> metres across.</summary>
    public static Mesh Barrier(float width, float height, float depth)
    {
        var mesh = new ChunkyMesh();
        var slabs = Math.Max(3, (int)MathF.Round(width / 0.7f));
        var slab = width / slabs;
        for (var i = 0; i < slabs; i++)
        {
            var x = -width / 2f + slab * (i + 0.5f);
            mesh.Box(new Vector3(x, height * 0.42f, 0f), new Vector3(slab, height * 0.84f, depth), ObstaclePalette.Stripe(i));
        }
        mesh.Box(new Vector3(0f, height * 0.92f, 0f), new Vector3(width + 0.1f, height * 0.16f, depth + 0.1f), ObstaclePalette.DangerRed);
        mesh.Box(new Vector3(-width / 2f + 0.2f, height + 0.12f, 0f), new Vector3(0.3f, 0.24f, 0.3f), ObstaclePalette.HazardYellow);
        mesh.Box(new Vector3(width / 2f - 0.2f, height + 0.12f, 0f), new Vector3(0.3f, 0.24f, 0.3f), ObstaclePalette.HazardYellow);
        return mesh.Build("Barrier");
    }

    /// <summary>
    /// A press standing over its lane: a heavy ram in black and yellow bands down on the road, <paramref name="width"/>
    /// metres across and <paramref name="ramHeight"/> high, held by its rod from a red head on two striped columns.
    /// It stands taller than a wall, so it reads from far down the road.
    /// </summary>
    public static Mesh Crusher(float width, float ramHeight, float depth)
    {
        const float column = 0.45f;
        const float headHeight = 1.3f;
        var mesh = new ChunkyMesh();
        var top = ramHeight + 3.4f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (width / 2f - column / 2f);
            const int bands = 6;
            for (var b = 0; b < bands; b++)
                mesh.Box(new Vector3(x, top * (b + 0.5f) / bands, 0f), new Vector3(column, top / bands, column), ObstaclePalette.Stripe(b + 1));
        }
        var ram = width - 2f * column - 0.1f;
        // The ram's face in bands, its heavy top plate and a dark foot where it meets the road.
        var bandsAcross = Math.Max(3, (int)MathF.Round(ram / 0.55f) | 1);
        var band = ram / bandsAcross;
        for (var i = 0; i < bandsAcross; i++)
            mesh.Box(new Vector3(-ram / 2f + band * (i + 0.5f), ramHeight * 0.5f, 0f), new Vector3(band, ramHeight * 0.8f, depth), ObstaclePalette.Stripe(i));
        mesh.Box(new Vector3(0f, ramHeight * 0.06f, 0f), new Vector3(ram + 0.06f, ramHeight * 0.12f, depth + 0.1f), ObstaclePalette.HazardBlack);
        mesh.Box(new Vector3(0f, ramHeight * 0.95f, 0f), new Vector3(ram + 0.06f, ramHeight * 0.14f, depth + 0.1f), ObstaclePalette.DarkRed);
        mesh.Prism(new Vector3(0f, (ramHeight + top - headHeight) / 2f, 0f), Vectors.Up, top - headHeight - ramHeight, 8, 0.32f, ObstaclePalette.Steel, ObstaclePalette.Steel);
        mesh.Box(new Vector3(0f, top - headHeight / 2f, 0f), new Vector3(width + 0.3f, headHeight, depth * 0.8f), ObstaclePalette.DangerRed);
        mesh.Box(new Vector3(0f, top - headHeight - 0.08f, 0f), new Vector3(width * 0.55f, 0.16f, depth * 0.6f), ObstaclePalette.HazardBlack);
        return mesh.Build("Crusher");
    }

    /// <summary>
    /// A white marker pole of <paramref name="height"/> metres with two bright blue reflector bands and a blue cap,
    /// standing on a small foot: soft, it snaps off and tumbles. Blue, so that it reads on snow as well as on tarmac.
    /// </summary>
    public static Mesh Post(float height, Color color)
    {
        var band = new Color(0.16f, 0.72f, 1f);
        var mesh = new ChunkyMesh();
        mesh.Prism(new Vector3(0f, -height / 2f + 0.06f, 0f), Vectors.Up, 0.12f, 8, 0.34f, color, color);
        mesh.Prism(Vector3.Zero, Vectors.Up, height, 8, 0.2f, color, color);
        foreach (var at in (ReadOnlySpan<float>)[0.12f, 0.32f])
            mesh.Prism(new Vector3(0f, at * height, 0f), Vectors.Up, 0.12f * height, 8, 0.215f, band, band);
        mesh.Ball(new Vector3(0f, height / 2f, 0f), 0.21f, 3, 8, _ => band);
        return mesh.Build("Post");
    }

    /// <summary>A flat red blade with <paramref name="teeth"/> teeth on a black and yellow hub, spinning about y, under a striped mast.</summary>
    public static Mesh SawBlade(float radius, int teeth = 12)
    {
        var mesh = new ChunkyMesh();
        var rim = teeth * 2;
        mesh.Prism(Vector3.Zero, Vectors.Up, 0.3f, rim, i => i % 2 == 0 ? radius : radius * 0.78f, ObstaclePalette.DangerRed, ObstaclePalette.DangerRed);
        mesh.Prism(new Vector3(0f, 0.16f, 0f), Vectors.Up, 0.12f, 8, radius * 0.35f, ObstaclePalette.HazardBlack, ObstaclePalette.HazardYellow);
        // A striped mast with a red knob turns with the blade, so the low blade reads from far down the road.
        const int bands = 5;
        for (var b = 0; b < bands; b++)
            mesh.Prism(new Vector3(0f, 0.3f + 0.4f * (b + 0.5f), 0f), Vectors.Up, 0.4f, 8, 0.12f, ObstaclePalette.Stripe(b), ObstaclePalette.Stripe(b));
        mesh.Ball(new Vector3(0f, 2.45f, 0f), 0.3f, 5, 8, _ => ObstaclePalette.DangerRed);
        return mesh.Build("Saw blade");
    }

    /// <summary>The saw's slot across the road: a striped strip flush on the surface, <paramref name="length"/> metres long.</summary>
    public static Mesh SawTrack(float length)
    {
        var mesh = new ChunkyMesh();
        var pieces = Math.Max(4, (int)MathF.Round(length / 1f));
        var piece = length / pieces;
        for (var i = 0; i < pieces; i++)
            mesh.Box(new Vector3(-length / 2f + piece * (i + 0.5f), 0.03f, 0f), new Vector3(piece, 0.06f, 0.8f), ObstaclePalette.Stripe(i));
        return mesh.Build("Saw track");
    }

    /// <summary>A gantry of two striped posts and a beam, its posts <paramref name="span"/> metres apart, the beam at <paramref name="height"/>.</summary>
    public static Mesh Gantry(float span, float height)
    {
        var mesh = new ChunkyMesh();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var bands = 6;
            for (var b = 0; b < bands; b++)
                mesh.Box(new Vector3(side * span / 2f, height * (b + 0.5f) / bands, 0f), new Vector3(0.7f, height / bands, 0.7f), ObstaclePalette.Stripe(b));
        }
        mesh.Box(new Vector3(0f, height + 0.3f, 0f), new Vector3(span + 0.7f, 0.6f, 0.7f), ObstaclePalette.HazardBlack);
        return mesh.Build("Gantry");
    }

    /// <summary>A chain of <paramref name="length"/> metres hanging down from the origin with a red ball with a black band at its end.</summary>
    public static Mesh WreckingBall(float length, float radius)
    {
        var mesh = new ChunkyMesh();
        var links = Math.Max(3, (int)(length / 0.8f));
        for (var i = 0; i < links; i++)
        {
            var y = -(length - radius) * (i + 0.5f) / links;
            mesh.Box(new Vector3(0f, y, 0f), new Vector3(0.18f, (length - radius) / links * 0.9f, 0.18f), ObstaclePalette.Steel, Rotations.AngleAxis(i % 2 == 0 ? 0f : 45f, Vectors.Up));
        }
        mesh.Ball(new Vector3(0f, -length, 0f), radius, 8, 12, ring => ring is 3 or 4 ? ObstaclePalette.HazardBlack : ObstaclePalette.DangerRed);
        mesh.Prism(new Vector3(0f, -length + radius, 0f), Vectors.Up, 0.3f, 8, 0.3f, ObstaclePalette.HazardBlack, ObstaclePalette.HazardYellow);
        return mesh.Build("Wrecking ball");
    }

    /// <summary>Metres of a traffic cone's height, base included.</summary>
    public const float ConeHeight = 1.1f;

    /// <summary>Metres across a traffic cone's square base.</summary>
    public const float ConeBase = 0.74f;

    /// <summary>
    /// A traffic cone, its middle at the origin: a tapered eight-sided cone in orange with two white bands, standing on
    /// a square base of darker orange. One mesh serves every cone of a level.
    /// </summary>
    public static Mesh Cone() => TrafficCone;

    private static readonly Mesh TrafficCone = BuildCone();

    private static Mesh BuildCone()
    {
        const float foot = 0.08f;
        const float bottomRadius = 0.3f;
        const float topRadius = 0.05f;
        var mesh = new ChunkyMesh();
        var floor = -ConeHeight / 2f;
        mesh.Box(new Vector3(0f, floor + foot / 2f, 0f), new Vector3(ConeBase, foot, ConeBase), ObstaclePalette.ConeFoot);
        // Orange, white, orange, white, orange tip: heights as shares of the cone above its base.
        ReadOnlySpan<float> rings = [0f, 0.3f, 0.44f, 0.58f, 0.7f, 1f];
        Span<(float Height, float Radius)> profile = stackalloc (float, float)[rings.Length];
        for (var k = 0; k < rings.Length; k++)
            profile[k] = (foot + rings[k] * (ConeHeight - foot), bottomRadius + (topRadius - bottomRadius) * rings[k]);
        mesh.Lathe(new Vector3(0f, floor, 0f), Vectors.Up, profile, 8, k => k % 2 == 0 ? ObstaclePalette.ConeOrange : ObstaclePalette.ConeWhite);
        return mesh.Build("Cone");
    }

    /// <summary>A light crate of <paramref name="size"/> metres with a darker band, for soft stacks.</summary>
    public static Mesh Crate(float size, Color color)
    {
        var mesh = new ChunkyMesh();
        mesh.Box(Vector3.Zero, new Vector3(size), color);
        mesh.Box(Vector3.Zero, new Vector3(size * 1.02f, size * 0.2f, size * 1.02f), (color * 0.85f) with { A = 1f });
        return mesh.Build("Crate");
    }
}
