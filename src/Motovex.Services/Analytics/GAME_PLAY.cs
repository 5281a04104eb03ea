/*
 * Turns a race's start, finish and deaths into Feature_LEVEL_STATUS events through one shared
 * Send. Only a death carries a reason; start and finish pass NONE.
 */
using System.Globalization;
using Analytics;

namespace Motovex.Tracking;

/// <summary>The race's level events.</summary>
public static class GAME_PLAY
{
    public static void _START(int level) => Send(Feature_LEVEL_STATUS.ACTION_NAME._start, level, Feature_LEVEL_STATUS.REASON.NONE);

    /// <summary>The level just completed.</summary>
    public static void _FINISH(int level) => Send(Feature_LEVEL_STATUS.ACTION_NAME._finish, level, Feature_LEVEL_STATUS.REASON.NONE);

    public static void _DIE(int level, Feature_LEVEL_STATUS.REASON reason) => Send(Feature_LEVEL_STATUS.ACTION_NAME._die, level, reason);

    /// <summary>
    /// Writes the level as culture-independent text, so level 7 becomes "7"; position is left null.
    /// </summary>
    private static void Send(Feature_LEVEL_STATUS.ACTION_NAME action, int level, Feature_LEVEL_STATUS.REASON reason) =>
        TRACKER.LogEvent(new Feature_LEVEL_STATUS
        {
            action_name = action,
            level = level.ToString(CultureInfo.InvariantCulture),
            reason = reason,
        });
}
