/*
 * Single bodies are checked for falling and resting, keeping or losing speed, refusing values that
 * are not finite, and being teleported. The bodies feel no gravity unless the fixture's pulling
 * component is added, so most tests switch it off to leave one effect to observe.
 */
using System.Numerics;
using Motovex.Engine.Mathematics;
using static Motovex.Engine.Tests.Physics.PhysicsFixture;

namespace Motovex.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_box_falls_under_its_own_gravity_and_comes_to_rest_on_the_floor()
    {
        using var game = new TestEngine();
        var box = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            AddFloor(scene);
            return AddBox(scene, new Vector3(0f, 3f, 0f));
        });
        game.Seconds(3);
        // The resting height is 0.5, half the box's height, with 5 cm of leeway for the contact.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Without_gravity_of_its_own_a_body_keeps_its_velocity_and_drag_slows_it()
    {
        using var game = new TestEngine();
        var (free, dragged) = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            var a = AddBox(scene, new Vector3(0f, 10f, 0f), "Free", falling: false);
            var b = AddBox(scene, new Vector3(5f, 10f, 0f), "Dragged", falling: false);
            a.Velocity = b.Velocity = new Vector3(0f, 0f, 10f);
            b.Drag = 1f;
            return (a, b);
        });
        game.Seconds(1);
        Assert.Equal(10f, free.Velocity.Z, 3);
        Assert.Equal(10f, free.Transform.Position.Y, 3);
        // Exponential decay at drag 1 for one second leaves 10 / e, about 3.7.
        Assert.InRange(dragged.Velocity.Z, 3f, 4f);
    }

    [Fact]
    public void A_pose_or_velocity_that_is_not_a_number_is_refused()
    {
        using var game = new TestEngine();
        var box = game.Within(() => AddBox(game.Engine.Scenes.ActiveScene, new Vector3(1f, 2f, 3f), falling: false));
        game.Frames(2);
        game.Within(() =>
        {
            // Velocity, force, pose and transform are separate ways in, and each is given a bad
            // value. One that got through would spread to the others as the body is stepped.
            box.Velocity = new Vector3(float.NaN, 0f, 0f);
            box.AddForce(new Vector3(0f, float.PositiveInfinity, 0f));
            box.SetPose(new Vector3(float.NaN, 0f, 0f), Quaternion.Identity);
            box.Transform.Position = new Vector3(0f, float.NaN, 0f);
        });
        // The steps come after all four writes, so a value stored now and used later is caught as
        // well.
        game.Frames(4);
        Assert.Equal(Vector3.Zero, box.Velocity);
        Assert.True(float.IsFinite(box.Transform.Position.Y));
    }

    [Fact]
    public void Moving_an_object_by_code_teleports_its_body()
    {
        using var game = new TestEngine();
        var box = game.Within(() => AddBox(game.Engine.Scenes.ActiveScene, Vector3.Zero, falling: false));
        game.Frames(2);
        game.Within(() => box.SetPose(new Vector3(100f, 0f, 0f), Rotations.AngleAxis(90f, Vector3.UnitY)));
        game.Frames(2);
        Assert.Equal(100f, box.Transform.Position.X, 3);
        // The angle alone is compared, so this does not tell about which axis the box was turned.
        Assert.Equal(90f, Rotations.Angle(Quaternion.Identity, box.Transform.Rotation), 1);
    }
}
