using Motovex.Engine.Audio;
using Motovex.Engine.Graphics;
using Motovex.Engine.Input;
using Motovex.Engine.Text;

namespace Motovex.Engine.Hosting;

/// <summary>
/// What the engine needs of the machine: a clock, a surface to draw on, input, sound, fonts and a few services.
/// The desktop host is a real window; the headless host simulates one with a clock that runs as fast as asked.
/// </summary>
public interface IHost : IDisposable
{
    /// <summary>Monotonic real time in seconds.</summary>
    double Seconds { get; }

    /// <summary>The device's wall clock.</summary>
    DateTime UtcNow { get; }

    /// <summary>Size of the drawing surface in pixels.</summary>
    (int Width, int Height) SurfaceSize { get; }

    /// <summary>Pixels per logical point, above 1 on dense displays.</summary>
    float PixelDensity { get; }

    /// <summary>Where the application keeps its files.</summary>
    string DataFolder { get; }

    /// <summary>
    /// False when the host found at start that <see cref="DataFolder"/> cannot be written and has said so. The stores
    /// then keep what they save in memory and mention a failed write as a warning, so the one error stays the host's.
    /// </summary>
    bool DataFolderWritable => true;

    IRenderBackend Renderer { get; }

    IAudioOutput Audio { get; }

    IGlyphSource Glyphs { get; }

    IClipboard Clipboard { get; }

    DeviceFacts Device { get; }

    /// <summary>Collects what happened since the last call.</summary>
    void PumpEvents(List<InputEvent> input, List<HostEvent> host);

    /// <summary>Shows the frame and waits, if need be, so that frames come no faster than the target rate.</summary>
    void EndFrame(int targetFrameRate);

    /// <summary>Opens an address in the system's browser; false when it could not.</summary>
    bool OpenUrl(string url);

    /// <summary>Whether the on-screen keyboard (text input) is on.</summary>
    bool TextInputActive { get; set; }
}
