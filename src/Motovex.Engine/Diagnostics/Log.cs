namespace Motovex.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One logged message, as every listener receives it.</summary>
public sealed record LogMessage(LogLevel Level, string Text, string StackTrace);

/// <summary>
/// The engine's log. Messages may come from any thread; every listener hears each message on the thread that logged it.
/// </summary>
public static class Log
{
    private static readonly Lock gate = new();
    private static Action<LogMessage>[] listeners = [];

    /// <summary>Raised for every message, on the thread that logged it.</summary>
    public static event Action<LogMessage> MessageLogged
    {
        add
        {
            lock (gate)
                listeners = [.. listeners, value];
        }
        remove
        {
            lock (gate)
                listeners = [.. listeners.Where(listener => listener != value)];
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text, "");

    public static void Warning(string text) => Write(LogLevel.Warning, text, "");

    public static void Error(string text) => Write(LogLevel.Error, text, Environment.StackTrace);

    /// <summary>A message at a level the caller decides; errors carry the stack as <see cref="Error"/> does.</summary>
    public static void At(LogLevel level, string text) => Write(level, text, level == LogLevel.Error ? Environment.StackTrace : "");

    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");

    public static void Write(LogLevel level, string text, string stackTrace)
    {
        var message = new LogMessage(level, text, stackTrace);
        foreach (var listener in Volatile.Read(ref listeners))
        {
            try
            {
                listener(message);
            }
            catch
            {
                // A failing listener must not take the logging thread down with it.
            }
        }
    }
}
