using System.Numerics;
using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

/// <summary>
/// A car body as authored: profiles in metres in the body's own space, whose origin lies on the road under
/// the middle of the car, x right, y up, z forward. Only the right half is described; the left mirrors it.
/// </summary>
public sealed record BodyShape
{
    public required string Name { get; init; }

    /// <summary>Side view: the underside and the top line (bonnet, deck or roof of a cabin-less car) along z.</summary>
    public required IReadOnlyList<SideStation> Side { get; init; }

    /// <summary>Top view: half the body's width along z.</summary>
    public required IReadOnlyList<WidthStation> Top { get; init; }

    /// <summary>The glasshouse on top of the body; none for an open car.</summary>
    public CabinShape? Cabin { get; init; }

    public required WheelStance Wheels { get; init; }

    /// <summary>Whether arches are cut for the wheels; a body narrower than its track has none.</summary>
    public bool Arches { get; init; } = true;

    /// <summary>Radius of the arch cut round each wheel, metres.</summary>
    public float ArchRadius { get; init; } = 0.45f;

    /// <summary>Width of the chamfer on every long edge of the body, metres.</summary>
    public float Bevel { get; init; } = 0.06f;

    /// <summary>Where the side is widest, as a share of the height from underside to top line.</summary>
    public float Shoulder { get; init; } = 0.55f;

    /// <summary>How far the side tucks in towards the sill, metres.</summary>
    public float Tuck { get; init; } = 0.04f;

    /// <summary>How much higher the top is on the centre line than at its edges, metres; below 0 for raised wings.</summary>
    public float Crown { get; init; } = 0.03f;

    public IReadOnlyList<BodyDetail> Details { get; init; } = [];

    /// <summary>Where a spoiler is fixed: on the centre line of the tail.</summary>
    public required Vector3 SpoilerMount { get; init; }

    /// <summary>How a spoiler is scaled on this body: lower on a roof, where a boot lid's wing would stand on stilts.</summary>
    public Vector3 SpoilerScale { get; init; } = Vector3.One;

    public Vector3 CentreOfMass { get; init; } = new(0f, 0.35f, 0f);

    public Color TrimColor { get; init; } = BodyDefaults.Trim;

    public Color GlassColor { get; init; } = BodyDefaults.Glass;
}

/// <summary>The body's underside and top line at one place along its length, metres.</summary>
public readonly record struct SideStation(float Z, float Bottom, float Top);

/// <summary>Half the body's width at one place along its length, metres.</summary>
public readonly record struct WidthStation(float Z, float HalfWidth);

/// <summary>Where the wheels touch the body: one pair of points on the right, the left pair mirrored.</summary>
public sealed record WheelStance(float Track, float FrontZ, float RearZ, float Radius)
{
    /// <summary>The front and rear wheel centres on the right side.</summary>
    public Vector3 Front => new(Track, Radius, FrontZ);

    public Vector3 Rear => new(Track, Radius, RearZ);
}
