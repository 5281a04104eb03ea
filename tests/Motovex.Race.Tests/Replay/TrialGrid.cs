using Motovex.Engine.Scenes;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests;

/// <summary>Cars on a live trial road, in rows of two, 3 m either side of the centre line, with no controller yet.</summary>
public static class TrialGrid
{
    /// <summary>Metres into the road of the front row.</summary>
    public const float StartMetres = 40f;

    /// <summary>Road points between rows.</summary>
    public const int RowSpacing = 3;

    /// <summary>Metres from the centre line of each car of a row.</summary>
    public const float LaneOffset = 3f;

    /// <summary>Builds <paramref name="count"/> cars into <paramref name="scene"/> on the road, capped at <paramref name="maxSpeed"/> m/s.</summary>
    public static CarRig[] Build(Scene scene, BuiltRoad road, int count, float maxSpeed)
    {
        var rigs = new CarRig[count];
        var start = road.PointAt(StartMetres);
        for (var i = 0; i < count; i++)
        {
            rigs[i] = CarRigBuilder.Build($"Car {i}", CarPaints.For(i));
            scene.Add(rigs[i].Root);
            var lateral = i % 2 == 0 ? -LaneOffset : LaneOffset;
            CarRigBuilder.Place(rigs[i].Root, start - i / 2 * RowSpacing, lateral);
            rigs[i].Movement.maxSpeed = maxSpeed;
        }
        return rigs;
    }
}
