using System.Numerics;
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
        using var race = new ActorRace(cars: 1, maxSpeed: 85f, road: new RoadDescription([new Straight(500f), new Bend(degrees, 90f, 20f), new Straight(400f)]));
        var (world, car) = (race.World, race.Rigs[0]);
        var falls = 0;
        world.Within(() =>
        {
            car.Movement.OnFallOutOfRoad += () => falls++;
            CarRigBuilder.Place(car.Root, 10, lane * 7f);
            car.Vehicle.boostForce = 30000f;
            race.Player.StartRace();
        });
        // A finger held still drives at full throttle and keeps the lane the car was placed in.
        var finger = new Vector2(world.Host.SurfaceSize.Width / 2f, world.Host.SurfaceSize.Height / 3f);
        world.Host.PointerDown(finger);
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
        Assert.Equal(0, falls);
        Assert.True(highest < Bob, $"rose {highest:F2} m off the road after the bank");
    }
}
