/*
 * Collects error and exception messages from the moment it is created until it is disposed,
 * keeping only those logged on the creating thread, so tests running in parallel do not see each
 * other's errors.
 */
using Motovex.Engine.Diagnostics;

namespace Motovex.Race.Tests.Opponents;

/// <summary>Errors and exceptions logged on this test's thread while it lives.</summary>
internal sealed class LoggedErrors : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<string> lines = [];

    public LoggedErrors() => Log.MessageLogged += Heard;

    public IReadOnlyList<string> Lines => lines;

    private void Heard(LogMessage message)
    {
        if (Environment.CurrentManagedThreadId == thread && message.Level is LogLevel.Error or LogLevel.Exception)
        {
            lock (lines)
                lines.Add($"{message.Level}: {message.Text}");
        }
    }

    /// <summary>
    /// Log outlives the test, so without this it would go on calling the handler.
    /// </summary>
    public void Dispose() => Log.MessageLogged -= Heard;
}
