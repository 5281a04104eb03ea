using System.Globalization;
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

    /// <summary>The digits of a packed date, read as a date-time format.</summary>
    public const string PackedFormat = "yyyyMMddHHmmss";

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
        // Fourteen digits, the year padded with zeros: the first year packs to 10101000000.
        Span<char> digits = stackalloc char[20];
        time.TryFormat(digits, out var written, "D14", CultureInfo.InvariantCulture);
        if (DateTime.TryParseExact(digits[..written], PackedFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
            return parsed;
        Log.Warning($"{time} is not a packed date; taken as never set.");
        return DateTime.MinValue;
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

}
