using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;

namespace Motovex.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value moving to its end, or a sequence of such. A tween is made by one of the
/// starters (<see cref="To{T}"/>, the transform extensions, <see cref="Sequence()"/>) and is advanced by the engine's
/// <see cref="TweenRunner"/> at the tween stage of every frame, from the frame it was made in. Its settings are chained:
/// <c>.WithEase(Ease.OutBack).WithDelay(0.2f)</c>. Durations are seconds of one pass; positions seconds of all passes.
/// </summary>
public abstract partial class Tween
{
    private float delayLeft;
    private float position;
    private bool started;

    public object? Id { get; internal set; }

    /// <summary>The object the tween drives, when a starter knows it; it also answers a kill by identity.</summary>
    public object? Target { get; internal set; }

    /// <summary>A component the tween lives by: once it is destroyed the tween stops itself.</summary>
    public Component? Owner { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Length of one pass in seconds (for a speed-based tween, known once it has started).</summary>
    public float Duration { get; internal set; }

    /// <summary>Number of passes, or -1 for endless.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopKind LoopKind { get; internal set; }

    public Ease Ease { get; internal set; }

    public AnimationCurve? Curve { get; internal set; }

    public bool IsUnscaled { get; internal set; }

    /// <summary>Multiplies the time that reaches the tween; 2 runs it twice as fast.</summary>
    public float Speed { get; internal set; } = 1f;

    public bool AutoKill { get; internal set; } = true;

    public bool IsPlaying { get; private set; } = true;

    /// <summary>False once killed: a dead tween does nothing and is dropped by the runner.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Whether this tween belongs to a sequence, which then runs it.</summary>
    public bool IsNested => Parent is not null;

    /// <summary>Seconds into the whole tween, all passes together, delay not counted.</summary>
    public float Position => position;

    public int CompletedLoops => Duration <= 0f ? (IsComplete ? Math.Max(Loops, 1) : 0) : (int)(position / Duration);

    /// <summary>Length of all passes; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal Sequence? Parent { get; set; }

    internal bool IsStarted => started;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal void ResetDelay() => delayLeft = started ? 0f : Delay;

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void TogglePause() => IsPlaying = !IsPlaying;

    /// <summary>Back to the start, delay included, and playing. A killed tween stays dead: keep one to replay it with
    /// <c>WithAutoKill(false)</c>.</summary>
    public void Restart(bool includeDelay = true)
    {
        Rewind(includeDelay);
        IsPlaying = true;
    }

    /// <summary>Back to the start values and paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive)
            return;
        IsComplete = false;
        if (includeDelay)
            delayLeft = Delay;
        if (started)
            ShowStartGuarded();
        position = 0f;
        IsPlaying = false;
    }

    /// <summary>Jumps to the end and fires the completion; an endless tween ends its current pass. Once only.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
            return;
        delayLeft = 0f;
        var end = Loops < 0 ? (CompletedLoops + 1) * Duration : FullDuration;
        Goto(end, forceComplete: true);
    }

    /// <summary>Stops the tween where it is, or at its end with <paramref name="complete"/>; fires OnKill.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        IsPlaying = false;
        Invoke(KillCallback);
    }

    /// <summary>Moves to <paramref name="seconds"/> into the whole tween, firing what lies on the way.</summary>
    public void GotoSeconds(float seconds, bool andPlay = false)
    {
        delayLeft = 0f;
        Goto(seconds, forceComplete: false);
        IsPlaying = andPlay;
    }

    /// <summary>Advances by a frame's time; called by the runner for tweens that are not nested.</summary>
    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        if (!IsActive || !IsPlaying || IsComplete)
            return;
        var seconds = (IsUnscaled ? unscaledSeconds : scaledSeconds) * Speed;
        if (delayLeft > 0f)
        {
            delayLeft -= seconds;
            if (delayLeft > 0f)
                return;
            seconds = -delayLeft;
            delayLeft = 0f;
        }
        Goto(position + seconds, forceComplete: false);
    }

    /// <summary>Places the tween at <paramref name="target"/> seconds into its passes and applies the value.</summary>
    internal void Goto(float target, bool forceComplete)
    {
        if (!IsActive)
            return;
        if (Owner is { IsDestroyed: true } || Owner?.SceneObject is { IsDestroyed: true })
        {
            Kill();
            return;
        }
        if (!EnsureStarted())
            return;
        var full = FullDuration;
        target = Math.Clamp(target, 0f, full);
        var loopsBefore = IsComplete ? int.MaxValue : CompletedLoops;
        var wasComplete = IsComplete;
        position = target;
        var reachedEnd = forceComplete || target >= full;
        IsComplete &= reachedEnd;
        ApplyPosition(reachedEnd);
        if (!IsActive)
            return;
        var loopsAfter = reachedEnd ? (Loops < 0 ? loopsBefore + 1 : Loops) : CompletedLoops;
        Invoke(UpdateCallback);
        for (var i = loopsBefore; i < loopsAfter && IsActive; i++)
            Invoke(StepCompleteCallback);
        if (reachedEnd && !wasComplete && IsActive)
            Finish();
    }

    private bool EnsureStarted()
    {
        if (started)
            return true;
        started = true;
        try
        {
            OnStarting();
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
        Invoke(StartCallback);
        return IsActive;
    }

    private void ApplyPosition(bool atEnd)
    {
        var pass = Duration <= 0f ? 1f : position / Duration;
        var index = atEnd ? Math.Max(0, (Loops < 0 ? CompletedLoops : Loops) - 1) : (int)pass;
        var within = atEnd ? 1f : pass - index;
        if (Duration <= 0f)
            within = 1f;
        var backwards = LoopKind == LoopKind.Yoyo && index % 2 == 1;
        var fraction = backwards ? 1f - within : within;
        try
        {
            ApplyPass(fraction, index);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Finish()
    {
        IsComplete = true;
        Invoke(CompleteCallback);
        if (AutoKill && Parent is null)
            Kill();
    }

    private protected void Invoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    // A fault in a tween's own code ends that tween only; the frame and the other tweens go on.
    private void Fail(Exception e)
    {
        Log.Exception(e);
        IsActive = false;
        IsPlaying = false;
    }

    /// <summary>The eased share of a pass for a linear share <paramref name="fraction"/>.</summary>
    protected float Eased(float fraction) => Curve is not null ? Curve.Evaluate(fraction) : Easing.Evaluate(Ease, fraction);

    /// <summary>Reads start values and fixes the duration; called once, when the delay has passed.</summary>
    private protected abstract void OnStarting();

    /// <summary>Shows the state at <paramref name="fraction"/> (0 to 1, not eased) of pass <paramref name="loop"/>.</summary>
    private protected abstract void ApplyPass(float fraction, int loop);

    /// <summary>Shows the state before the first step, for a rewind.</summary>
    private protected virtual void ShowStart() => ApplyPass(0f, 0);

    private void ShowStartGuarded()
    {
        try
        {
            ShowStart();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }
}
