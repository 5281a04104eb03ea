/*
 * Runs two visual effects and counts their live particles. The explosion is followed in a full
 * race from the car's death until the fireball object is destroyed. The spark trail is driven by
 * hand in an empty world, one point at a time, so the number of sparks can be worked out from the
 * distance.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Race.Effects;

namespace Motovex.Race.Tests;

public sealed class CarEffectsTests
{
    [Fact]
    public void An_exploding_car_throws_a_fireball_smoke_and_debris()
    {
        using var race = new ActorRace(cars: 2);
        var car = race.Cars[1];
        race.World.Within(() => RaceCarEffects.Attach(car, null));
        race.World.Within(() => car.Die(true));
        race.World.Frames(6);
        // The car is back at once, being level with the player; the fire it left behind burns on and then goes.
        Assert.True(car.isAlive);
        // The reference is taken while the fire still burns, so that its destruction can be
        // checked later.
        var fireball = race.World.Within(() => car.wheelVehicle.body!.particleExplosion!.GetComponent<ExplosionEffect>()!.fireball!);
        var systems = race.World.Within(() => fireball.GetComponentsInChildren<ParticleSystem>());
        var burning = race.World.Within(() => systems.Where(system => system.ParticleCount > 0).Select(system => system.SceneObject.Name).ToHashSet());
        Assert.Superset(new HashSet<string> { "Fireball", "Smoke", "Debris" }, burning);
        race.World.Seconds(3.2);
        Assert.True(fireball.IsDestroyed);
    }

    [Fact]
    public void The_spark_trail_draws_by_distance_and_ignores_a_point_that_barely_moved()
    {
        using var world = new RaceWorld();
        var trail = world.Within(() =>
        {
            var holder = world.Scene.CreateRoot("Trail");
            var system = holder.AddComponent<ParticleSystem>();
            system.PlayOnAwake = false;
            var spark = holder.AddComponent<SparkSlidingParticle>();
            spark.rateOverDistance = 30f;
            spark.SetPosition(Vector3.Zero);
            // A move of about 0.07 m, which at 30 sparks a metre would be two. None may appear,
            // yet the point still becomes the new previous position.
            spark.EmitDistance(new Vector3(0.05f, 0f, 0.05f));
            return spark;
        });
        Assert.Equal(0, trail.ps!.ParticleCount);
        Assert.Equal(new Vector3(0.05f, 0f, 0.05f), trail.previousPosition);
        // One metre further along Z at 30 sparks a metre gives 30, with 29 also accepted.
        world.Within(() => trail.EmitDistance(new Vector3(0.05f, 0f, 1.05f)));
        Assert.InRange(trail.ps.ParticleCount, 29, 30);
        Assert.Equal(-Vectors.Forward.Z, trail.Transform.Forward.Z, 3);
    }
}
