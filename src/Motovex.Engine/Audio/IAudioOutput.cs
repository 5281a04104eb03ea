namespace Motovex.Engine.Audio;

/// <summary>
/// The sound device, fed with interleaved stereo float samples from the engine's thread. A host without a device keeps
/// time all the same, so the game plays on in silence.
/// </summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    /// <summary>Sample frames handed over and not yet played.</summary>
    int QueuedFrames { get; }

    /// <summary>
    /// Whether the samples go anywhere. Into an output that neither plays nor keeps them the mixer only keeps time:
    /// every source moves on exactly as if it had been mixed.
    /// </summary>
    bool Heard { get; }

    void Submit(ReadOnlySpan<float> interleavedStereo);
}

/// <summary>An output that plays nothing but consumes samples in step with a clock, and can keep what it got.</summary>
public sealed class SilentAudioOutput(Func<double> seconds, int sampleRate = 48000) : IAudioOutput
{
    private long submitted;
    private readonly List<float>? recording;

    public SilentAudioOutput(Func<double> seconds, bool record, int sampleRate = 48000)
        : this(seconds, sampleRate) => recording = record ? [] : null;

    public int SampleRate => sampleRate;

    public bool Heard => recording is not null;

    public int QueuedFrames => (int)Math.Max(0, submitted - (long)(seconds() * sampleRate));

    /// <summary>Everything submitted, when recording.</summary>
    public IReadOnlyList<float> Recorded => recording ?? [];

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        var played = (long)(seconds() * sampleRate);
        submitted = Math.Max(submitted, played) + interleavedStereo.Length / 2;
        if (recording is not null)
        {
            foreach (var sample in interleavedStereo)
                recording.Add(sample);
        }
    }
}
