namespace Motovex.Engine.Timing;

/// <summary>
/// The engine's time. All durations are seconds. Scaled time follows <see cref="TimeScale"/>; unscaled time is the host's
/// real time since the engine started, capped per frame like scaled time so that a stall does not leap the game ahead.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one physics step, in seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.018f;

    /// <summary>The longest frame the game is told about; a longer stall is taken as this.</summary>
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private double startRealTime = double.NaN;
    private double lastRealTime;
    private double frameTime;
    private double fixedTime;

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>The most physics steps that one frame may run to catch up.</summary>
    public int MaximumStepsPerFrame { get; set; } = 8;

    /// <summary>Scaled time since start-up; inside a physics step, the time of that step.</summary>
    public float Time => InFixedStep ? FixedTime : FrameTime;

    /// <summary>Scaled length of this frame; inside a physics step, the step's length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameTime => (float)frameTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedTime => (float)fixedTime;

    /// <summary>Real seconds since the engine started, uncapped, read from the host at the start of the frame.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public int FrameCount { get; private set; }

    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>How far the frame lies between the last two physics steps, 0 to 1; used to draw moving bodies smoothly.</summary>
    public float InterpolationFactor { get; private set; } = 1f;

    internal void BeginFrame(double hostSeconds)
    {
        if (double.IsNaN(startRealTime))
        {
            startRealTime = hostSeconds;
            lastRealTime = hostSeconds;
        }
        RealtimeSinceStartup = hostSeconds - startRealTime;
        var real = (float)Math.Clamp(hostSeconds - lastRealTime, 0, MaximumDeltaTime);
        lastRealTime = hostSeconds;
        UnscaledDeltaTime = real;
        UnscaledTime += real;
        FrameDeltaTime = real * TimeScale;
        frameTime += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>The physics steps this frame owes, at most <see cref="MaximumStepsPerFrame"/>.</summary>
    internal int StepsDue()
    {
        var owed = (int)Math.Floor((frameTime - fixedTime) / FixedDeltaTime + 1e-4);
        if (owed > MaximumStepsPerFrame)
        {
            // Forget the backlog rather than spiral: after a stall the game slows down instead of freezing.
            fixedTime = frameTime - MaximumStepsPerFrame * (double)FixedDeltaTime;
            owed = MaximumStepsPerFrame;
        }
        return Math.Max(owed, 0);
    }

    internal void AdvanceFixedStep()
    {
        fixedTime += FixedDeltaTime;
        FixedStepCount++;
    }

    internal void ComputeInterpolation() =>
        InterpolationFactor = FixedDeltaTime <= 0f ? 1f : (float)Math.Clamp((frameTime - fixedTime) / FixedDeltaTime, 0, 1);
}
