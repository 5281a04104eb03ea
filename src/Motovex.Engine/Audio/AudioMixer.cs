using Motovex.Engine.Diagnostics;
using Motovex.Engine.Mathematics;

namespace Motovex.Engine.Audio;

/// <summary>
/// Mixes every playing source into the output, a little ahead of what the device plays: it keeps about
/// <see cref="QueueSeconds"/> queued, at the output's sample rate, and counts time only by what the output has played, so
/// a headless run hears exactly what a real one would. Groups are found by path below "Master"; exposed parameters set a
/// group's level by name. Mixing allocates nothing.
/// </summary>
public sealed partial class AudioMixer
{
    /// <summary>Audio kept queued ahead of the device, in seconds: enough to ride out a slow frame.</summary>
    public const float QueueSeconds = 0.08f;

    /// <summary>The most frames mixed in one go.</summary>
    private const int ChunkFrames = 2048;

    private readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> parameters = new(StringComparer.Ordinal);
    private readonly List<AudioSource> sources = [];
    private readonly List<AudioListener> listeners = [];
    private readonly float[] buffer = new float[ChunkFrames * 2];
    private readonly SoftLimiter limiter = new();

    public AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null);
        groups.Add(Master.Path, Master);
    }

    public AudioMixerGroup Master { get; }

    /// <summary>While paused (the listener's pause) nothing is heard and playing sources hold their place.</summary>
    public bool Paused { get; set; }

    /// <summary>The listener's volume, 0 to 1, over everything but sources that ignore it.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Where 3D sources are heard from; without one they are heard from the origin, facing forward.</summary>
    public AudioListener? Listener => listeners.Count == 0 ? null : listeners[^1];

    /// <summary>Sources that may be heard at once; beyond that the least important play on unheard.</summary>
    public int MaximumVoices { get; set; } = 32;

    /// <summary>Sample frames mixed since the start, at the output's rate.</summary>
    public long MixedFrames { get; private set; }

    internal void Add(AudioSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal void Render(IAudioOutput output)
    {
        var rate = output.SampleRate;
        var wanted = (int)(rate * QueueSeconds) - output.QueuedFrames;
        while (wanted > 0)
        {
            var frames = Math.Min(wanted, ChunkFrames);
            var chunk = buffer.AsSpan(0, frames * 2);
            Mix(chunk, frames, rate, output.Heard);
            output.Submit(chunk);
            MixedFrames += frames;
            wanted -= frames;
        }
    }

    /// <summary>Mixes the next frames into the chunk; unheard, the sources only move on and the chunk is left silent.</summary>
    private void Mix(Span<float> chunk, int frames, int rate, bool heard)
    {
        chunk.Clear();
        var ear = heard ? ListenerPose() : default;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (Paused && !source.IgnoreListenerPause)
                continue;
            RenderGuarded(source, heard ? chunk : Span<float>.Empty, frames, rate, ear);
        }
        if (heard)
            limiter.Process(chunk, rate);
    }

    // A fault in one source silences that source; the others and the game go on.
    private void RenderGuarded(AudioSource source, Span<float> chunk, int frames, int rate, ListenerPose ear)
    {
        try
        {
            source.Render(chunk, frames, rate, ear, !chunk.IsEmpty && IsAmongLoudest(source) ? GainFor(source) : 0f);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            source.Stop();
        }
    }

    private float GainFor(AudioSource source) =>
        (source.IgnoreListenerVolume ? 1f : Levels.Clamped(Volume, 0f, 1f, 0f)) * (source.Output ?? Master).Gain;

    private ListenerPose ListenerPose() =>
        Listener is { IsActiveAndEnabled: true } listener
            ? new ListenerPose(listener.Transform.Position, listener.Transform.Right)
            : new ListenerPose(System.Numerics.Vector3.Zero, Vectors.Right);

    /// <summary>Whether fewer than <see cref="MaximumVoices"/> playing sources come before this one (lower priority number first).</summary>
    private bool IsAmongLoudest(AudioSource source)
    {
        if (sources.Count <= MaximumVoices || !source.IsSounding)
            return true;
        var ahead = 0;
        for (var i = 0; i < sources.Count; i++)
        {
            var other = sources[i];
            if (other != source && other.IsSounding && other.Priority < source.Priority)
                ahead++;
        }
        return ahead < MaximumVoices;
    }
}
