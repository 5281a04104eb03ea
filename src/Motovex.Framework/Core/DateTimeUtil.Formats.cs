using System.Globalization;

namespace Motovex.Framework.Core;

public static partial class DateTimeUtil
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    /// <summary>Writes a duration in seconds the way the bonus screens show it ("1d 2h 3m", "2h 3m 04s", "3m 04s", "04s").</summary>
    public static void SetTimeText(ITextTarget text, double second) => text.Text = FormatTimeText(second);

    /// <summary>The text <see cref="SetTimeText"/> writes.</summary>
    public static string FormatTimeText(double second)
    {
        var secs = WholeSeconds(second);
        if (second > SecondsPerDay)
            return Format("{0}d {1}h {2}m", secs / SecondsPerDay, secs % SecondsPerDay / SecondsPerHour, secs % SecondsPerHour / SecondsPerMinute);
        if (secs < SecondsPerHour)
        {
            return secs >= SecondsPerMinute
                ? Format("{0}m {1:00}s", secs / SecondsPerMinute, secs % SecondsPerMinute)
                : Format("{0:00}s", secs);
        }
        return Format("{0}h {1}m {2:00}s", secs / SecondsPerHour, secs % SecondsPerHour / SecondsPerMinute, secs % SecondsPerMinute);
    }

    /// <summary>Clock style: "4:05", or "1:02:03" from an hour on, with <paramref name="separator"/> between the fields.</summary>
    public static string FormatH2M2S2(double second, string separator)
    {
        var secs = WholeSeconds(second);
        return secs < SecondsPerHour
            ? Format("{0:0}{1}{2:00}", secs / SecondsPerMinute, separator, secs % SecondsPerMinute)
            : Format("{0:0}{1}{2:00}{3}{4:00}", secs / SecondsPerHour, separator, secs % SecondsPerHour / SecondsPerMinute, separator,
                secs % SecondsPerMinute);
    }

    /// <summary>Unit style: "1d 2h" from a day on, else "2h 03m 04s", else "3m 04s".</summary>
    public static string FormatLongTime(double second)
    {
        var secs = WholeSeconds(second);
        if (secs >= SecondsPerDay)
            return Format("{0}d {1}h", secs / SecondsPerDay, secs % SecondsPerDay / SecondsPerHour);
        return secs >= SecondsPerHour
            ? Format("{0:0}h {1:00}m {2:00}s", secs / SecondsPerHour, secs % SecondsPerHour / SecondsPerMinute, secs % SecondsPerMinute)
            : Format("{0:0}m {1:00}s", secs / SecondsPerMinute, secs % SecondsPerMinute);
    }

    // A countdown may overshoot its end by part of an interval; the label then shows zero, never a minus sign.
    private static long WholeSeconds(double second) => second > 0 ? (long)second : 0;

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
