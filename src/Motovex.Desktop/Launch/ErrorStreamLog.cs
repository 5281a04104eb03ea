using Motovex.Engine.Diagnostics;

namespace Motovex.Desktop.Launch;

/// <summary>
/// The log on standard error, one message a line as in the log file: all of it for a run whose data folder holds no
/// log, or only messages from a given level up beside the file.
/// </summary>
public sealed class ErrorStreamLog : IDisposable
{
    private readonly Lock gate = new();
    private readonly LogLevel least;

    public ErrorStreamLog(LogLevel least = LogLevel.Info)
    {
        this.least = least;
        Log.MessageLogged += Write;
    }

    private void Write(LogMessage message)
    {
        if (message.Level < least)
            return;
        var line = LogFile.Line(message);
        lock (gate)
            Console.Error.WriteLine(line);
    }

    public void Dispose() => Log.MessageLogged -= Write;
}
