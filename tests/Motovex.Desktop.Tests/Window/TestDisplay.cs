using System.Diagnostics;

namespace Motovex.Desktop.Tests.Window;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when it answers, else a private Xvfb started for this run
/// and stopped with it.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    private readonly Process? server;
    private readonly string name;

    public TestDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            name = "";
            return;
        }
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current) && Tools.Run("xdpyinfo", [], current).ExitCode == 0)
        {
            name = current;
            return;
        }
        // The server picks a free display number and writes it to its standard output once it accepts clients. It must
        // not reset when its last client leaves: a client that connects during the reset is turned away.
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        _ = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException("Xvfb did not report its display (Debian package xvfb).");
        name = $":{number.Trim()}";
        for (var tries = 0; tries < 100 && Tools.Run("xdpyinfo", [], name).ExitCode != 0; tries++)
            Thread.Sleep(50);
    }

    /// <summary>The display's name, such as ":99"; a test that needs it skips where there is no X server to drive.</summary>
    public string Name
    {
        get
        {
            Assert.SkipUnless(OperatingSystem.IsLinux(), "The window tests drive an X server and run on Linux.");
            return name;
        }
    }

    public void Dispose()
    {
        if (server is null)
            return;
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
