namespace Motovex.Engine.Diagnostics;

/// <summary>
/// Writes the log to a text file, one message a line starting with its level. When the file passes its size limit it
/// is moved aside to a ".1" copy and a new one begins, so the two together never hold more than twice the limit.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultLimitBytes = 2 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly long limitBytes;
    private StreamWriter writer;

    public LogFile(string path, long limitBytes = DefaultLimitBytes)
    {
        this.path = path;
        this.limitBytes = limitBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = Open();
        Log.MessageLogged += Write;
    }

    public static string LevelWord(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };

    /// <summary>A message as one line of the log: its level word, then its text with line ends made spaces.</summary>
    public static string Line(LogMessage message) =>
        $"{LevelWord(message.Level)} {message.Text.Replace('\n', ' ').Replace('\r', ' ')}";

    private StreamWriter Open() => new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    private void Write(LogMessage message)
    {
        var line = Line(message);
        lock (gate)
        {
            writer.WriteLine(line);
            if (writer.BaseStream.Length > limitBytes)
                Rotate();
        }
    }

    private void Rotate()
    {
        writer.Dispose();
        File.Move(path, path + ".1", overwrite: true);
        writer = Open();
    }

    public void Dispose()
    {
        Log.MessageLogged -= Write;
        lock (gate)
            writer.Dispose();
    }
}
