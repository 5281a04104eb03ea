using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests;

/// <summary>A trial road, the mixed one unless another is given, and a grid of cars on it.</summary>
public static class TrialTrack
{
    public static (BuiltRoad Road, CarRig[] Cars) Build(RaceWorld world, int cars, float maxSpeed, RoadDescription? description = null) => world.Within(() =>
    {
        var road = RoadBuilder.Build(description ?? TrialRoads.Mixed);
        world.Scene.Add(road.Root);
        return (road, TrialGrid.Build(world.Scene, road, cars, maxSpeed));
    });
}
