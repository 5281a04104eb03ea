/*
 * Checks the engine's time-driven services by running frames and looking at what happened: fixed
 * physics steps, routines written as iterators, and async code that awaits the engine. Each test
 * builds its own TestEngine, starts work through Within so that it runs as part of that engine,
 * then advances with Frames or Seconds. Order matters: a log is compared between two advances to
 * show what the frames before it did.
 */
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;

namespace Motovex.Engine.Tests.Timing;

public sealed class TimingTests
{
    private sealed class Stepper : Component
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Physics_steps_keep_pace_with_time_at_any_frame_rate(int frameRate)
    {
        using var game = new TestEngine();
        game.Engine.TargetFrameRate = frameRate;
        var stepper = game.Within(() => game.Engine.Scenes.ActiveScene.CreateRoot("s").AddComponent<Stepper>());
        // Nine seconds' worth of frames plus one: 271, 541 or 1297 frames for the three rates. All
        // must give the same 500 steps, with one step of slack for where the last frame falls.
        game.Frames(frameRate * 9 + 1);
        Assert.InRange(stepper.Steps, 499, 501);
    }

    [Fact]
    public void Routines_wait_for_frames_seconds_and_each_other()
    {
        using var game = new TestEngine();
        var log = new List<string>();
        IEnumerator<object?> Inner()
        {
            yield return new WaitForSeconds(0.5f);
            log.Add($"inner {game.Engine.Time.FrameTime:0.0}");
        }
        IEnumerator<object?> Outer()
        {
            log.Add("begin");
            yield return null;
            log.Add("next frame");
            yield return Inner();
            log.Add("after inner");
        }
        game.Within(() => game.Engine.Routines.Start(Outer()));
        // No frame has run yet, so Start itself must run the body up to its first yield.
        Assert.Equal(["begin"], log);
        game.Frames(1);
        Assert.Equal(["begin", "next frame"], log);
        // Yielding another iterator makes the outer routine wait for it, so "after inner" may only
        // follow the half-second wait inside Inner.
        game.Seconds(1);
        Assert.Equal(["begin", "next frame", "inner 0.5", "after inner"], log);
    }

    [Fact]
    public void One_wait_kept_in_a_static_serves_routines_that_yield_it_at_different_times()
    {
        // A shared wait that remembered its own deadline made the first routine wait for the last one's.
        var shared = new WaitForSeconds(1f);
        using var game = new TestEngine();
        var ended = new List<string>();
        IEnumerator<object?> Waiter(string name)
        {
            yield return shared;
            ended.Add($"{name} {game.Engine.Time.FrameTime:0.0}");
        }
        game.Within(() => game.Engine.Routines.Start(Waiter("first")));
        // The second routine starts half a second into the first one's wait, so one shared
        // one-second wait must end at 1.0 for one and 1.5 for the other.
        game.Seconds(0.5);
        game.Within(() => game.Engine.Routines.Start(Waiter("second")));
        game.Seconds(2);
        Assert.Equal(["first 1.0", "second 1.5"], ended);
    }

    [Fact]
    public void Awaits_resume_on_the_loop_and_a_failing_async_void_is_logged()
    {
        using var game = new TestEngine();
        var errors = new List<string>();
        // The log event is static and hears other messages too, so only errors with this test's
        // text count. For the same reason the listener is removed in the finally block.
        void Listen(Motovex.Engine.Diagnostics.LogMessage m)
        {
            if (m.Level >= Motovex.Engine.Diagnostics.LogLevel.Error && m.Text.Contains("async boom"))
                errors.Add(m.Text);
        }
        Motovex.Engine.Diagnostics.Log.MessageLogged += Listen;
        try
        {
            var thread = -1;
            async Task Work()
            {
                await game.Engine.Delay(0.25f);
                thread = Environment.CurrentManagedThreadId;
            }
            async void Fails()
            {
                await game.Engine.NextFrame();
                throw new InvalidOperationException("async boom");
            }
            var task = game.Within(Work);
            // An async void method returns no task that could carry its exception, so the log is
            // the only place the test can see the failure.
            game.Within(Fails);
            game.Seconds(0.5);
            Assert.True(task.IsCompletedSuccessfully);
            Assert.Equal(Environment.CurrentManagedThreadId, thread);
            Assert.Single(errors);
        }
        finally
        {
            Motovex.Engine.Diagnostics.Log.MessageLogged -= Listen;
        }
    }

    [Fact]
    public void A_routine_whose_last_step_switches_off_objects_with_routines_ends_them_all()
    {
        using var game = new TestEngine();
        var (first, second) = game.Within(() =>
        {
            var scene = game.Engine.Scenes.ActiveScene;
            return (scene.CreateRoot("first").AddComponent<Stepper>(), scene.CreateRoot("second").AddComponent<Stepper>());
        });
        var ended = 0;
        IEnumerator<object?> SwitchOffAfterAFrame(Component owner)
        {
            yield return null;
            // This switches off the routine's own owner while the routine is still running. The
            // increment after it must still be reached, once for each of the two routines.
            owner.SceneObject.SetActive(false);
            ended++;
        }
        game.Within(() =>
        {
            first.StartRoutine(SwitchOffAfterAFrame(first));
            second.StartRoutine(SwitchOffAfterAFrame(second));
        });
        game.Frames(3);
        Assert.Equal(2, ended);
        Assert.False(first.SceneObject.ActiveSelf || second.SceneObject.ActiveSelf);
    }
}
