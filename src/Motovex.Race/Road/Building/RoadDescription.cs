namespace Motovex.Race.Road.Building;

/// <summary>A trial road: its stretches in order and the measures shared by all of them (metres).</summary>
public sealed record RoadDescription(IReadOnlyList<RoadStretch> Stretches)
{
    /// <summary>The drivable half-width of the flat road.</summary>
    public float HalfWidth { get; init; } = 7f;

    /// <summary>Distance between samples along the road.</summary>
    public float SampleSpacing { get; init; } = 3f;

    /// <summary>Distance between checkpoints along the flat road.</summary>
    public float CheckPointSpacing { get; init; } = 150f;
}
