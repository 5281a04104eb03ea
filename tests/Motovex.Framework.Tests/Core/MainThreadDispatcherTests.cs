/*
 * Checks that work posted to the dispatcher runs on the thread that steps the game, in order, and
 * that failures end up in the right place. Each test makes a dispatcher inside its own game, posts
 * actions or a routine, and then runs frames, because the queue is drained only as frames run. The
 * test's own thread plays the main thread throughout.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;

namespace Motovex.Framework.Tests.Core;

// A thread without an engine posts to the dispatcher that woke last in the process, so these tests run alone.
[CollectionDefinition(nameof(DispatcherCollection), DisableParallelization = true)]
public sealed class DispatcherCollection;

[Collection(nameof(DispatcherCollection))]
public sealed class MainThreadDispatcherTests
{
    [Fact]
    public void Work_posted_from_many_threads_runs_on_the_main_thread_each_in_its_order()
    {
        using var game = new TestGame();
        // This test never calls Create, so the framework's start-up has to supply the dispatcher.
        game.Within(FrameworkStart.BeforeFirstScene);
        var mainThread = Environment.CurrentManagedThreadId;
        const int Threads = 8;
        const int PostsEach = 400;
        // The list and the counter below have no lock, because they are changed only inside posted
        // actions, which are expected to run on one thread.
        var seen = new List<(int Thread, int Index)>();
        var offMain = 0;
        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            for (var i = 0; i < PostsEach; i++)
            {
                // The loop variable is shared by all the closures made in the loop, so each action
                // needs its own copy to report the right index.
                var index = i;
                MainThreadDispatcher.RunOnMainThread(() =>
                {
                    if (Environment.CurrentManagedThreadId != mainThread)
                        offMain++;
                    seen.Add((t, index));
                });
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        // Frames run while the workers are still posting, so posting and draining overlap. The
        // extra frame afterwards picks up whatever arrived after the last drain.
        while (workers.Any(w => w.IsAlive))
            game.Frames(1);
        game.Frames(1);

        Assert.Equal(0, offMain);
        Assert.Equal(Threads * PostsEach, seen.Count);
        // Order is promised only within each thread, so the posts are compared per thread and not
        // as one sequence.
        for (var t = 0; t < Threads; t++)
            Assert.Equal(Enumerable.Range(0, PostsEach), seen.Where(s => s.Thread == t).Select(s => s.Index));
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_drain_goes_on_with_work_queued_meanwhile()
    {
        using var game = new TestGame();
        using var log = new LogCapture();
        var ran = new List<string>();
        game.Within(() =>
        {
            MainThreadDispatcher.Create();
            MainThreadDispatcher.RunOnMainThread(() => ran.Add("first"));
            MainThreadDispatcher.RunOnMainThread(() => throw new InvalidOperationException("advert callback failed"));
            MainThreadDispatcher.RunOnMainThread(() =>
            {
                ran.Add("after the failure");
                // Posted while the queue is being drained. Only one frame runs below, so it must
                // be picked up by that same drain.
                MainThreadDispatcher.RunOnMainThread(() => ran.Add("queued by an action"));
            });
        });

        game.Frames(1);

        Assert.Equal<string>(["first", "after the failure", "queued by an action"], ran);
        Assert.Contains(log.Texts(LogLevel.Exception), text => text.Contains("advert callback failed"));
    }

    [Fact]
    public async Task An_awaited_action_reports_its_outcome_to_the_caller_and_not_to_the_log()
    {
        using var game = new TestGame();
        using var log = new LogCapture();
        var (ok, failing) = game.Within(() =>
        {
            MainThreadDispatcher.Create();
            return (MainThreadDispatcher.RunOnMainThreadAsync(() => { }),
                MainThreadDispatcher.RunOnMainThreadAsync(() => throw new InvalidOperationException("no reward")));
        });
        // Even an empty action waits for a frame when posted from the main thread itself.
        Assert.False(ok.IsCompleted);

        game.Frames(1);

        await ok;
        // The exception travels through the task to the caller, unlike that of a plain posted
        // action, so the log must stay free of it.
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal("no reward", error.Message);
        Assert.Empty(log.Texts(LogLevel.Exception));
    }

    [Fact]
    public void A_posted_routine_runs_on_the_dispatcher_and_stops_with_it()
    {
        using var game = new TestGame();
        var steps = 0;
        IEnumerator<object?> Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var dispatcher = game.Within(() =>
        {
            var created = MainThreadDispatcher.Create();
            MainThreadDispatcher.RunOnMainThread(Count());
            // The cast picks the overload for actions, and posting null must not disturb the
            // routine.
            MainThreadDispatcher.RunOnMainThread((Action?)null);
            return created;
        });

        game.Frames(3);
        Assert.True(steps >= 3, $"stepped {steps} times in three frames");
        game.Within(() => Motovex.Engine.Scenes.SceneObject.Destroy(dispatcher.SceneObject));
        // One frame lets the destruction take effect before the steps are counted, so the later
        // comparison sees only steps made after it.
        game.Frames(1);
        var stepsAtDestroy = steps;
        game.Frames(3);

        Assert.Equal(stepsAtDestroy, steps);
        Assert.Null(game.Within(() => MainThreadDispatcher.Instance));
    }

    [Fact]
    public void A_banner_shown_from_an_advert_thread_is_heard_on_the_main_thread()
    {
        using var game = new TestGame();
        var mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<(float Height, int Thread)>();
        game.Within(() =>
        {
            MainThreadDispatcher.Create();
            BannerController.BannerHeight = 150;
            BannerController.OnBannerUpdate += height => heard.Add((height, Environment.CurrentManagedThreadId));
        });

        var advertThread = new Thread(() => BannerController.IsShowBanner = true);
        advertThread.Start();
        // Joining first makes sure the banner was switched on before any frame runs, so hearing it
        // depends only on the dispatcher.
        advertThread.Join();
        game.Frames(2);

        // Exactly one notice is expected, carrying the height set beforehand and the main thread's
        // id rather than the advert thread's.
        Assert.Equal([(150f, mainThread)], heard);
        Assert.True(game.Within(() => BannerController.IsShowBanner));
    }
}
