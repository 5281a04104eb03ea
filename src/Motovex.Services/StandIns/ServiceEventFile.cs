using System.Globalization;
using Motovex.Engine.Diagnostics;
using Newtonsoft.Json;

namespace Motovex.Services.StandIns;

/// <summary>
/// Appends service events to a file as one JSON object a line ("service", "name", "parameters" in their order). Lines
/// are written by a worker of their own, so a slow disk never holds up a frame. When the file passes
/// <see cref="MaxBytes"/> it is moved to "*.old" (replacing the one before) and a new one begun, so two files of at most
/// that size are kept.
/// </summary>
public sealed class ServiceEventFile
{
    public const long DefaultMaxBytes = 1 << 20;
    public const string OldSuffix = ".old";

    /// <summary>Lines waiting for the worker beyond which new ones are dropped, so a stalled disk cannot grow the memory.</summary>
    public const int MaxPendingLines = 10_000;

    /// <summary>Time the process's exit gives the worker to write what is still queued.</summary>
    private static readonly TimeSpan ExitGrace = TimeSpan.FromSeconds(2);

    private readonly Queue<string> pending = new();
    private readonly string path;
    private readonly long maxBytes;
    private Task writing = Task.CompletedTask;
    private bool failureReported;
    private bool dropReported;

    public ServiceEventFile(string path, long maxBytes = DefaultMaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        // The worker's thread does not hold the process open: the last events of a run are written on the way out.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush(ExitGrace);
    }

    public string Path => path;

    public long MaxBytes => maxBytes;

    public void Append(ServiceEvent e)
    {
        var line = Line(e);
        lock (pending)
        {
            if (pending.Count >= MaxPendingLines)
            {
                if (!dropReported)
                    Log.Warning($"Service events are dropped: {path} is not written as fast as they come.");
                dropReported = true;
                return;
            }
            pending.Enqueue(line);
            if (writing.IsCompleted)
                writing = Task.Run(Drain);
        }
    }

    /// <summary>Waits until every line appended so far is on the disk, or the time given has passed.</summary>
    public void Flush(TimeSpan? atMost = null)
    {
        Task current;
        lock (pending)
            current = writing;
        current.Wait(atMost ?? Timeout.InfiniteTimeSpan);
    }

    private void Drain()
    {
        while (true)
        {
            string[] lines;
            lock (pending)
            {
                if (pending.Count == 0)
                    return;
                lines = [.. pending];
                pending.Clear();
            }
            Write(lines);
        }
    }

    private void Write(string[] lines)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            var length = File.Exists(path) ? new FileInfo(path).Length : 0;
            var writer = new StreamWriter(path, append: true);
            try
            {
                foreach (var line in lines)
                {
                    var bytes = System.Text.Encoding.UTF8.GetByteCount(line) + 1;
                    if (length > 0 && length + bytes > maxBytes)
                    {
                        writer.Dispose();
                        File.Move(path, path + OldSuffix, overwrite: true);
                        writer = new StreamWriter(path, append: true);
                        length = 0;
                    }
                    writer.Write(line);
                    writer.Write('\n');
                    length += bytes;
                }
            }
            finally
            {
                writer.Dispose();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written loses the record of events, never the game: say it once.
            if (!failureReported)
                Log.Error($"Service events could not be written to {path}: {exception.Message}");
            failureReported = true;
        }
    }

    private static string Line(ServiceEvent e)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            json.WriteStartObject();
            json.WritePropertyName("service");
            json.WriteValue(e.Service);
            json.WritePropertyName("name");
            json.WriteValue(e.Name);
            json.WritePropertyName("parameters");
            json.WriteStartObject();
            foreach (var parameter in e.Parameters)
            {
                json.WritePropertyName(parameter.Name);
                if (parameter.Text is null)
                    json.WriteValue(parameter.Number);
                else
                    json.WriteValue(parameter.Text);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return text.ToString();
    }
}
