using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Timing;

/// <summary>
/// A routine stepped by the frame loop: an iterator that yields null for the next frame, a <see cref="Wait"/>, another
/// <see cref="Routine"/> or iterator to run to its end first, or a task to wait for.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<object?>> frames = new();
    private object? waitingOn;
    private double waitMark;

    internal Routine(IEnumerator<object?> body, Component? owner)
    {
        frames.Push(body);
        Owner = owner;
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal bool WaitsForEndOfFrame => waitingOn is WaitForEndOfFrame;

    internal bool WaitsForPhysicsStep => waitingOn is WaitForPhysicsStep;

    /// <summary>Advances the routine if what it waits on is over; returns false once it has ended.</summary>
    internal bool Step(Clock clock)
    {
        if (!IsRunning)
            return false;
        if (!WaitIsOver(clock))
            return true;
        waitingOn = null;
        try
        {
            while (frames.Count > 0)
            {
                var top = frames.Peek();
                if (!top.MoveNext())
                {
                    frames.Pop();
                    continue;
                }
                switch (top.Current)
                {
                    case IEnumerator<object?> nested:
                        frames.Push(nested);
                        continue;
                    case var other:
                        waitingOn = other;
                        waitMark = other is Wait wait ? wait.Begin(clock) : 0;
                        return true;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        IsRunning = false;
        return false;
    }

    private bool WaitIsOver(Clock clock) => waitingOn switch
    {
        null => true,
        Wait wait => wait.IsOver(clock, waitMark),
        Routine routine => !routine.IsRunning,
        Task task => task.IsCompleted,
        _ => true,
    };
}
