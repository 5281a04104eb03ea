using Motovex.Engine;

namespace Motovex.DevTools.Console;

/// <summary>The log channels; each holds a marker while on and nothing while off, per run. All start off.</summary>
public static class LogConstants
{
    private static readonly RunLocal<LogTracker.Constant?> defaultChannel = new(static () => null);
    private static readonly RunLocal<LogTracker.Constant?> test1 = new(static () => null);
    private static readonly RunLocal<LogTracker.Constant?> test2 = new(static () => null);

    internal static readonly LogTracker.Channel[] All =
    [
        new(nameof(DEFAULT), defaultChannel),
        new(nameof(TEST_1), test1),
        new(nameof(TEST_2), test2),
    ];

    public static LogTracker.Constant? DEFAULT
    {
        get => defaultChannel.Value;
        set => defaultChannel.Value = value;
    }

    public static LogTracker.Constant? TEST_1
    {
        get => test1.Value;
        set => test1.Value = value;
    }

    public static LogTracker.Constant? TEST_2
    {
        get => test2.Value;
        set => test2.Value = value;
    }
}
