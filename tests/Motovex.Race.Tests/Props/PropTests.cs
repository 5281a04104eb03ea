/*
 * Checks small roadside props one at a time, each in a world of its own. A test builds the prop's
 * objects inside the world, adds them to the scene, lets frames or seconds pass and reads the
 * result from the component it set up. The trigger test differs in that it calls the entry handler
 * directly, with no physics contact. The objects are configured before they join the scene, so the
 * props start with their values set.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using Motovex.Race.Props;

namespace Motovex.Race.Tests.Props;

public sealed class PropTests
{
    /// <summary>
    /// The flags are looked at in the order x, y, z, and the first one set wins: with x and z both
    /// set the prop turns about x. With none set it turns about z.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 0)]
    [InlineData(false, true, true, 1)]
    [InlineData(false, false, false, 2)]
    [InlineData(true, true, true, 0)]
    public void A_turning_prop_turns_about_the_first_axis_it_is_given(bool x, bool y, bool z, int axis)
    {
        using var world = new RaceWorld();
        var prop = world.Within(() =>
        {
            var holder = new SceneObject("Prop");
            var rota = holder.AddComponent<Obstacle_rota>();
            (rota.x, rota.y, rota.z, rota.speed) = (x, y, z, 30);
            world.Scene.Add(holder);
            return rota;
        });
        // Sixty frames are about a second, so a speed of 30 gives about 30 degrees on the chosen
        // axis. The tolerance of one degree leaves room for a frame more or less.
        world.Frames(60);
        var turned = new[] { prop.angle.X, prop.angle.Y, prop.angle.Z };
        for (var k = 0; k < 3; k++)
            Assert.Equal(k == axis ? 30f : 0f, turned[k], 1f);
        // The angle is kept in a field of its own, so this checks that the transform really shows
        // the rotation the field describes.
        Assert.True(Rotations.Angle(Rotations.Euler(prop.angle), prop.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_wind_turbine_turns_its_blades_by_its_speed_each_physics_step()
    {
        using var world = new RaceWorld();
        var turbine = world.Within(() =>
        {
            var holder = new SceneObject("Turbine");
            var blades = new SceneObject("Blades", holder.Transform);
            var body = blades.AddComponent<Rigidbody>();
            // A kinematic body is moved by its script and not by forces, so the turn measured
            // below comes from the prop.
            body.IsKinematic = true;
            var prop = holder.AddComponent<WindTurbine>();
            (prop.bladeRigidbody, prop.speed) = (body, 50f);
            world.Scene.Add(holder);
            return prop;
        });
        var blades = turbine.bladeRigidbody!;
        var start = blades.Rotation;
        var steps = world.Engine.Physics.StepCount;
        // Twenty frames at 50 degrees a second stay far below half a turn, beyond which the angle
        // between two rotations would shrink again.
        world.Frames(20);
        steps = world.Engine.Physics.StepCount - steps;
        // The expected angle comes from the physics steps that really ran, not from the frames:
        // ten steps of 0.02 s, for instance, would make 10 degrees.
        Assert.Equal(steps * 50f * world.Engine.Time.FixedDeltaTime, Rotations.Angle(start, blades.Rotation), 0.5f);
        // A turn about the forward axis leaves that axis where it was, so a change here would mean
        // a turn about another one.
        Assert.True(Vector3.Distance(blades.Rotation.Forward(), start.Forward()) < 1e-3f, "the blades turn about the prop's forward axis");
    }

    [Fact]
    public void Two_colour_controls_on_one_renderer_colour_their_own_slots_and_leave_the_material_alone()
    {
        using var world = new RaceWorld();
        var shared = new Material(ShaderNames.Lit) { Color = Color.White };
        var renderer = world.Within(() =>
        {
            var holder = new SceneObject("Sign");
            var drawn = holder.AddComponent<MeshRenderer>();
            // Both slots hold the same material object, so a control that wrote its colour into
            // the material would colour both slots and everything else that uses it. The colours
            // must go into the slot blocks instead.
            drawn.Materials = [shared, shared];
            var first = holder.AddComponent<MaterialColorControl>();
            (first.materialIndex, first.color) = (0, new Color(1f, 0f, 0f));
            var second = holder.AddComponent<MaterialColorControl>();
            (second.materialIndex, second.color) = (1, new Color(0f, 0f, 1f));
            world.Scene.Add(holder);
            return drawn;
        });
        world.Frames(1);
        Assert.Equal(new Color(1f, 0f, 0f), renderer.SlotBlocks[0]!.Color);
        Assert.Equal(new Color(0f, 0f, 1f), renderer.SlotBlocks[1]!.Color);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void A_snowman_starts_its_animation_after_its_delay()
    {
        using var world = new RaceWorld();
        var animator = world.Within(() =>
        {
            var holder = new SceneObject("SnowMan");
            var anim = holder.AddComponent<Animator>();
            anim.Add(new AnimationClip("Wave") { Loop = true }.Track("", AnimatedProperty.Rotation, Keyframe.Turned(0f, Vector3.Zero), Keyframe.Turned(1f, new Vector3(0f, 0f, 20f))));
            holder.AddComponent<SnowMan>().time_delay = 1f;
            world.Scene.Add(holder);
            return anim;
        });
        // The delay is 1 s, so the two checks at 0.8 s and 1.2 s lie on either side of it.
        world.Seconds(0.8);
        Assert.False(animator.IsPlaying);
        world.Seconds(0.4);
        Assert.True(animator.IsPlaying);
        // The test does not set this name itself. It must hold the one clip that was added.
        Assert.Equal("Wave", animator.PlayOnStart);
    }

    [Fact]
    public void A_renderer_trigger_shows_and_hides_its_renderers_on_any_entry()
    {
        using var world = new RaceWorld();
        var (trigger, shown, hidden, visitor) = world.Within(() =>
        {
            var holder = new SceneObject("Gate");
            var prop = holder.AddComponent<ActiveRendererTrigger>();
            var on = new SceneObject("On", holder.Transform).AddComponent<MeshRenderer>();
            on.Enabled = false;
            var off = new SceneObject("Off", holder.Transform).AddComponent<MeshRenderer>();
            (prop.renderersEnabled, prop.renderersDisabled) = ([on], [off]);
            // The visitor is a plain box with no tag set, so the trigger must react without asking
            // who enters.
            var box = new SceneObject("Box").AddComponent<BoxCollider>();
            world.Scene.Add(holder);
            world.Scene.Add(box.SceneObject);
            return (prop, on, off, box);
        });
        world.Within(() => trigger.OnTriggerEnter(visitor));
        Assert.True(shown.Enabled);
        Assert.False(hidden.Enabled);
    }
}
