/*
 * Keeps a list of conditions, each with a task, and settles those tasks when Check is called.
 * NextFrame and Seconds are built on Until, which only queues, so nothing completes before the
 * next Check. The list has no lock, so calls must come from one thread.
 */
namespace Motovex.Engine.Timing;

/// <summary>Tasks that complete at a later frame: the awaitable side of the frame loop.</summary>
public sealed class FrameWaits(Clock clock)
{
    private readonly List<(Func<bool> IsOver, TaskCompletionSource Completion, CancellationToken Cancel)> waits = [];

    public Task NextFrame() => Until(static () => true);

    /// <summary>Completes once <paramref name="condition"/> holds, checked once a frame from the next frame on.</summary>
    public Task Until(Func<bool> condition, CancellationToken cancel = default)
    {
        var completion = new TaskCompletionSource();
        waits.Add((condition, completion, cancel));
        return completion.Task;
    }

    public Task Seconds(float seconds, bool unscaled = false, CancellationToken cancel = default)
    {
        // The deadline is fixed at the call: 2 seconds asked for at 10 end at the first Check that
        // finds the clock at 12 or more.
        var until = (unscaled ? clock.UnscaledTime : clock.FrameTime) + seconds;
        return unscaled
            ? Until(() => clock.UnscaledTime >= until, cancel)
            : Until(() => clock.FrameTime >= until, cancel);
    }

    internal void Check()
    {
        if (waits.Count == 0)
            return;
        // Completing a task can run its continuation at once, and that may call Until. Working on
        // a copy keeps the loop undisturbed and leaves the new wait for the next Check.
        var due = waits.ToArray();
        waits.Clear();
        foreach (var wait in due)
        {
            if (wait.Cancel.IsCancellationRequested)
                wait.Completion.TrySetCanceled(wait.Cancel);
            else if (SafeIsOver(wait.IsOver, wait.Completion))
                wait.Completion.TrySetResult();
            else if (!wait.Completion.Task.IsCompleted)
                waits.Add(wait);
        }
    }

    /// <summary>
    /// A condition that throws faults its own task; Check then finds that task completed and drops
    /// it, and the other waits go on.
    /// </summary>
    private static bool SafeIsOver(Func<bool> isOver, TaskCompletionSource completion)
    {
        try
        {
            return isOver();
        }
        catch (Exception exception)
        {
            completion.TrySetException(exception);
            return false;
        }
    }
}
