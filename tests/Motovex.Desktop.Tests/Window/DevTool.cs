/*
 * Starts the built tool beside the test assembly, waits up to the timeout and returns its exit
 * code and both output streams; a run that takes too long fails the test. A null display keeps the
 * inherited DISPLAY.
 */
using System.Diagnostics;

namespace Motovex.Desktop.Tests.Window;

/// <summary>Runs the development commands as ./dev does: the built tool in a process of its own.</summary>
public static class DevTool
{
    public static (int ExitCode, string Stdout, string Stderr) Run(string? display, IReadOnlyList<string> args, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Motovex.Dev.exe" : "Motovex.Dev"), args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs, since a child blocks once a full pipe has
        // no reader.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Kills child processes too, so none outlives the failed test.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"./dev {string.Join(' ', args)} did not finish within {timeout.TotalMinutes:0} minutes.");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
