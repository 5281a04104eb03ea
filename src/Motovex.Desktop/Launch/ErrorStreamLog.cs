using Motovex.Engine.Diagnostics;

namespace Motovex.Desktop.Launch;

/// <summary>The log on standard error, one message a line as in the log file, for a run whose data folder holds no log.</summary>
public sealed class ErrorStreamLog : IDisposable
{
    private readonly Lock gate = new();

    public ErrorStreamLog() => Log.MessageLogged += Write;

    private void Write(LogMessage message)
    {
        var line = LogFile.Line(message);
        lock (gate)
            Console.Error.WriteLine(line);
    }

    public void Dispose() => Log.MessageLogged -= Write;
}
