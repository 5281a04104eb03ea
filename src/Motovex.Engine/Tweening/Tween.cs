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
    private float duration;
    private float position;
    private bool started;

    public object? Id { get; internal set; }

    /// <summary>The object the tween drives, when a starter knows it; it also answers a kill by identity.</summary>
    public object? Target { get; internal set; }

    /// <summary>A component the tween lives by: once it is destroyed the tween stops itself.</summary>
    public Component? Owner { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Length of one pass in seconds (for a speed-based tween, known once it has started); never negative.</summary>
    public float Duration
    {
        get => duration;
        internal set => duration = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Number of passes, or -1 for endless.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopKind LoopKind { get; internal set; }

    public Ease Ease { get; internal set; }

    public AnimationCurve? Curve { get; internal set; }

    public bool IsUnscaled { get; internal set; }

    public bool AutoKill { get; internal set; } = true;

    public bool IsPlaying { get; private set; } = true;

    /// <summary>False once killed: a dead tween does nothing and is dropped by the runner.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds into the whole tween, all passes together, delay not counted.</summary>
    public float Position => position;

    public int CompletedLoops => Duration <= 0f ? (IsComplete ? Math.Max(Loops, 1) : 0) : (int)(position / Duration);

    /// <summary>Length of all passes; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal Sequence? Parent { get; set; }

    internal bool IsStarted => started;

    internal Action? StartCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal void ResetDelay() => delayLeft = started ? 0f : Delay;

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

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
}
