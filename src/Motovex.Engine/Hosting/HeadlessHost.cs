using System.Numerics;
using Motovex.Engine.Audio;
using Motovex.Engine.Graphics;
using Motovex.Engine.Input;
using Motovex.Engine.Text;

namespace Motovex.Engine.Hosting;

/// <summary>
/// A host with no window: a simulated clock that advances one frame at a time, scripted input, and stand-ins for
/// the screen and the sound device. The same game runs on it as on the desktop, as fast as the machine allows.
/// </summary>
public sealed class HeadlessHost : IHost
{
    private readonly List<InputEvent> pendingInput = [];
    private readonly List<HostEvent> pendingHost = [];
    private readonly bool ownsDataFolder;
    private double seconds;

    public HeadlessHost(int width = 540, int height = 960, string? dataFolder = null, IRenderBackend? renderer = null,
        IGlyphSource? glyphs = null, bool recordAudio = false)
    {
        SurfaceSize = (width, height);
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("motovex-").FullName;
        Renderer = renderer ?? new NullRenderBackend();
        Glyphs = glyphs ?? new ApproximateGlyphSource();
        Audio = new SilentAudioOutput(() => seconds, recordAudio);
    }

    /// <summary>Simulated seconds each frame lasts; by default the engine's target rate decides.</summary>
    public double? FrameSeconds { get; set; }

    public double Seconds => seconds;

    /// <summary>The simulated wall clock; tests move it to cross midnight or skip days.</summary>
    public DateTime UtcNow => StartUtc.AddSeconds(seconds + ClockOffsetSeconds);

    public DateTime StartUtc { get; set; } = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    public double ClockOffsetSeconds { get; set; }

    public (int Width, int Height) SurfaceSize { get; private set; }

    public float PixelDensity { get; set; } = 1f;

    public string DataFolder { get; }

    public bool DataFolderWritable { get; set; } = true;

    public IRenderBackend Renderer { get; }

    public IAudioOutput Audio { get; }

    public IGlyphSource Glyphs { get; }

    public IClipboard Clipboard { get; } = new MemoryClipboard();

    public DeviceFacts Device { get; } = new() { Kind = "Headless", GraphicsDevice = "none" };

    public bool TextInputActive { get; set; }

    public List<string> OpenedUrls { get; } = [];

    public void Send(InputEvent e) => pendingInput.Add(e);

    public void Send(HostEvent e) => pendingHost.Add(e);

    public void PointerDown(Vector2 position, int pointer = 0) => Send(Stamped(new PointerEvent(pointer, PointerAction.Down, position)));

    public void PointerMove(Vector2 position, int pointer = 0) => Send(Stamped(new PointerEvent(pointer, PointerAction.Move, position)));

    public void PointerUp(Vector2 position, int pointer = 0) => Send(Stamped(new PointerEvent(pointer, PointerAction.Up, position)));

    /// <summary>Events sent between two frames happen at the same simulated instant.</summary>
    private PointerEvent Stamped(PointerEvent e) => e with { Timestamp = seconds };

    public void Key(Key key)
    {
        Send(new KeyEvent(key, true));
        Send(new KeyEvent(key, false));
    }

    public void Resize(int width, int height)
    {
        SurfaceSize = (width, height);
        Send(new SurfaceResized(width, height));
    }

    public void PumpEvents(List<InputEvent> input, List<HostEvent> host)
    {
        input.AddRange(pendingInput);
        host.AddRange(pendingHost);
        pendingInput.Clear();
        pendingHost.Clear();
    }

    public void EndFrame(int targetFrameRate) => seconds += FrameSeconds ?? 1.0 / Math.Max(1, targetFrameRate);

    /// <summary>Moves the clock without a frame, as a stall or a sleeping machine would.</summary>
    public void Advance(double bySeconds) => seconds += bySeconds;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void Dispose()
    {
        if (!ownsDataFolder)
            return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere leaves the folder behind; it is a temporary one.
        }
    }
}
