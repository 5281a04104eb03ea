/*
 * A kinematic box driven at constant speed must follow its path exactly and shove a free body
 * ahead of it. The nested component moves it once per physics step, and the test compares both
 * boxes after two seconds.
 */
using System.Numerics;
using Motovex.Engine.Physics;
using Motovex.Engine.Scenes;
using static Motovex.Engine.Tests.Physics.PhysicsFixture;

namespace Motovex.Engine.Tests.Physics;

public sealed class KinematicTests
{
    private sealed class Slider : Component
    {
        public float Speed { get; set; } = 5f;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            body.MovePosition(body.Position + new Vector3(Speed * Engine.Time.FixedDeltaTime, 0f, 0f));
        }
    }

    [Fact]
    public void A_kinematic_obstacle_moved_by_code_sweeps_its_path_and_pushes_a_body_aside()
    {
        using var game = new TestEngine();
        var (saw, box) = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            var s = AddBox(scene, new Vector3(-3f, 0f, 0f), "Saw", falling: false);
            s.IsKinematic = true;
            s.AddComponent<Slider>();
            return (s, AddBox(scene, Vector3.Zero, falling: false));
        });
        game.Seconds(2);
        // The expected place comes from the time actually stepped, not from the two seconds asked
        // for.
        Assert.Equal(-3f + 5f * (float)game.Engine.Time.FixedTime, saw.Transform.Position.X, 1);
        // Two boxes 1 m wide touch at 1 m between centres; 0.9 allows for slight overlap.
        Assert.True(box.Transform.Position.X > saw.Transform.Position.X + 0.9f);
        Assert.True(box.Velocity.X > 4f);
    }
}
