using Motovex.Engine.Diagnostics;

namespace Motovex.Engine.Timing;

/// <summary>
/// Resumes awaits on the engine's thread, at the frame's task stage. An exception that escapes a posted continuation
/// (an async void method) is logged, and the frame goes on.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly Lock gate = new();
    private List<(SendOrPostCallback Callback, object? State)> queued = [];
    private List<(SendOrPostCallback Callback, object? State)> draining = [];

    public Thread Thread { get; } = Thread.CurrentThread;

    public override void Post(SendOrPostCallback callback, object? state)
    {
        lock (gate)
            queued.Add((callback, state));
    }

    public override void Send(SendOrPostCallback callback, object? state)
    {
        if (Thread.CurrentThread == Thread)
            callback(state);
        else
            throw new NotSupportedException("Work for the engine's thread is posted, never sent.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted; continuations posted meanwhile run too, up to a bound, the rest next frame.</summary>
    internal void Drain()
    {
        for (var round = 0; round < 16; round++)
        {
            lock (gate)
            {
                if (queued.Count == 0)
                    return;
                (queued, draining) = (draining, queued);
            }
            foreach (var (callback, state) in draining)
            {
                try
                {
                    callback(state);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
            draining.Clear();
        }
    }
}
