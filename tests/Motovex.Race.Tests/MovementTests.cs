/*
 * Checks how a car follows the road by calling its movement step directly and reading the results.
 * Hand-made roads come from the fixture and get their car from CarOn, which adds the level first
 * and resets the movement last; StepAt then sets a pose and runs one step. The last two tests
 * build a real road instead and let the engine run frames around the step. Scene work goes through
 * world.Within, and the movement keeps its point index and reset state from one step to the next,
 * so the order of the calls matters.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Race.Road;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;
using static Motovex.Race.Tests.RoadFixture;

namespace Motovex.Race.Tests;

public sealed class MovementTests
{
    /// <summary>
    /// Distances 0, 3, 6 up to 60, so point i lies 3i metres along the road and a z of 12.5 falls
    /// between points 4 and 5.
    /// </summary>
    private static readonly float[] Every3Metres = [.. Enumerable.Range(0, 21).Select(i => i * 3f)];

    /// <summary>A car on a hand-made road whose movement step the test calls itself; it counts its falls.</summary>
    private static (CarRig Car, Func<int> Falls) CarOn(RaceWorld world, Engine.Scenes.SceneObject level) => world.Within(() =>
    {
        world.Scene.Add(level);
        var car = CarRigBuilder.Build("Car", Color.White);
        // No surface lies under these roads: keep the target as a grounded car would.
        car.Movement.isForceGround = true;
        world.Scene.Add(car.Root);
        var falls = 0;
        // Subscribed before the reset, so a fall raised from here on is counted. The count is
        // handed back as a function because callers need its value after later steps, not the zero
        // it holds now.
        car.Movement.OnFallOutOfRoad += () => falls++;
        car.Movement.ResetState();
        return (car, (Func<int>)(() => falls));
    });

    /// <summary>
    /// Sets the body's whole pose before the one step, so the car stands where the test says
    /// whatever the last step did to it. No frame is run, so the result comes from the movement
    /// step alone.
    /// </summary>
    private static void StepAt(RaceWorld world, CarRig car, Vector3 position) => world.Within(() =>
    {
        car.Body.SetPose(position, Quaternion.Identity);
        car.Movement.UpdatePhysics();
    });

    [Fact]
    public void The_current_point_advances_past_every_point_the_car_passed_and_never_moves_back()
    {
        using var world = new RaceWorld();
        var (car, _) = CarOn(world, Level([Line(0f, 0f, Every3Metres)]));
        // Starts at point 2, at 6 m. A step at 12.5 m passes points 3 and 4 at once, so the index
        // must jump to 4; the step back at 7 m lies behind point 4 and must leave it there.
        world.Within(() => car.Movement.SetCurrentRoadPointIndex(2));
        StepAt(world, car, new Vector3(0f, 0f, 12.5f));
        Assert.Equal(4, car.Movement.currentPointIndex);
        StepAt(world, car, new Vector3(0f, 0f, 7f));
        Assert.Equal(4, car.Movement.currentPointIndex);
    }

    [Fact]
    public void On_a_curved_section_the_lateral_offset_is_an_arc_length_on_its_circle()
    {
        using var world = new RaceWorld();
        var (car, falls) = CarOn(world, Level([Line(0f, 0f, Every3Metres)], [new RoadLateral { maxOffset = 8.4f, radius = 8f }]));
        StepAt(world, car, new Vector3(10f, 0f, 6f));
        // The expected offset is a quarter turn on a radius of 8, about 12.57 m, and not the 10 m
        // of straight sideways distance. Against a maxOffset of 8.4 that is about 1.5 half-widths,
        // still inside the 1.6 limit, so no fall is counted.
        Assert.Equal(8f * MathF.PI / 2f, car.Movement.currentLateralOffset, 3);
        Assert.Equal(0, falls());
    }

    [Fact]
    public void Beyond_one_point_six_half_widths_a_car_falls_off_unless_it_has_just_been_reset()
    {
        using var world = new RaceWorld();
        var (car, falls) = CarOn(world, Level([Line(0f, 0f, Every3Metres)]));
        Assert.Equal(0f, car.Movement.GetCurrentLateralOffsetNormalized());
        // This step on the centre line uses up the reset that CarOn ended with; without it the
        // next step would be forgiven, as the one after the second reset is.
        StepAt(world, car, new Vector3(0f, 0f, 6f));
        // The half-width is 7 m here, so the car stands at 11.9 m, past the limit of 1.6 × 7 =
        // 11.2 m.
        StepAt(world, car, new Vector3(1.7f * 7f, 0f, 6f));
        Assert.Equal(1, falls());
        world.Within(() => car.Movement.ResetState());
        StepAt(world, car, new Vector3(1.7f * 7f, 0f, 6f));
        Assert.Equal(1, falls());
        // The target is held to the road's edge at 7 m, while the normalized current offset is not
        // clamped and still reports 1.7.
        Assert.Equal(7f, car.Movement.targetLateralOffset);
        Assert.Equal(1.7f, car.Movement.GetCurrentLateralOffsetNormalized(), 3);
    }

    /// <summary>
    /// Between two flat sections a height of -5 is a fall and -3 is not. With a curved next section
    /// the same -5 is no fall, which shows that being below one of the two is not enough.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, true)]
    [InlineData(8f, -5f, false)]
    [InlineData(0f, -3f, false)]
    public void On_a_junction_the_car_keeps_its_course_and_falls_only_below_both_sections(float nextRadius, float height, bool falls)
    {
        using var world = new RaceWorld();
        // The first section ends at 6 m and the second begins at 12 m. The car is put at 8 m with
        // point 2, the last of the first section, as its current point, so it is in the gap
        // between them.
        var level = Level([Line(0f, 0f, 0f, 3f, 6f), Line(0f, 0f, 12f, 15f, 18f, 21f)], [new RoadLateral(), new RoadLateral { radius = nextRadius, maxOffset = 7f }]);
        var (car, fell) = CarOn(world, level);
        var velocity = world.Within(() =>
        {
            car.Movement.SetCurrentRoadPointIndex(2);
            car.Vehicle.steering = 5f;
            car.Body.SetPose(new Vector3(2f, height, 8f), Quaternion.Identity);
            car.Body.Velocity = new Vector3(0f, 0f, 20f);
            car.Movement.UpdatePhysics();
            // Read straight after the step, before a physics frame could change the velocity.
            return car.Body.Velocity;
        });
        Assert.Equal(falls ? 1 : 0, fell());
        Assert.Equal(5f, car.Vehicle.steering);
        Assert.False(car.Movement.useTargetLateralOffset);
        // A car that has not fallen gains only a downward pull of 25 m/s² over one fixed step, and
        // a fallen one gains none. The forward 20 m/s stays whole in both cases, as does the
        // steering of 5 set before the step.
        Assert.Equal(new Vector3(0f, falls ? 0f : -25f * world.Engine.Time.FixedDeltaTime, 20f), velocity);
    }

    [Fact]
    public void A_teleported_car_lands_on_the_road_within_a_metre_of_the_centre_line()
    {
        using var world = new RaceWorld();
        var (road, car) = world.Within(() =>
        {
            var built = RoadBuilder.Build(new RoadDescription([new Straight(300f)]));
            world.Scene.Add(built.Root);
            var rig = CarRigBuilder.Build("Car", Color.White);
            world.Scene.Add(rig.Root);
            CarRigBuilder.Place(rig.Root, 5, 3f);
            return (built, rig);
        });
        // Gives the placed car a second to settle on its wheels, so the heights compared below are
        // those of a resting car.
        world.Seconds(1);
        // Nothing drives the settled car: one step of its movement, keeping its lane, finds where it stands.
        world.Within(() =>
        {
            car.Movement.targetLateralOffset = 3f;
            car.Movement.UpdatePhysics();
        });
        Assert.Equal(3f, car.Movement.currentLateralOffset, 1);
        var stay = world.Within(() =>
        {
            var before = car.Root.Transform.Position;
            // Teleporting to the point the car is already at must not move it at all, hence the
            // exact comparison with zero.
            car.Movement.Teleport(car.Movement.currentPointIndex);
            return car.Root.Transform.Position - before;
        });
        Assert.Equal(Vector3.Zero, stay);
        world.Within(() => car.Movement.Teleport(60));
        var target = road.Road.roadPoints[60].position;
        Assert.Equal(60, car.Movement.currentPointIndex);
        // The car kept a lane 3 m from the centre, but after the jump it stands only 1 m out: the
        // offset it carries over is limited to a metre on its own side.
        Assert.Equal(target.X + 1f, car.Root.Transform.Position.X, 3);
        Assert.Equal(target.Z, car.Root.Transform.Position.Z, 3);
        Assert.InRange(car.Root.Transform.Position.Y - target.Y, 0.3f, 0.7f);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(10f, false)]
    public void An_airborne_car_upside_down_near_the_road_is_turned_to_the_road_not_yawed(float height, bool turnsOver)
    {
        using var world = new RaceWorld();
        var car = world.Within(() =>
        {
            var built = RoadBuilder.Build(new RoadDescription([new Straight(300f)]));
            world.Scene.Add(built.Root);
            var rig = CarRigBuilder.Build("Car", Color.White);
            // With the driven wheels off, they cannot turn the car in place of the movement step
            // under test.
            Array.ForEach(rig.Vehicle.driveWheel, wheel => wheel.Enabled = false);
            world.Scene.Add(rig.Root);
            CarRigBuilder.Place(rig.Root, 20, 0f);
            return rig;
        });
        world.Frames(1);
        var before = world.Within(() =>
        {
            // A roll of 0.9π is 162 degrees, which puts the Y of the car's up vector at about
            // -0.95. Near the road it must rise past about -0.90 to count as turned; from 10 m up
            // it must stay the same to three decimals.
            var upsideDown = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.9f);
            car.Body.SetPose(car.Root.Transform.Position + new Vector3(0f, height, 0f), upsideDown);
            car.Movement.fixRotationSpeed = 1f;
            car.Movement.UpdatePhysics();
            return Vector3.Transform(Vector3.UnitY, upsideDown).Y;
        });
        world.Frames(2);
        var up = Vector3.Transform(Vector3.UnitY, car.Root.Transform.Rotation).Y;
        Assert.Equal(turnsOver, up > before + 0.05f);
        if (!turnsOver)
            Assert.Equal(before, up, 3);
    }
}
