using Motovex.Engine.Diagnostics;

namespace Motovex.Engine.Tweening;

// How a tween moves through its passes and calls its callbacks on the way.
public abstract partial class Tween
{
    /// <summary>Advances by a frame's time; called by the runner for tweens that are not nested.</summary>
    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        if (!IsActive || !IsPlaying || IsComplete)
            return;
        var seconds = IsUnscaled ? unscaledSeconds : scaledSeconds;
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
