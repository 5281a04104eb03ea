using System.Diagnostics;
using System.Runtime.InteropServices;
using Motovex.Desktop.Launch;

namespace Motovex.Desktop.Tests.Window;

/// <summary>The real game executable, started in its own data folder, with its output and log at hand.</summary>
public sealed partial class GameProcess : IDisposable
{
    /// <summary>
    /// The longest a test waits for a step of the game (a window, a line of the log, the exit) before it gives up: a
    /// safety net for a busy machine, never a measure of speed. Every wait ends as soon as what it waits for comes.
    /// </summary>
    public const double PatienceSeconds = 300;

    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(PatienceSeconds);

    private readonly Process process;
    private readonly Task<string> stdout;
    private readonly System.Text.StringBuilder stderr = new();

    // Where this run's lines begin in a log that an earlier run in the same data folder began.
    private readonly long logStart;

    private GameProcess(Process process, string dataFolder, long logStart)
    {
        this.process = process;
        DataFolder = dataFolder;
        this.logStart = logStart;
        stdout = process.StandardOutput.ReadToEndAsync();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is null)
                return;
            lock (stderr)
                stderr.Append(line.Data).Append('\n');
        };
        process.BeginErrorReadLine();
    }

    /// <summary>What the game has written to standard error so far.</summary>
    public string ErrorOutput
    {
        get
        {
            lock (stderr)
                return stderr.ToString();
        }
    }

    public string DataFolder { get; }

    public int Id => process.Id;

    /// <summary>What this run has written to the log so far.</summary>
    public string LogText => File.Exists(LogPath) ? ReadShared(LogPath, logStart) : "";

    private string LogPath => Path.Combine(DataFolder, DesktopGame.LogFileName);

    /// <summary>Starts the game; a null display starts it with none at all.</summary>
    public static GameProcess Start(string? display, IReadOnlyList<string> args, bool logTaps = false,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        // A data folder given by the caller is the game's, and goes with it like one made here.
        var given = args.ToList().IndexOf("--data");
        var data = given >= 0 ? args[given + 1] : Directory.CreateTempSubdirectory("motovex-window-").FullName;
        var executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Motovex.exe" : "Motovex");
        var start = new ProcessStartInfo(executable, given >= 0 ? args : [.. args, "--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment.Remove("SDL_AUDIO_DISK_OUTPUT_FILE");
        if (logTaps)
            start.Environment[TapLog.Variable] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var log = new FileInfo(Path.Combine(data, DesktopGame.LogFileName));
        var logStart = log.Exists ? log.Length : 0;
        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("The game did not start."), data, logStart);
    }

    /// <summary>Waits for the game to end and gives its exit code and everything it wrote to standard error.</summary>
    public (int ExitCode, string Output) WaitForExit()
    {
        if (!process.WaitForExit(ExitTimeout))
        {
            process.Kill();
            Assert.Fail($"The game did not end within {ExitTimeout.TotalSeconds} s. Log:\n{LogText}");
        }
        // The exit waits for the end of both streams, so standard error is whole by now.
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + ErrorOutput);
    }

    /// <summary>How much the log holds so far: a mark from which to look for a line that has not come yet.</summary>
    public int LogMark => LogText.Length;

    /// <summary>Waits until the log holds a line (after a mark, when given), failing with the log when it does not come.</summary>
    public void WaitForLog(string line, double seconds = PatienceSeconds, int from = 0) => WaitFor(() => LogSince(from), line, seconds);

    /// <summary>Waits at most some seconds for a line of the log after a mark, and tells whether it came.</summary>
    public bool Logs(string line, double seconds, int from = 0) => Within(() => LogSince(from), line, seconds);

    private string LogSince(int from)
    {
        var text = LogText;
        return from < text.Length ? text[from..] : "";
    }

    /// <summary>Waits until standard error holds a line: the log of a run whose data folder holds none.</summary>
    public void WaitForErrorOutput(string line, double seconds = PatienceSeconds) => WaitFor(() => ErrorOutput, line, seconds);

    private void WaitFor(Func<string> text, string line, double seconds)
    {
        if (!Within(text, line, seconds))
            Assert.Fail($"The game never logged \"{line}\". Log:\n{text()}");
    }

    private bool Within(Func<string> text, string line, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!text().Contains(line))
        {
            Assert.False(process.HasExited, $"The game ended before it logged \"{line}\". Log:\n{text()}");
            if (DateTime.UtcNow >= deadline)
                return false;
            Thread.Sleep(50);
        }
        return true;
    }

    public void Terminate() => Assert.Equal(0, Kill(process.Id, Sigterm));

    private const int Sigterm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    private static string ReadShared(string path, long from)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Position = Math.Min(from, stream.Length);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
