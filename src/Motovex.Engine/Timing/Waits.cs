namespace Motovex.Engine.Timing;

/// <summary>Something a routine can yield to wait on. Yielding null waits for the next frame.</summary>
/// <remarks>
/// A wait keeps nothing of the routine that yields it: <see cref="Begin"/> gives a mark that the routine keeps and
/// hands back to <see cref="IsOver"/>. So one wait object, kept in a static, may be yielded by many routines at once,
/// in any number of engines running side by side.
/// </remarks>
public abstract class Wait
{
    /// <summary>
    /// Asked once a frame (or once a physics step for <see cref="WaitForPhysicsStep"/>) with the mark that
    /// <see cref="Begin"/> gave; true ends the wait.
    /// </summary>
    public abstract bool IsOver(Clock clock, double mark);

    /// <summary>Called when a routine yields this wait; the routine keeps the mark for its own wait.</summary>
    public virtual double Begin(Clock clock) => 0;
}

/// <summary>Waits a number of seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    public override double Begin(Clock clock) => clock.FrameTime + seconds;

    public override bool IsOver(Clock clock, double mark) => clock.FrameTime >= mark;
}

/// <summary>Waits a number of seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    public override double Begin(Clock clock) => clock.UnscaledTime + seconds;

    public override bool IsOver(Clock clock, double mark) => clock.UnscaledTime >= mark;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public override bool IsOver(Clock clock, double mark) => condition();
}

/// <summary>Waits for the end of the frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    public static readonly WaitForEndOfFrame Instance = new();

    public override bool IsOver(Clock clock, double mark) => true;
}

/// <summary>Resumes right after the next physics step.</summary>
public sealed class WaitForPhysicsStep : Wait
{
    public static readonly WaitForPhysicsStep Instance = new();

    public override bool IsOver(Clock clock, double mark) => true;
}
