/*
 * Runs a command-line tool on a given display to its end and returns its exit code and output; Run
 * leaves a failure to its caller, XDoTool fails the test.
 */
using System.Diagnostics;

namespace Motovex.Desktop.Tests.Window;

/// <summary>Runs the X tools the window tests drive the game with.</summary>
public static class Tools
{
    /// <summary>
    /// A binary run puts standard output in Bytes and only standard error in Output; a text run
    /// leaves Bytes empty and joins both in Output.
    /// </summary>
    public sealed record Result(int ExitCode, string Output, byte[] Bytes);

    public static Result Run(string tool, IReadOnlyList<string> args, string display, bool binary = false)
    {
        var start = new ProcessStartInfo(tool, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start.");
        // Read in the background: a tool that fills this pipe while only standard output is read
        // would block and never end.
        var stderr = process.StandardError.ReadToEndAsync();
        byte[] bytes = [];
        var text = "";
        if (binary)
        {
            // Taken from the base stream, as decoding to text would alter a picture's bytes.
            using var buffer = new MemoryStream();
            process.StandardOutput.BaseStream.CopyTo(buffer);
            bytes = buffer.ToArray();
        }
        else
        {
            text = process.StandardOutput.ReadToEnd();
        }
        process.WaitForExit();
        return new Result(process.ExitCode, text + stderr.Result, bytes);
    }

    /// <summary>Runs xdotool with the arguments, failing the test when it fails.</summary>
    public static string XDoTool(string display, params string[] args)
    {
        var result = Run("xdotool", args, display);
        Assert.True(result.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {result.Output}");
        return result.Output;
    }
}
