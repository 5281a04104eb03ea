using Motovex.Race.Road.Building;

namespace Motovex.Race.Levels;

/// <summary>One stretch of a level file: the road pieces it lays (a hill lays three) and what stands on it.</summary>
public sealed record LevelStretch(string Kind, IReadOnlyList<RoadStretch> Pieces, IReadOnlyList<LevelPlacement> Placements);
