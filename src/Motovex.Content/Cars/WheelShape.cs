using Motovex.Engine.Graphics;

namespace Motovex.Content.Cars;

public enum RimStyle
{
    /// <summary>Straight bars from hub to rim.</summary>
    Spokes,
    /// <summary>Bars that narrow towards the rim.</summary>
    Star,
    /// <summary>A closed dish with round vents.</summary>
    Disc,
}

/// <summary>A wheel as authored, metres. It spins about x; its face looks along +x, out of the right side.</summary>
public sealed record WheelShape
{
    public required string Name { get; init; }

    public float Radius { get; init; } = 0.35f;

    public float Width { get; init; } = 0.26f;

    /// <summary>The rim's radius as a share of the tyre's.</summary>
    public float RimShare { get; init; } = 0.65f;

    public RimStyle Style { get; init; } = RimStyle.Spokes;

    public int Spokes { get; init; } = 5;

    /// <summary>Width of a spoke at the hub, metres.</summary>
    public float SpokeWidth { get; init; } = 0.05f;

    /// <summary>How far the spokes sit in from the tyre's face, metres.</summary>
    public float Dish { get; init; } = 0.03f;

    /// <summary>Facets round the tyre.</summary>
    public int Segments { get; init; } = 20;

    public Color TyreColor { get; init; } = Color.FromHex("#1C1C1F");

    public Color RimColor { get; init; } = Color.FromHex("#C8CCD2");

    public Color HubColor { get; init; } = Color.FromHex("#6A6E75");
}
