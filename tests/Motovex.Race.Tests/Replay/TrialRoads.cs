using Motovex.Race.Road.Building;

namespace Motovex.Race.Tests;

/// <summary>Ready-made trial roads.</summary>
public static class TrialRoads
{
    /// <summary>
    /// About 1.8 km with every kind of stretch: a start straight, a flat and a banked bend, a hill, a pipe of radius
    /// 8 m, a jump, and a straight run-out.
    /// </summary>
    public static RoadDescription Mixed { get; } = new(
    [
        new Straight(60f),
        Bend.Right(80f, 60f),
        new Straight(100f),
        Bend.Left(70f, 90f, bankDegrees: 20f),
        new Straight(80f),
        new Dip(60f, 6f),
        new Straight(60f),
        new Crest(150f, 12f),
        new Straight(60f),
        new Dip(60f, 6f),
        new Straight(80f),
        new Pipe(8f, 200f),
        new Straight(120f),
        new Jump(),
        new Straight(250f),
        Bend.Right(100f, 45f),
        new Straight(250f),
    ]);
}
