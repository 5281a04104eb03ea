/*
 * Checks a roadside set piece that a passing car sets off once. Build wires a trigger link to a
 * particle system, an object to hide, an animator and a hidden road; Visitor makes the colliders
 * that are handed to its entry handler. With a particle the link plays it and hides the object,
 * and without one it plays the named animation instead. The hidden road is switched off when the
 * set piece starts and opened by a separate hook, so a frame must pass before the first entry.
 */
using Motovex.Engine.Graphics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Props;

namespace Motovex.Race.Tests.Props;

public sealed class SetPieceTests
{
    private sealed record SetPiece(TriggerLinkToAnim Link, ParticleSystem Particle, SceneObject Hidden, Animator Animator, SceneObject Road);

    /// <summary>
    /// The particle system is built and returned in both cases, but the link gets null when
    /// withParticle is false, and that null is what selects the animation.
    /// </summary>
    private static SetPiece Build(RaceWorld world, bool withParticle) => world.Within(() =>
    {
        var holder = new SceneObject("SetPiece");
        var link = holder.AddComponent<TriggerLinkToAnim>();
        var particle = new SceneObject("Dust", holder.Transform).AddComponent<ParticleSystem>();
        // The particle must not start by itself, or IsPlaying would say nothing about the link.
        particle.PlayOnAwake = false;
        var hidden = new SceneObject("Rock", holder.Transform);
        var animator = new SceneObject("Bridge", holder.Transform).AddComponent<Animator>();
        // The scale is 1 at both ends, so the clip moves nothing. The tests need its name and the
        // fact that it plays.
        animator.Add(new AnimationClip("Lower").Track("", AnimatedProperty.Scale, Keyframe.At(0f, System.Numerics.Vector3.One), Keyframe.At(1f, System.Numerics.Vector3.One)));
        var road = new SceneObject("Hidden road", holder.Transform);
        (link.particle, link.objHide, link.anim, link.nameAnim, link.Road_Active) = (withParticle ? particle : null, hidden, animator, "Lower", road);
        world.Scene.Add(holder);
        return new SetPiece(link, particle, hidden, animator, road);
    });

    /// <summary>
    /// Each call makes a new object, so a second visitor is another car and not the same one
    /// entering again.
    /// </summary>
    private static Collider Visitor(RaceWorld world, string tag) => world.Within(() =>
    {
        var visitor = new SceneObject("Visitor") { Tag = tag };
        world.Scene.Add(visitor);
        return (Collider)visitor.AddComponent<BoxCollider>();
    });

    [Fact]
    public void The_first_car_sets_off_the_particle_and_hides_its_object_and_later_cars_change_nothing()
    {
        using var world = new RaceWorld();
        var piece = Build(world, withParticle: true);
        world.Frames(1);
        Assert.False(piece.Road.ActiveSelf);
        world.Within(() => piece.Link.OnTriggerEnter(Visitor(world, "Untagged")));
        Assert.False(piece.Link.isPlayed);
        world.Within(() => piece.Link.OnTriggerEnter(Visitor(world, "Car")));
        Assert.True(piece.Particle.IsPlaying && !piece.Hidden.ActiveSelf);
        Assert.False(piece.Animator.IsPlaying);
        world.Within(() =>
        {
            // The first car's effects are undone by hand, so anything the second car set off would
            // show in the asserts below.
            piece.Particle.Stop(clear: true);
            piece.Hidden.SetActive(true);
            piece.Link.OnTriggerEnter(Visitor(world, "Car"));
        });
        Assert.False(piece.Particle.IsPlaying);
        Assert.True(piece.Hidden.ActiveSelf);
    }

    [Fact]
    public void Without_a_particle_the_car_plays_the_animation_whose_event_opens_the_hidden_road()
    {
        using var world = new RaceWorld();
        var piece = Build(world, withParticle: false);
        world.Frames(1);
        world.Within(() => piece.Link.OnTriggerEnter(Visitor(world, "Car")));
        Assert.True(piece.Animator.IsPlaying);
        Assert.Equal("Lower", piece.Animator.CurrentClip?.Name);
        // This call stands for the animation's event. The hook is not part of the set piece and is
        // given no reference to it, yet it must open the road of the piece that was set off.
        world.Within(() => new SceneObject("Hook").AddComponent<Trigger_Anim>().Active());
        Assert.True(piece.Road.ActiveSelf);
    }
}
