using System.Runtime.InteropServices;

namespace Motovex.Desktop.Tests.Window;

/// <summary>The game's window on the X display, found by its title and the game's process.</summary>
public sealed partial class X11Window(string display, string id)
{
    public string Display { get; } = display;

    public string Id { get; } = id;

    /// <summary>Waits for the process to show a window titled "Motovex".</summary>
    public static X11Window Find(string display, GameProcess game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(GameProcess.PatienceSeconds);
        while (DateTime.UtcNow < deadline)
        {
            var found = Tools.Run("xdotool", ["search", "--onlyvisible", "--pid", game.Id.ToString(), "--name", "^Motovex$"], display);
            var id = found.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (found.ExitCode == 0 && id is not null && ulong.TryParse(id, out _))
                return new X11Window(display, id);
            Thread.Sleep(100);
        }
        throw new TimeoutException($"No window titled Motovex appeared. Log:\n{game.LogText}");
    }

    public (int Width, int Height) Size
    {
        get
        {
            var output = Tools.XDoTool(Display, "getwindowgeometry", Id);
            var geometry = output.Split("Geometry:")[1].Trim().Split('\n')[0].Split('x');
            return (int.Parse(geometry[0]), int.Parse(geometry[1]));
        }
    }

    public void Resize(int width, int height) => Tools.XDoTool(Display, "windowsize", Id, width.ToString(), height.ToString());

    /// <summary>Moves the mouse to a point of the window, in pixels from its top left.</summary>
    public void MoveMouse(int x, int y) => Tools.XDoTool(Display, "mousemove", "--window", Id, x.ToString(), y.ToString());

    public void Press() => Tools.XDoTool(Display, "mousedown", "1");

    public void Release() => Tools.XDoTool(Display, "mouseup", "1");

    public void Click(int times, int delayMilliseconds) =>
        Tools.XDoTool(Display, "click", "--repeat", times.ToString(), "--delay", delayMilliseconds.ToString(), "1");

    /// <summary>Presses and releases a key, by its X name ("F1"), in the window.</summary>
    public void Key(string name) => Tools.XDoTool(Display, "key", "--window", Id, name);

    /// <summary>The window's pixels as the X server holds them.</summary>
    public XwdPicture Screenshot()
    {
        var result = Tools.Run("xwd", ["-id", Id, "-silent"], Display, binary: true);
        Assert.True(result.ExitCode == 0, $"xwd failed: {result.Output}");
        return XwdPicture.Parse(result.Bytes);
    }

    /// <summary>Asks the window to close as a window manager's close button does.</summary>
    public void Close()
    {
        var connection = XOpenDisplay(Display);
        Assert.NotEqual(0, connection);
        try
        {
            var window = nuint.Parse(Id);
            var protocols = XInternAtom(connection, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            // XClientMessageEvent on a 64-bit system, inside the 192 bytes of an XEvent.
            var message = new long[24];
            message[0] = ClientMessage;
            message[4] = (long)window;
            message[5] = (long)protocols;
            message[6] = 32;
            message[7] = (long)delete;
            Assert.NotEqual(0, XSendEvent(connection, window, 0, 0, message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private const int ClientMessage = 33;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, long eventMask, long[] xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
