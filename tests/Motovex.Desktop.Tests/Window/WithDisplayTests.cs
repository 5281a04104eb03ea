using System.Diagnostics;
using System.Runtime.InteropServices;
using Motovex.Tests;

namespace Motovex.Desktop.Tests.Window;

/// <summary>scripts/with-display, which gives the test lanes and the drawing commands a private X server.</summary>
public sealed partial class WithDisplayTests
{
    [Fact]
    public void Its_server_takes_a_client_at_once_after_the_last_one_left()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The private display is an X server, on Linux.");
        var start = new ProcessStartInfo(Path.Combine(Repository.Root, "scripts", "with-display"), ["sh", "-c", "echo \"$DISPLAY\"; exec cat"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("DISPLAY");
        using var shell = Process.Start(start)!;
        try
        {
            var display = shell.StandardOutput.ReadLine() ?? "";
            Assert.StartsWith(":", display);
            // A window closed and the next opened at once, as the gallery does between its pictures: a server that
            // resets once its last client has gone turns some of these away.
            var refused = 0;
            for (var i = 0; i < 100; i++)
            {
                var connection = XOpenDisplay(display);
                if (connection == 0)
                    refused++;
                else
                    XCloseDisplay(connection);
            }
            Assert.True(refused == 0, $"The display turned away {refused} of 100 clients that came right after the last had left.");
        }
        finally
        {
            // The end of its input ends the command, and the script stops its server.
            shell.StandardInput.Close();
            shell.WaitForExit();
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
