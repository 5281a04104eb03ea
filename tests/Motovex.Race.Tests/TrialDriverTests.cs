/*
 * Places a car at road point 120, pushes it 10 m down through the road and expects the driver to
 * count one fall and put it back on the last checkpoint before that point.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests;

public sealed class TrialDriverTests
{
    [Fact]
    public void A_car_that_drops_below_the_road_comes_back_on_the_checkpoint_behind_it()
    {
        using var world = new RaceWorld();
        var (road, car) = world.Within(() =>
        {
            var built = RoadBuilder.Build(new RoadDescription([new Straight(600f)]));
            world.Scene.Add(built.Root);
            var rig = CarRigBuilder.Build("Car", Color.White);
            world.Scene.Add(rig.Root);
            CarRigBuilder.Place(rig.Root, 120, 0f);
            return (built, rig);
        });
        world.Frames(5);
        world.Within(() => car.Body.SetPose(car.Root.Transform.Position - new Vector3(0f, 10f, 0f), Quaternion.Identity));
        world.Frames(3);
        // Last gives the nearest checkpoint behind only because the list is expected in road
        // order.
        var behind = road.CheckPoints.checkPoints.Last(c => c.roadPointIndex < 120);
        Assert.Equal(1, car.Driver.falls);
        Assert.Equal(behind.roadPointIndex, car.Movement.currentPointIndex);
        // The car may stand up to 2 m from the road point, which leaves room for its height and
        // the frames since its return.
        Assert.InRange(Vector3.Distance(car.Root.Transform.Position, road.Road.roadPoints[behind.roadPointIndex].position), 0f, 2f);
    }
}
