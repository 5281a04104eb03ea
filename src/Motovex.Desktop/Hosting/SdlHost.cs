using System.Diagnostics;
using Motovex.Desktop.Rendering;
using Motovex.Desktop.Text;
using Motovex.Engine.Audio;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Input;
using Motovex.Engine.Text;
using SDL;
using Silk.NET.OpenGL;
using Texture = Motovex.Engine.Graphics.Texture;

namespace Motovex.Desktop.Hosting;

/// <summary>
/// The desktop as the phone: a resizable portrait window with an OpenGL 3.3 core context, its events as touches and
/// keys, the sound device, system fonts, the clipboard and the browser. Runs on the thread that opened it.
/// </summary>
public sealed unsafe class SdlHost : IHost
{
    private readonly SdlWindow window;
    private readonly SdlEventTranslator translator = new();
    private readonly QuitSignals signals = new();
    private readonly FramePacer pacer;
    private readonly GlRenderBackend backend;
    private readonly SdlAudioOutput? soundDevice;
    private readonly SkiaGlyphSource fonts;
    private bool textInputActive;
    private bool captureRequested;

    private SdlHost(SdlWindow window, SdlHostOptions options)
    {
        this.window = window;
        DataFolder = options.DataFolder;
        DataFolderWritable = options.DataFolderWritable;
        Gl = window.Gl;
        translator.WindowSize = window.Size;
        translator.DrawableSize = window.DrawableSize;
        pacer = new FramePacer(() => Seconds, wait => SDL3.SDL_DelayPrecise((ulong)(wait * 1e9)));
        Device = window.ReadDeviceFacts(InstallationId.Read(options.DataFolder));
        backend = new GlRenderBackend(Gl, () => translator.DrawableSize);
        soundDevice = options.Sound ? SdlAudioOutput.TryOpen() : null;
        Audio = soundDevice ?? (IAudioOutput)new SilentAudioOutput(() => Seconds);
        fonts = new SkiaGlyphSource(options.FontFamilies);
        Log.Info($"Window {window.Size.Width}x{window.Size.Height}, drawing {window.DrawableSize.Width}x{window.DrawableSize.Height} pixels on {Device.GraphicsDevice}.");
    }

    /// <summary>Opens the window, or says in one line why it cannot.</summary>
    public static SdlHost Open(SdlHostOptions options) => new(SdlWindow.Open(options), options);

    public GL Gl { get; }

    public double Seconds => SDL3.SDL_GetTicksNS() / 1e9;

    public DateTime UtcNow => DateTime.UtcNow;

    public (int Width, int Height) SurfaceSize => translator.DrawableSize;

    public float PixelDensity => SDL3.SDL_GetWindowDisplayScale(window.Handle) is var scale and > 0 ? scale : 1f;

    public string DataFolder { get; }

    public bool DataFolderWritable { get; }

    public IRenderBackend Renderer => backend;

    public IAudioOutput Audio { get; }

    public IGlyphSource Glyphs => fonts;

    public IClipboard Clipboard { get; } = new SdlClipboard();

    public DeviceFacts Device { get; }

    /// <summary>The window's pixels of the last frame shown after <see cref="RequestCapture"/>, read just before it was shown.</summary>
    public Texture? LastCapture { get; private set; }

    public bool TextInputActive
    {
        get => textInputActive;
        set
        {
            if (textInputActive == value)
                return;
            textInputActive = value;
            translator.TextInputActive = value;
            _ = value ? SDL3.SDL_StartTextInput(window.Handle) : SDL3.SDL_StopTextInput(window.Handle);
        }
    }

    /// <summary>Keeps the pixels of the next frame in <see cref="LastCapture"/>.</summary>
    public void RequestCapture() => captureRequested = true;

    private readonly List<InputEvent> injected = [];

    /// <summary>Hands an input event to the next frame as if the window had sent it; the developer tools drive the game so.</summary>
    public void Inject(InputEvent e) => injected.Add(e);

    public void PumpEvents(List<InputEvent> input, List<HostEvent> host)
    {
        input.AddRange(injected);
        injected.Clear();
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
            translator.Translate(e, input, host);
        if (signals.TakeRaised())
        {
            Log.Info("Asked by a signal to quit.");
            host.Add(new QuitRequested());
        }
    }

    /// <summary>Seconds the last frame spent in GL: drawing, reading a capture back and the swap, without the pacing.</summary>
    public double LastGlSeconds { get; private set; }

    public void EndFrame(int targetFrameRate)
    {
        var started = Stopwatch.GetTimestamp();
        if (captureRequested)
        {
            LastCapture = WindowCapture.Read(Gl, translator.DrawableSize);
            captureRequested = false;
        }
        SDL3.SDL_GL_SwapWindow(window.Handle);
        LastGlSeconds = backend.LastRenderSeconds + Stopwatch.GetElapsedTime(started).TotalSeconds;
        pacer.Wait(targetFrameRate);
    }

    public bool OpenUrl(string url) => SDL3.SDL_OpenURL(url);

    public void Dispose()
    {
        signals.Dispose();
        soundDevice?.Dispose();
        fonts.Dispose();
        backend.Dispose();
        window.Dispose();
    }
}
