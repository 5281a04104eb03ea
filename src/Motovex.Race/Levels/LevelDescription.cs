using Motovex.Race.Road.Building;

namespace Motovex.Race.Levels;

/// <summary>A level as its file gives it: the world it stands in and its stretches in driving order.</summary>
public sealed record LevelDescription(string File, LevelWorld World, IReadOnlyList<LevelStretch> Stretches)
{
    /// <summary>The drivable half-width of the flat road, metres.</summary>
    public float HalfWidth { get; init; } = 7f;

    /// <summary>Metres between road samples.</summary>
    public float SampleSpacing { get; init; } = 3f;

    /// <summary>Metres from the road's first point to the start mark.</summary>
    public float StartAt { get; init; } = 60f;

    /// <summary>Metres from the finish mark to the road's end.</summary>
    public float FinishBeforeEnd { get; init; } = 180f;

    public RoadDescription Road
    {
        get
        {
            var pieces = new List<RoadStretch>();
            foreach (var stretch in Stretches)
                pieces.AddRange(stretch.Pieces);
            return new RoadDescription(pieces) { HalfWidth = HalfWidth, SampleSpacing = SampleSpacing };
        }
    }
}
