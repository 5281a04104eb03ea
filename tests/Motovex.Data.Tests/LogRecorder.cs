using Motovex.Engine.Diagnostics;

namespace Motovex.Data.Tests;

/// <summary>
/// Records the log's messages that mention a text (a test's own folder), since tests run side by side and share
/// the one log.
/// </summary>
public sealed class LogRecorder : IDisposable
{
    private readonly string mention;
    private readonly List<LogMessage> messages = [];

    public LogRecorder(string mention)
    {
        this.mention = mention;
        Log.MessageLogged += Record;
    }

    public IReadOnlyList<LogMessage> Messages
    {
        get
        {
            lock (messages)
                return [.. messages];
        }
    }

    public bool Has(LogLevel level, string text) => Messages.Any(m => m.Level == level && m.Text.Contains(text, StringComparison.Ordinal));

    private void Record(LogMessage message)
    {
        if (!message.Text.Contains(mention, StringComparison.Ordinal))
            return;
        lock (messages)
            messages.Add(message);
    }

    public void Dispose() => Log.MessageLogged -= Record;
}
