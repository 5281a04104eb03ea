/*
 * A four-wheeled cart is stood on a floor or left in the air to check its springs, motor, grip
 * just past full extension, and levelling. The helper builds body and wheels and places them in
 * the scene; a test may then change the pull before the first step. Bodies and wheels are read
 * after time has been advanced.
 */
using System.Numerics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using static Motovex.Engine.Tests.Physics.PhysicsFixture;

namespace Motovex.Engine.Tests.Physics;

public sealed class WheelColliderTests
{
    /// <summary>A 1000 kg body on four wheels at x ±0.8, z ±1.3, pulled down at 25 m/s², its mounts 0.55 m above its origin.</summary>
    private static (Rigidbody Body, WheelCollider[] Wheels) Cart(Scene scene, Vector3 position, Quaternion rotation)
    {
        var cart = new SceneObject("Cart");
        cart.Transform.SetPositionAndRotation(position, rotation);
        var body = cart.AddComponent<Rigidbody>();
        body.Mass = 1000f;
        body.Inertia = new Vector3(2080f, 2405f, 970f);
        body.CenterOfMass = new Vector3(0f, 0.35f, 0f);
        body.AngularDrag = 4f;
        // The cart comes to a full rest before the motor is switched on, and must still be
        // simulated then.
        body.CanSleep = false;
        cart.AddComponent<Falling>().Acceleration = 25f;
        var wheels = new WheelCollider[4];
        var i = 0;
        foreach (var (x, z) in new[] { (-0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, 1.3f), (0.8f, -1.3f) })
        {
            var wheel = new SceneObject("Wheel", cart.Transform);
            wheel.Transform.LocalPosition = new Vector3(x, 0.546f, z);
            wheels[i++] = wheel.AddComponent<WheelCollider>();
        }
        // The cart is added only once its wheels hang under it, so body and wheels enter the scene
        // together.
        scene.Add(cart);
        return (body, wheels);
    }

    [Fact]
    public void Springs_carry_the_weight_at_the_compression_it_calls_for_and_the_motor_drives_forward()
    {
        using var game = new TestEngine();
        var (body, wheels) = game.Within(() =>
        {
            AddFloor(game.Engine.Scenes.ActiveScene, 200f);
            return Cart(game.Engine.Scenes.ActiveScene, new Vector3(0f, 0.2f, 0f), Quaternion.Identity);
        });
        game.Seconds(3);
        // 1000 kg at 25 m/s² on four springs of 60 kN/m.
        Assert.All(wheels, wheel => Assert.Equal(25_000f / 4f / 60_000f, wheel.Compression, 3));
        Assert.True(body.Velocity.Length() < 0.01f);
        Assert.All(wheels, wheel => Assert.True(wheel.GetGroundHit(out var hit) && hit.Collider.Name == "Floor"));
        Assert.InRange(body.Transform.Position.Y, -0.02f, 0.02f);
        game.Within(() => Array.ForEach(wheels, wheel => wheel.MotorTorque = 300f));
        game.Seconds(1);
        // The wheel centres ride about 0.35 m above the floor, so 4 * 300 N·m push with about
        // 3,430 N. On 1000 kg that gives some 3.4 m/s after one second.
        Assert.InRange(body.Velocity.Z, 2.5f, 4f);
        Assert.InRange(MathF.Abs(body.Velocity.X), 0f, 0.05f);
        wheels[0].GetWorldPose(out var centre, out _);
        Assert.Equal(body.Transform.Position.Y + 0.35f, centre.Y, 1);
    }

    [Fact]
    public void A_wheel_just_past_full_extension_still_touches_and_pulls_the_body_down()
    {
        using var game = new TestEngine();
        var (body, wheels) = game.Within(() =>
        {
            AddFloor(game.Engine.Scenes.ActiveScene);
            // The springs are compressed by about 0.104 m with the origin near 0, so they go slack
            // near 0.104. At 0.3 the cart starts about 0.2 m beyond that.
            var cart = Cart(game.Engine.Scenes.ActiveScene, new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
            // With no pull of its own, the cart can only gain downward speed from its wheels.
            cart.Body.SceneObject.GetComponent<Falling>()!.Acceleration = 0f;
            return cart;
        });
        game.Frames(3);
        Assert.All(wheels, wheel => Assert.True(wheel.IsGrounded && !wheel.IsCompressed));
        Assert.True(body.Velocity.Y < -0.5f);
    }

    [Fact]
    public void A_car_with_its_wheels_in_the_air_is_levelled_towards_the_road_up()
    {
        using var game = new TestEngine();
        var body = game.Within(() =>
        {
            // A roll of 2.5 radians, about 143 degrees, leaves the cart more than half upside
            // down. The scene has no floor, so no wheel can touch anything.
            var cart = Cart(game.Engine.Scenes.ActiveScene, new Vector3(0f, 20f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2.5f));
            cart.Body.SceneObject.GetComponent<Falling>()!.Acceleration = 0f;
            cart.Body.LevellingUp = Vector3.UnitY;
            return cart.Body;
        });
        game.Seconds(2);
        // A dot product of 0.99 allows a tilt of about 8 degrees.
        Assert.True(Vector3.Dot(body.Transform.Rotation.Up(), Vector3.UnitY) > 0.99f);
    }
}
