/*
 * Two things are checked: run-local state starts afresh with each engine, and drawn positions are
 * blended between physics steps without disturbing the simulated ones.
 */
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tests;

public sealed class RunStateTests
{
    /// <summary>
    /// The field is shared by the whole process, yet its value must belong to the run that reads
    /// it.
    /// </summary>
    private static readonly RunLocal<int> launches = new(() => 0);

    [Fact]
    public void A_second_engine_in_the_same_process_inherits_none_of_the_first_runs_state()
    {
        using (var first = new TestEngine())
            first.Within(() => launches.Value += 5);
        using var second = new TestEngine();
        Assert.Equal(0, second.Within(() => launches.Value));
    }

    private sealed class Mover : Component
    {
        /// <summary>
        /// Each step moves exactly 1, so whole positions are simulated ones and fractions can only
        /// come from blending.
        /// </summary>
        protected internal override void FixedUpdate() => Transform.LocalPosition += new System.Numerics.Vector3(1f, 0f, 0f);
    }

    [Fact]
    public void A_body_moved_in_physics_steps_is_drawn_between_its_last_two_steps()
    {
        using var game = new TestEngine();
        game.Engine.TargetFrameRate = 240;
        var body = game.Within(() =>
        {
            var body = game.Engine.Scenes.ActiveScene.CreateRoot("body");
            body.AddComponent<InterpolatedMotion>();
            body.AddComponent<Mover>();
            return body;
        });
        var drawn = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames(1);
            game.Within(() =>
            {
                // Apply, read and restore must keep this order. Without the restore, the next step
                // would add its move to a blended position.
                game.Engine.Interpolation.ApplyForDrawing(game.Engine.Time.InterpolationFactor);
                drawn.Add(body.Transform.Position.X);
                game.Engine.Interpolation.RestoreAfterDrawing();
            });
        }
        // Drawn positions rise smoothly: never a step back, never more than one step's move in one frame.
        for (var i = 1; i < drawn.Count; i++)
            Assert.InRange(drawn[i] - drawn[i - 1], 0f, 1.0001f);
        Assert.Contains(drawn, x => x % 1f is > 0.1f and < 0.9f);
        // A whole number here shows that the blending left nothing behind.
        Assert.Equal(MathF.Round(body.Transform.Position.X), body.Transform.Position.X);
    }
}
