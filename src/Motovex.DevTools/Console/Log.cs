namespace Motovex.DevTools.Console;

/// <summary>One message in the console's store.</summary>
public sealed class Log
{
    /// <summary>For an entry of the collapsed list: how many identical messages arrived.</summary>
    public int count = 1;
    public _LogType logType;
    public string condition = "";
    public string stacktrace = "";
    public int sampleId;

    /// <summary>Estimated bytes: two per text unit of both texts, and twelve for the entry.</summary>
    public float GetMemoryUsage() => (condition.Length + stacktrace.Length) * 2 + 12;

    public Log CreateCopy() => new() { count = count, logType = logType, condition = condition, stacktrace = stacktrace, sampleId = sampleId };

    public bool IsError => logType is _LogType.Error or _LogType.Assert or _LogType.Exception;
}
