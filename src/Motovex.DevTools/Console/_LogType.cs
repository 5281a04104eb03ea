namespace Motovex.DevTools.Console;

/// <summary>Kinds of logged message; Error, Assert and Exception all count as errors.</summary>
public enum _LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
