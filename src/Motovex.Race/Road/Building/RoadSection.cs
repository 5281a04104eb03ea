namespace Motovex.Race.Road.Building;

/// <summary>A run of frames sampled by one spline, with its cross-section.</summary>
internal sealed record RoadSection(RoadLateral Lateral)
{
    public List<int> Frames { get; } = [];
}
