namespace Motovex.Engine.Audio;

/// <summary>
/// A sound held in memory: float samples from -1 to 1, interleaved when stereo, at the clip's own sample rate. Clips are
/// made from synthesised data or read from WAV files, and never change once made.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentException($"Clip '{name}' has {channels} channels; only mono and stereo are played.", nameof(channels));
        if (sampleRate <= 0)
            throw new ArgumentException($"Clip '{name}' has no sample rate.", nameof(sampleRate));
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' ends in the middle of a frame.", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Sample frames: one value per channel each.</summary>
    public int Frames => samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    internal float[] Samples => samples;

    /// <summary>A mono clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="wave"/>(t).</summary>
    public static AudioClip Synthesize(string name, float seconds, Func<double, float> wave, int sampleRate = 48000)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds * sampleRate));
        var data = new float[frames];
        for (var i = 0; i < frames; i++)
            data[i] = wave(i / (double)sampleRate);
        return new AudioClip(name, data, 1, sampleRate);
    }

    /// <summary>A sine tone, which is what tests listen for and tools use as a stand-in sound.</summary>
    public static AudioClip Sine(string name, float hertz, float seconds, float amplitude = 1f, int sampleRate = 48000) =>
        Synthesize(name, seconds, t => amplitude * (float)Math.Sin(2.0 * Math.PI * hertz * t), sampleRate);

    /// <summary>Reads a RIFF WAV file of integer or float samples.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file) => WavReader.Read(name, file);

    /// <summary>The sample of <paramref name="channel"/> at <paramref name="frame"/>.</summary>
    public float Sample(int frame, int channel = 0) => samples[frame * Channels + Math.Min(channel, Channels - 1)];

    public override string ToString() => Name;
}
