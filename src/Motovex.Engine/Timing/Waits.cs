namespace Motovex.Engine.Timing;

/// <summary>Something a routine can yield to wait on. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Asked once a frame (or once a physics step for <see cref="WaitForPhysicsStep"/>); true ends the wait.</summary>
    public abstract bool IsOver(Clock clock);

    /// <summary>Called when a routine yields this wait, so a wait object may be yielded again and again.</summary>
    public virtual void Begin(Clock clock)
    {
    }
}

/// <summary>Waits a number of seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private float until;

    public override void Begin(Clock clock) => until = clock.FrameTime + seconds;

    public override bool IsOver(Clock clock) => clock.FrameTime >= until;
}

/// <summary>Waits a number of seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    private float until;

    public override void Begin(Clock clock) => until = clock.UnscaledTime + seconds;

    public override bool IsOver(Clock clock) => clock.UnscaledTime >= until;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public override bool IsOver(Clock clock) => condition();
}

/// <summary>Waits for the end of the frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    public static readonly WaitForEndOfFrame Instance = new();

    public override bool IsOver(Clock clock) => true;
}

/// <summary>Resumes right after the next physics step.</summary>
public sealed class WaitForPhysicsStep : Wait
{
    public static readonly WaitForPhysicsStep Instance = new();

    public override bool IsOver(Clock clock) => true;
}
