/*
 * Checks how host events become per-frame input state. A Watcher component in the active scene
 * notes what Update and FixedUpdate see, while the tests send events through the host and run
 * frames. Events sent between two frames are pending until the next one, which lets a test put a
 * press and its release into the same gap.
 */
using System.Numerics;
using Motovex.Engine.Input;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tests.Input;

public sealed class InputTests
{
    /// <summary>
    /// Keeps a log for frames and a count for physics steps, since the two read different flags.
    /// </summary>
    private sealed class Watcher : Component
    {
        public List<string> Frames { get; } = [];

        public int StepPresses { get; private set; }

        protected internal override void Update()
        {
            var input = Engine.Input;
            if (input.PointerPressed) Frames.Add("pressed");
            if (input.PointerReleased) Frames.Add("released");
        }

        protected internal override void FixedUpdate()
        {
            // Steps and frames need not run one to one, so a press has its own flag for steps.
            if (Engine.Input.PointerPressedForStep)
                StepPresses++;
        }
    }

    [Fact]
    public void A_press_and_release_within_one_frame_are_seen_on_two_frames_and_by_one_physics_step()
    {
        using var game = new TestEngine();
        var watcher = game.Within(() => game.Engine.Scenes.ActiveScene.CreateRoot("w").AddComponent<Watcher>());
        game.Frames(1);
        game.Host.PointerDown(new Vector2(10, 10));
        game.Host.PointerUp(new Vector2(10, 10));
        game.Frames(1);
        // The release is held back a frame, so that code polling once a frame cannot miss a short
        // tap.
        Assert.Equal(["pressed"], watcher.Frames);
        game.Frames(1);
        Assert.Equal(["pressed", "released"], watcher.Frames);
        // Further frames give more physics steps the chance to see the press again; the count must
        // stay at 1.
        game.Frames(10);
        Assert.Equal(1, watcher.StepPresses);
    }

    [Fact]
    public void A_press_repeated_by_the_window_system_within_a_millisecond_is_one_tap()
    {
        using var game = new TestEngine();
        var watcher = game.Within(() => game.Engine.Scenes.ActiveScene.CreateRoot("w").AddComponent<Watcher>());
        var driver = new Motovex.Engine.Hosting.HeadlessDriver(game.Engine, game.Host);
        driver.Press(new Vector2(5, 5));
        game.Host.PointerUp(new Vector2(5, 5));
        // Follows the first release with no frame between, so it must be merged into the first tap
        // instead of starting a second.
        game.Host.PointerDown(new Vector2(5, 5));
        game.Host.PointerUp(new Vector2(5, 5));
        // Enough frames for a second tap to show up in the log if it had been queued.
        driver.Frames(6);
        Assert.Equal(["pressed", "released"], watcher.Frames);
    }

    [Fact]
    public void The_back_key_is_pressed_for_one_frame()
    {
        using var game = new TestEngine();
        game.Host.Key(Key.Escape);
        game.Frames(1);
        Assert.True(game.Engine.Input.BackPressed);
        // No new key event was sent, so the state has to clear by itself.
        game.Frames(1);
        Assert.False(game.Engine.Input.BackPressed);
    }
}
