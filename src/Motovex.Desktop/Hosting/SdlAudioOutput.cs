using Motovex.Engine.Audio;
using Motovex.Engine.Diagnostics;
using SDL;

namespace Motovex.Desktop.Hosting;

/// <summary>
/// The sound device as a 48 kHz stereo float stream that the engine's mixer tops up each frame. Without a device the
/// host plays on in silence; SDL_AUDIO_DRIVER=disk with SDL_AUDIO_DISK_OUTPUT_FILE records what would be heard.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    public const int Rate = 48000;
    private const int Channels = 2;
    private const int BytesPerFrame = Channels * sizeof(float);

    private SDL_AudioStream* stream;

    private SdlAudioOutput(SDL_AudioStream* stream) => this.stream = stream;

    public int SampleRate => Rate;

    public bool Heard => true;

    public int QueuedFrames => stream is null ? 0 : Math.Max(0, SDL3.SDL_GetAudioStreamQueued(stream)) / BytesPerFrame;

    /// <summary>Opens the default playback device, or logs one line and returns null when there is none.</summary>
    public static SdlAudioOutput? TryOpen()
    {
        if (!SoundServerOrCardPresent())
        {
            Log.Info("No sound device (no sound card or sound server found); playing on in silence.");
            return null;
        }
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound device ({SDL3.SDL_GetError()}); playing on in silence.");
            return null;
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Rate };
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, 0);
        if (stream is null)
        {
            Log.Info($"No sound device ({SDL3.SDL_GetError()}); playing on in silence.");
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        Log.Info($"Sound on {SDL3.SDL_GetCurrentAudioDriver()} at {Rate} Hz.");
        return new SdlAudioOutput(stream);
    }

    /// <summary>
    /// On Linux, asking for a device where there is neither a card nor a sound server makes the sound library print
    /// pages of complaints; a driver chosen on purpose (such as the disk recorder) is always tried.
    /// </summary>
    private static bool SoundServerOrCardPresent()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is { Length: > 0 })
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return Directory.Exists("/dev/snd")
            || runtime is { Length: > 0 } && (File.Exists(Path.Combine(runtime, "pipewire-0")) || Directory.Exists(Path.Combine(runtime, "pulse")));
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (stream is null || interleavedStereo.IsEmpty)
            return;
        fixed (float* samples = interleavedStereo)
            SDL3.SDL_PutAudioStreamData(stream, (nint)samples, interleavedStereo.Length * sizeof(float));
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        SDL3.SDL_DestroyAudioStream(stream);
        stream = null;
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
