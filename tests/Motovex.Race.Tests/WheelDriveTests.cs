/*
 * Tests the wheel drive and its ground contact on cars built by CarRigBuilder. The Car helper sets
 * up the road and a settled or lifted car; each test then changes speed, throttle, a wheel or a
 * second car's position and reads the result. Since no controller drives the car, the torque test
 * calls UpdatePhysics itself.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests;

public sealed class WheelDriveTests
{
    /// <summary>A car settled on a straight road, or held 30 m above it, with no controller: the test steps its drive.</summary>
    private static CarRig Car(RaceWorld world, bool inTheAir)
    {
        var car = world.Within(() =>
        {
            var road = RoadBuilder.Build(new RoadDescription([new Straight(300f)]));
            world.Scene.Add(road.Root);
            var rig = CarRigBuilder.Build("Car", Color.White);
            world.Scene.Add(rig.Root);
            CarRigBuilder.Place(rig.Root, 10, 0f);
            return rig;
        });
        // Half a second lets the car come to rest on its wheels before it is lifted or measured.
        world.Seconds(0.5);
        if (inTheAir)
        {
            world.Within(() => car.Body.SetPose(car.Root.Transform.Position + new Vector3(0f, 30f, 0f), Quaternion.Identity));
            // The frames after the lift let the wheels lose the contact they had on the road.
            world.Frames(2);
        }
        return car;
    }

    /// <summary>
    /// On the ground with throttle the first three rows fit 400 - 2 x km/h: 300 at 50, 150 at 125,
    /// 0 at 200. Above that torque stays at 0 and does not turn negative. Drag depends on both
    /// throttle and ground contact, hence its four values.
    /// </summary>
    [Theory]
    [InlineData(50f, true, false, 300f, 0.1f)]
    [InlineData(125f, true, false, 150f, 0.1f)]
    [InlineData(200f, true, false, 0f, 0.1f)]
    [InlineData(260f, true, false, 0f, 0.1f)]
    [InlineData(50f, false, false, 0f, 0.55f)]
    [InlineData(50f, true, true, 0f, 0f)]
    [InlineData(50f, false, true, 0f, 0.01f)]
    public void Engine_torque_follows_the_speed_curve_only_on_the_ground_with_the_throttle_on(float kmh, bool throttle, bool inTheAir, float torquePerWheel, float drag)
    {
        using var world = new RaceWorld();
        var car = Car(world, inTheAir);
        world.Within(() =>
        {
            // Dividing by 3.6 turns km/h into m/s, so 50 becomes about 13.9. Speed, throttle and
            // the physics step share one Within, so no frame changes the speed in between.
            car.Body.Velocity = car.Root.Transform.Forward * (kmh / 3.6f);
            car.Vehicle.isThrottle = throttle;
            car.Vehicle.UpdatePhysics();
        });
        Assert.Equal(!inTheAir, car.Vehicle.isGrounded);
        Assert.All(car.Vehicle.driveWheel, wheel => Assert.Equal(torquePerWheel, wheel.MotorTorque, 2));
        Assert.Equal(drag, car.Body.Drag);
    }

    [Fact]
    public void The_grounded_test_answers_once_per_rendered_frame()
    {
        using var world = new RaceWorld();
        var car = Car(world, inTheAir: false);
        var (first, second) = world.Within(() =>
        {
            var a = car.Vehicle.IsGrounded();
            // Switching off a wheel would change the answer, yet the second call in the same frame
            // must still return the first one.
            car.Vehicle.driveWheel[0].Enabled = false;
            return (a, car.Vehicle.IsGrounded());
        });
        Assert.True(first && second);
        world.Frames(1);
        // In the next frame the answer is worked out anew, and one wheel without contact is enough
        // to make it false.
        Assert.False(world.Within(() => car.Vehicle.IsGrounded()));
    }

    [Fact]
    public void A_wheel_stands_on_the_road_and_never_on_another_cars_roof()
    {
        using var world = new RaceWorld();
        var below = Car(world, inTheAir: false);
        var above = world.Within(() =>
        {
            var rig = CarRigBuilder.Build("Above", Color.White);
            world.Scene.Add(rig.Root);
            // The roof is the hull's centre height plus half its height; the second car is set 5
            // cm above it, close enough for its wheels to reach the hull.
            var roof = CarRigBuilder.HullCenter.Y + CarRigBuilder.HullSize.Y / 2f;
            rig.Body.SetPose(below.Root.Transform.Position + new Vector3(0f, roof + 0.05f, 0f), Quaternion.Identity);
            return rig;
        });
        // A single frame refreshes the contacts before the upper car has time to slide or fall
        // off.
        world.Frames(1);
        world.Within(() =>
        {
            Assert.All(below.Vehicle.driveWheel, wheel => Assert.True(wheel.IsGrounded));
            Assert.All(above.Vehicle.driveWheel, wheel => Assert.False(wheel.IsGrounded));
        });
    }
}
