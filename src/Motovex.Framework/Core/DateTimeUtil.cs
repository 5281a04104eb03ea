using Motovex.Engine.Diagnostics;

namespace Motovex.Framework.Core;

/// <summary>
/// Dates as saved data holds them, packed into the decimal digits yyyyMMddHHmmss of a long (0 or less: never set),
/// week arithmetic, and the countdown labels of the screens.
/// </summary>
public static partial class DateTimeUtil
{
    private const long YearUnit = 10_000_000_000;
    private const long MonthUnit = 100_000_000;
    private const long DayUnit = 1_000_000;
    private const long HourUnit = 10_000;
    private const long MinuteUnit = 100;

    public static long ToLong(DateTime time) =>
        time.Year * YearUnit + time.Month * MonthUnit + time.Day * DayUnit + time.Hour * HourUnit + time.Minute * MinuteUnit
        + time.Second;

    /// <summary>
    /// The packed date, or <see cref="DateTime.MinValue"/> for one never set. A number that is no date (month 13, a
    /// damaged save) counts as never set too, so a bad save restarts its timers instead of failing to load.
    /// </summary>
    public static DateTime ToTime(long time)
    {
        if (time <= 0)
            return DateTime.MinValue;
        var year = time / YearUnit;
        var month = (int)(time % YearUnit / MonthUnit);
        var day = (int)(time % MonthUnit / DayUnit);
        var hour = (int)(time % DayUnit / HourUnit);
        var minute = (int)(time % HourUnit / MinuteUnit);
        var second = (int)(time % MinuteUnit);
        if (!IsDate(year, month, day, hour, minute, second))
        {
            Log.Warning($"{time} is not a packed date; taken as never set.");
            return DateTime.MinValue;
        }
        return new DateTime((int)year, month, day, hour, minute, second);
    }

    /// <summary>Midnight of the first day of the week that holds <paramref name="dt"/>.</summary>
    public static DateTime StartOfWeek(DateTime dt, DayOfWeek startOfWeek)
    {
        var daysBack = (7 + (dt.DayOfWeek - startOfWeek)) % 7;
        return dt.AddDays(-daysBack).Date;
    }

    /// <summary><paramref name="dt"/> moved to another day of its Monday-to-Sunday week, keeping the time of day.</summary>
    public static DateTime GetDayOfWeekDateTime(DateTime dt, DayOfWeek dayOfWeek) =>
        dt.AddDays(MondayBased(dayOfWeek) - MondayBased(dt.DayOfWeek));

    private static int MondayBased(DayOfWeek day) => day == DayOfWeek.Sunday ? 7 : (int)day;

    private static bool IsDate(long year, int month, int day, int hour, int minute, int second) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth((int)year, month)
        && hour < 24 && minute < 60 && second < 60;
}
