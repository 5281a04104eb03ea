/*
 * Checks particle emission, lifetime and drawing. Some tests step a system directly with Simulate
 * and read its particles; others run whole frames in a DrawingScene and look at the "Particles"
 * mesh in the first pass. Rates, lifetimes and durations are chosen so that the expected counts
 * can be worked out by hand.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tests.Graphics;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// Runs a fresh engine per call, so the seed is the one thing that differs between runs.
    /// Positions are copied to an array before the engine is disposed.
    /// </summary>
    private static Vector3[] Sparks(int seed, int frames)
    {
        using var game = new TestEngine(seed);
        var scene = game.Within(() =>
        {
            var owner = new SceneObject("sparks");
            var sparks = owner.AddComponent<ParticleSystem>();
            sparks.EmissionRate = 40f;
            sparks.StartSpeed = new FloatRange(2f, 9f);
            sparks.Gravity = new Vector3(0f, -9.8f, 0f);
            sparks.Bursts.Add(new ParticleBurst(0f, 12));
            game.Engine.Scenes.ActiveScene.Add(owner);
            return sparks;
        });
        game.Frames(frames);
        return [.. scene.Particles.ToArray().Select(p => p.Position)];
    }

    [Fact]
    public void The_same_cosmetic_seed_draws_the_same_sparks_and_another_seed_others()
    {
        var first = Sparks(seed: 7, frames: 20);
        // The burst alone gives 12, so more than that shows the steady stream is part of the
        // comparison too.
        Assert.True(first.Length > 12, $"{first.Length} particles");
        Assert.Equal(first, Sparks(seed: 7, frames: 20));
        Assert.NotEqual(first, Sparks(seed: 8, frames: 20));
    }

    [Fact]
    public void A_stream_emitted_over_one_long_frame_leaves_spread_along_its_way_rather_than_in_a_clump()
    {
        using var game = new TestEngine(1);
        var stream = game.Within(() =>
        {
            var owner = new SceneObject("stream");
            var system = owner.AddComponent<ParticleSystem>();
            (system.EmissionRate, system.StartSpeed, system.StartLifetime, system.ConeAngle) = (100f, 10f, 1f, 0f);
            game.Engine.Scenes.ActiveScene.Add(owner);
            // Clear and Play start the system afresh, so the particles counted come from the
            // single step of 0.1 s: 100 a second * 0.1 = 10.
            system.Clear();
            system.Play();
            system.Simulate(0.1f);
            return system;
        });
        // A cone angle of 0 sends them along one line, so distance from the origin is enough to
        // order them by age.
        var ways = stream.Particles.ToArray().Select(p => p.Position.Length()).Order().ToArray();
        Assert.Equal(10, ways.Length);
        // Born 10 ms apart at 10 m/s: a tenth of a metre between neighbours, the first out a metre.
        Assert.All(ways.Zip(ways.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.09f, 0.11f));
        // The oldest has flown for at most 0.1 s at 10 m/s, so it can be no further than 1 m.
        Assert.InRange(ways[^1], 0.9f, 1f);
    }

    [Fact]
    public void A_one_shot_burst_lives_out_its_lifetime_and_then_the_system_is_dead()
    {
        using var scene = new DrawingScene();
        scene.Camera("eye", new(0f, 0f, -10f));
        var blast = scene.Place<ParticleSystem>("explosion", Vector3.Zero);
        blast.Looping = false;
        blast.Duration = 0.2f;
        blast.EmissionRate = 0f;
        blast.StartLifetime = new FloatRange(0.5f, 1f);
        blast.Bursts.Add(new ParticleBurst(0f, 30));
        blast.Play();
        scene.Game.Frames(2);
        Assert.Equal(30, blast.ParticleCount);
        var particles = scene.Passes[0].Items.Single(i => i.Mesh.Name == "Particles");
        // A particle is drawn as a quad of two triangles, hence six indices.
        Assert.Equal(30 * 6, particles.Mesh.DrawnIndexCount);
        // Emission ended at 0.2 s, so the system no longer plays, but lifetimes of 0.5 to 1 s keep
        // it alive.
        scene.Game.Seconds(0.4);
        Assert.False(blast.IsPlaying);
        Assert.True(blast.IsAlive);
        // More than 1.1 s have now passed, beyond the longest lifetime of 1 s, so no particle and
        // no mesh is left.
        scene.Game.Seconds(0.7);
        Assert.False(blast.IsAlive);
        Assert.DoesNotContain(scene.Passes[0].Items, i => i.Mesh.Name == "Particles");
    }

    [Fact]
    public void Looping_bursts_fire_once_a_cycle_and_stop_ends_emission_but_not_flight()
    {
        using var scene = new DrawingScene();
        var puffs = scene.Place<ParticleSystem>("smoke", Vector3.Zero);
        puffs.EmissionRate = 0f;
        puffs.Duration = 0.5f;
        // Longer than the whole test, so no particle dies and the count equals the number emitted.
        puffs.StartLifetime = 10f;
        puffs.Bursts.Add(new ParticleBurst(0.1f, 3));
        scene.Game.Seconds(1.6);
        // Bursts of 3 at 0.1, 0.6 and 1.1 s make 9.
        Assert.Equal(9, puffs.ParticleCount);
        // Two more cycles would fit in the next second, so an unchanged count shows that bursts
        // have stopped while the particles live on.
        puffs.Stop();
        scene.Game.Seconds(1);
        Assert.Equal(9, puffs.ParticleCount);
        puffs.Clear();
        Assert.False(puffs.IsAlive);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 3f)]
    public void World_particles_stay_behind_a_moving_system_and_local_ones_travel_with_it(SimulationSpace space, float drawnX)
    {
        using var scene = new DrawingScene();
        scene.Camera("eye", new Vector3(0f, 0f, -20f));
        var smoke = scene.Place<ParticleSystem>("smoke", Vector3.Zero);
        (smoke.Space, smoke.EmissionRate, smoke.StartSpeed, smoke.StartLifetime) = (space, 0f, 0f, 10f);
        // Emitted at the origin with no speed before the system moves, so any X it is drawn at
        // comes from the system's own move of 3.
        smoke.Emit(1);
        smoke.Transform.Position = new Vector3(3f, 0f, 0f);
        scene.Game.Frames(1);
        var item = scene.Passes[0].Items.Single(i => i.Mesh.Name == "Particles");
        // Mesh positions are taken through the item's World, which gives the drawn place in both
        // simulation spaces.
        Assert.Equal(drawnX, Vector3.Transform(item.Mesh.Positions[0], item.World).X, 3);
    }
}
