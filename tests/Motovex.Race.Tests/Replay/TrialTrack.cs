using Motovex.Engine.Graphics;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests;

/// <summary>A trial road with every kind of stretch, and a grid of cars on it.</summary>
public static class TrialTrack
{
    public static RoadDescription Description { get; } = new(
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

    public static readonly Color[] Paints =
    [
        new(0.9f, 0.1f, 0.1f), new(0.1f, 0.4f, 0.9f), new(0.95f, 0.8f, 0.1f), new(0.1f, 0.8f, 0.3f),
        new(0.9f, 0.5f, 0.1f), new(0.6f, 0.2f, 0.8f), new(0.9f, 0.9f, 0.9f), new(0.2f, 0.2f, 0.2f),
    ];

    /// <summary>Builds the road and <paramref name="cars"/> cars in rows of two, 40 m into the road, capped at <paramref name="maxSpeed"/>.</summary>
    public static (TrialRoad Road, CarRig[] Cars) Build(RaceWorld world, int cars, float maxSpeed) => world.Within(() =>
    {
        var road = RoadBuilder.Build(Description);
        world.Scene.Add(road.Root);
        var rigs = new CarRig[cars];
        var start = road.PointAt(40f);
        for (var i = 0; i < cars; i++)
        {
            rigs[i] = CarRigBuilder.Build($"Car {i}", Paints[i % Paints.Length]);
            world.Scene.Add(rigs[i].Root);
            var lateral = i % 2 == 0 ? -3f : 3f;
            CarRigBuilder.Place(rigs[i].Root, start - i / 2 * 3, lateral);
            rigs[i].Movement.maxSpeed = maxSpeed;
            rigs[i].Driver.lane = lateral / 7f;
        }
        return (road, rigs);
    });
}
