/*
 * Runs an engine on a headless host so that audio tests can examine what was played as plain
 * numbers. A test makes a source with Source, starts it, lets time pass with Seconds, then reads
 * the recording through Channel and measures it with Peak or Frequency. The recording is
 * interleaved stereo, and positions in it are sample frames at Rate.
 */
using System.Numerics;
using Motovex.Engine.Audio;
using Motovex.Engine.Hosting;

namespace Motovex.Engine.Tests.Audio;

/// <summary>An engine whose headless host records every sample it is given, for tests that listen; or, unheard, none.</summary>
internal sealed class ListeningEngine : IDisposable
{
    public const int Rate = 48000;

    public ListeningEngine(bool heard = true)
    {
        Host = new HeadlessHost(recordAudio: heard);
        // Preferences stay in memory, so tests neither read nor change stored ones.
        Engine = new Engine(Host, new EngineOptions { PreferencesInMemory = true });
    }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public AudioMixer Mixer => Engine.Audio;

    public SilentAudioOutput Output => (SilentAudioOutput)Host.Audio;

    /// <summary>Sample frames recorded so far.</summary>
    public int RecordedFrames => Output.Recorded.Count / 2;

    /// <summary>
    /// Builds the source inside the engine and leaves it silent, so a test can adjust it before
    /// calling Play.
    /// </summary>
    public AudioSource Source(AudioClip clip, Vector3? position = null, bool loop = true)
    {
        AudioSource source = null!;
        Engine.Within(() =>
        {
            var holder = Engine.Scenes.ActiveScene.CreateRoot(clip.Name);
            holder.Transform.Position = position ?? Vector3.Zero;
            source = holder.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Loop = loop;
            source.Clip = clip;
        });
        return source;
    }

    /// <summary>
    /// Rounds up to whole frames, so any positive time runs at least one; at 60 frames a second,
    /// 0.25 gives 15.
    /// </summary>
    public ListeningEngine Seconds(double seconds)
    {
        for (var i = 0; i < (int)Math.Ceiling(seconds * Engine.TargetFrameRate); i++)
            Engine.RunFrame();
        return this;
    }

    /// <summary>One channel (0 left, 1 right) of the recording from frame <paramref name="from"/> on.</summary>
    public float[] Channel(int channel, int from = 0, int? count = null)
    {
        var frames = count ?? RecordedFrames - from;
        var result = new float[frames];
        // Frame f has its left sample at 2f and its right at 2f + 1, so frame 10 on the right is
        // index 21.
        for (var i = 0; i < frames; i++)
            result[i] = Output.Recorded[(from + i) * 2 + channel];
        return result;
    }

    /// <summary>
    /// Max throws on an empty sequence, so no samples count as silence.
    /// </summary>
    public static float Peak(float[] samples) => samples.Length == 0 ? 0f : samples.Max(MathF.Abs);

    /// <summary>Frequency in hertz from the upward zero crossings.</summary>
    public static double Frequency(float[] samples)
    {
        // The first crossing only starts the span. Crossings at 100, 209 and 318 give two periods
        // over 218 samples, or about 440 Hz.
        int first = -1, last = -1, crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] >= 0f || samples[i] < 0f)
                continue;
            if (first < 0)
                first = i;
            else
                crossings++;
            last = i;
        }
        // With fewer than two crossings there is no whole period, and the result is 0.
        return crossings == 0 ? 0 : crossings * (double)Rate / (last - first);
    }

    public void Dispose()
    {
        // The engine runs on the host, so it is shut down first.
        Engine.Dispose();
        Host.Dispose();
    }
}
