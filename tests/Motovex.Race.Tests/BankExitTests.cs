using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Race.Road.Building;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Tests;

public sealed class BankExitTests
{
    /// <summary>Metres above its ride height a car may bob on the road; more is a car thrown into the air.</summary>
    private const float Bob = 0.25f;

    /// <summary>
    /// A fast car on the low side of a steep banked bend is lifted as the bank rolls out, each way round and on either
    /// edge: where the road is level again it must stay on it.
    /// </summary>
    [Theory]
    [InlineData(-60f, -0.85f)]
    [InlineData(60f, 0.85f)]
    [InlineData(60f, -0.85f)]
    [InlineData(-60f, 0.85f)]
    public void Leaving_a_banked_bend_at_speed_the_car_stays_on_the_road(float degrees, float lane)
    {
        using var world = new RaceWorld();
        var (road, car) = world.Within(() =>
        {
            var built = RoadBuilder.Build(new RoadDescription([new Straight(500f), new Bend(degrees, 90f, 20f), new Straight(400f)]));
            world.Scene.Add(built.Root);
            var rig = CarRigBuilder.Build("Car", Color.White);
            world.Scene.Add(rig.Root);
            CarRigBuilder.Place(rig.Root, 10, lane * 7f);
            rig.Driver.lane = lane;
            rig.Movement.maxSpeed = 85f;
            rig.Vehicle.boostForce = 30000f;
            return (built, rig);
        });
        var bendEnd = 500f + 90f * MathF.Abs(degrees) * MathEx.Deg2Rad;
        var rideHeight = float.NaN;
        var highest = 0f;
        var fastest = 0f;
        while (car.Movement.progress < bendEnd + 150f && world.Engine.Time.FrameCount < 60 * 60)
        {
            world.Frames(1);
            world.Within(() =>
            {
                var up = car.Movement.projectRotation.Up();
                var position = car.Body.Position;
                if (!world.Engine.Physics.Raycast(position + up * 2f, -up, 10f, 1 << Layers.Road, out var hit))
                    return;
                var height = hit.Distance - 2f;
                if (car.Movement.progress < 450f)
                    rideHeight = height;
                else if (car.Movement.progress > bendEnd - 40f)
                    highest = MathF.Max(highest, height - rideHeight);
                fastest = MathF.Max(fastest, car.Movement.surfaceSpeed);
            });
        }
        Assert.True(car.Movement.progress >= bendEnd + 150f, $"stopped at {car.Movement.progress:F0} m");
        Assert.True(fastest > 70f, $"only reached {fastest:F0} m/s");
        Assert.Equal(0, car.Driver.falls);
        Assert.True(highest < Bob, $"rose {highest:F2} m off the road after the bank");
    }
}
