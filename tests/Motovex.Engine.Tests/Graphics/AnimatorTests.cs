/*
 * Advances an Animator by hand with chosen time steps, so results depend on the clip and the step
 * and not on the frame rate. Clips are added to the component and started with Play inside
 * game.Within. Advance then moves the clip time, fires the events it passes and poses the owner
 * and its children, which the tests read back.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tests.Graphics;

public sealed class AnimatorTests
{
    [Fact]
    public void A_looping_clip_fires_each_event_once_a_loop_even_in_long_frames()
    {
        using var game = new TestEngine();
        var calls = new List<string>();
        var animator = game.Within(() =>
        {
            var owner = new SceneObject("snowman");
            var a = owner.AddComponent<Animator>();
            a.Add(new AnimationClip("wave") { Loop = true, Length = 1f }
                .On(0f, () => calls.Add("start"))
                .On(0.5f, () => calls.Add("middle"))
                .On(1f, () => calls.Add("end")));
            game.Engine.Scenes.ActiveScene.Add(owner);
            a.Play("wave");
            return a;
        });
        // The first step fires the event at 0. The second goes from 0.25 to 2.25 and crosses 0.5,
        // 1, the new start, 0.5, 1 and a start again, making seven calls and leaving the time at
        // 0.25.
        animator.Advance(0.25f);
        animator.Advance(2f);
        Assert.Equal(["start", "middle", "end", "start", "middle", "end", "start"], calls);
        Assert.Equal(0.25f, animator.Time, 4);
    }

    [Fact]
    public void Tracks_move_turn_and_switch_children_and_a_single_play_holds_its_end()
    {
        using var game = new TestEngine();
        var (animator, door) = game.Within(() =>
        {
            var owner = new SceneObject("gate");
            var child = new SceneObject("Door", owner.Transform);
            var a = owner.AddComponent<Animator>();
            // A track finds its target by name below the owner; the empty name stands for the
            // owner itself, which is why the scale is read from the animator's own transform.
            a.Add(new AnimationClip("open")
                .Track("Door", AnimatedProperty.Position, Keyframe.At(0f, Vector3.Zero), Keyframe.At(2f, new Vector3(0f, 4f, 0f)))
                .Track("Door", AnimatedProperty.Rotation, Keyframe.Turned(0f, Vector3.Zero), Keyframe.Turned(2f, new Vector3(0f, 90f, 0f)))
                .Track("", AnimatedProperty.Scale, Keyframe.At(0f, Vector3.One), Keyframe.At(2f, new Vector3(2f))));
            a.Add(new AnimationClip("hide").Track("Door", AnimatedProperty.Active, Keyframe.At(0f, true), Keyframe.At(0.5f, false)));
            game.Engine.Scenes.ActiveScene.Add(owner);
            a.Play("open");
            return (a, child);
        });
        // Halfway through two seconds gives half of each change: 2 of 4 up, 45 of 90 degrees, and
        // scale 1.5 between 1 and 2.
        animator.Advance(1f);
        Assert.Equal(new Vector3(0f, 2f, 0f), door.Transform.LocalPosition);
        Assert.Equal(45f, Mathematics.Rotations.Angle(Quaternion.Identity, door.Transform.LocalRotation), 2);
        Assert.Equal(new Vector3(1.5f), animator.Transform.LocalScale);
        // The time would be 6 s in a clip of 2 s that does not loop, so it stays on the last keys
        // and stops playing.
        animator.Advance(5f);
        Assert.Equal(new Vector3(0f, 4f, 0f), door.Transform.LocalPosition);
        Assert.False(animator.IsPlaying);
        animator.Play("hide");
        // Active switches at its key without blending: still on at 0.4 s, off at 0.6 s, past the
        // key at 0.5.
        animator.Advance(0.4f);
        Assert.True(door.ActiveSelf);
        animator.Advance(0.2f);
        Assert.False(door.ActiveSelf);
    }
}
