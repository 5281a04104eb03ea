using Motovex.Engine.Scenes;

namespace Motovex.Engine.Timing;

/// <summary>Steps every running routine once a frame, and the delayed calls with them.</summary>
public sealed class RoutineRunner(Clock clock)
{
    private readonly List<Routine> running = [];
    private readonly List<Routine> started = [];

    public int Count => running.Count + started.Count;

    /// <summary>Starts a routine; it runs to its first yield at once, as a direct call would.</summary>
    public Routine Start(IEnumerator<object?> body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        if (routine.Step(clock))
            started.Add(routine);
        return routine;
    }

    /// <summary>Calls <paramref name="action"/> after a delay in seconds, scaled unless asked otherwise.</summary>
    public Routine Delay(float seconds, Action action, bool unscaled = false, Component? owner = null) =>
        Start(DelayBody(seconds, action, unscaled), owner);

    private static IEnumerator<object?> DelayBody(float seconds, Action action, bool unscaled)
    {
        yield return unscaled ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        action();
    }

    public void StopAll(Component owner)
    {
        // Called from inside a step too, when a routine's last step switches an object off: the slots of routines
        // that have just ended are empty until the step is over.
        foreach (var routine in running)
        {
            if (routine is not null && routine.Owner == owner)
                routine.Stop();
        }
        foreach (var routine in started)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    internal void StepFrame() => StepWhere(static routine => !routine.WaitsForEndOfFrame && !routine.WaitsForPhysicsStep);

    internal void StepEndOfFrame() => StepWhere(static routine => routine.WaitsForEndOfFrame);

    internal void StepAfterPhysics() => StepWhere(static routine => routine.WaitsForPhysicsStep);

    private void StepWhere(Func<Routine, bool> due)
    {
        running.AddRange(started);
        started.Clear();
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (!routine.IsRunning || (due(routine) && !routine.Step(clock)))
                running[i] = null!;
        }
        running.RemoveAll(static routine => routine is null || !routine.IsRunning);
    }
}
