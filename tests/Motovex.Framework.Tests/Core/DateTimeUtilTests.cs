/*
 * Pins down the date packing, week arithmetic and duration texts of DateTimeUtil through tables of
 * inputs and expected results, plus one property test over generated dates. The three duration
 * formats look alike but differ in padding, in the units they drop and in where days begin, so
 * each has its own table with values around those limits.
 */
using CsCheck;
using Motovex.Framework.Core;

namespace Motovex.Framework.Tests.Core;

public sealed class DateTimeUtilTests
{
    /// <summary>
    /// The digits read year, month, day, hour, minute, second, with two for each part after the
    /// year. Leading zeros vanish in a number, so year 1 packs into eleven digits instead of
    /// fourteen.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, 14, 7, 9, 20240305140709)]
    [InlineData(1, 1, 1, 0, 0, 1, 10101000001)]
    [InlineData(9999, 12, 31, 23, 59, 59, 99991231235959)]
    [InlineData(2024, 2, 29, 0, 0, 0, 20240229000000)]
    public void A_date_packs_into_its_decimal_digits_and_back(int year, int month, int day, int hour, int minute, int second, long packed)
    {
        var time = new DateTime(year, month, day, hour, minute, second);
        Assert.Equal(packed, DateTimeUtil.ToLong(time));
        Assert.Equal(time, DateTimeUtil.ToTime(packed));
    }

    /// <summary>
    /// The packed form ends at seconds, so the expected value drops the ticks beyond the last whole
    /// second.
    /// </summary>
    [Fact]
    public void Any_date_survives_the_round_trip_to_the_second() =>
        Gen.DateTime.Sample(time =>
            DateTimeUtil.ToTime(DateTimeUtil.ToLong(time)) == time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond)));

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(20241305000000)] // month 13
    [InlineData(20240001000000)] // month 0
    [InlineData(20230229120000)] // 29 February of a common year
    [InlineData(20240132000000)] // day 32
    [InlineData(20240305240000)] // hour 24
    [InlineData(20240305146000)] // minute 60
    [InlineData(20240305140760)] // second 60
    [InlineData(123)] // year 0
    [InlineData(long.MaxValue)]
    public void A_number_that_is_no_date_counts_as_never_set(long packed) =>
        Assert.Equal(DateTime.MinValue, DateTimeUtil.ToTime(packed));

    /// <summary>
    /// With weeks from Thursday, Wednesday 3 June belongs to the week begun six days earlier, on 28
    /// May, so the result may cross into another month.
    /// </summary>
    [Theory]
    [InlineData("2026-06-07 18:30", DayOfWeek.Monday, "2026-06-01 00:00")] // a Sunday, weeks from Monday
    [InlineData("2026-06-07 18:30", DayOfWeek.Sunday, "2026-06-07 00:00")]
    [InlineData("2026-06-03 08:00", DayOfWeek.Thursday, "2026-05-28 00:00")]
    public void The_week_starts_at_midnight_of_its_first_day(string time, DayOfWeek first, string expected) =>
        Assert.Equal(DateTime.Parse(expected), DateTimeUtil.StartOfWeek(DateTime.Parse(time), first));

    /// <summary>
    /// The week runs from Monday to Sunday whatever day is asked for, so Sunday is reached forwards
    /// from Monday 1 June, not backwards.
    /// </summary>
    [Theory]
    [InlineData("2026-06-07 18:30", DayOfWeek.Monday, "2026-06-01 18:30")] // Sunday back six days to Monday
    [InlineData("2026-06-01 09:15", DayOfWeek.Sunday, "2026-06-07 09:15")]
    [InlineData("2026-06-03 09:15", DayOfWeek.Wednesday, "2026-06-03 09:15")]
    public void A_day_moves_within_its_Monday_to_Sunday_week_keeping_its_time(string time, DayOfWeek day, string expected) =>
        Assert.Equal(DateTime.Parse(expected), DateTimeUtil.GetDayOfWeekDateTime(DateTime.Parse(time), day));

    /// <summary>
    /// Fractions are cut, not rounded, and negative values show as zero. Hours appear from 3600
    /// seconds on and keep counting past a day: 90061 is 25 hours, 1 minute and 1 second.
    /// </summary>
    [Theory]
    [InlineData(59.9, "0:59")]
    [InlineData(245, "4:05")]
    [InlineData(3600, "1:00:00")]
    [InlineData(3661.5, "1:01:01")]
    [InlineData(90061, "25:01:01")]
    [InlineData(-0.4, "0:00")]
    [InlineData(-3, "0:00")]
    public void Clock_style_countdowns(double seconds, string text) =>
        Assert.Equal(text, DateTimeUtil.FormatH2M2S2(seconds, ":"));

    /// <summary>
    /// From exactly 86400 seconds only days and hours are shown: 200000 is 2 days and 27200
    /// seconds, which gives 7h with the rest dropped. Below an hour the minutes stay, even at zero.
    /// </summary>
    [Theory]
    [InlineData(86400, "1d 0h")]
    [InlineData(86399, "23h 59m 59s")]
    [InlineData(3600, "1h 00m 00s")]
    [InlineData(59, "0m 59s")]
    [InlineData(200000, "2d 7h")]
    public void Unit_style_countdowns(double seconds, string text) =>
        Assert.Equal(text, DateTimeUtil.FormatLongTime(seconds));

    /// <summary>
    /// Here exactly 86400 still counts as 24 hours, and days begin one second later. Minutes are
    /// not padded but seconds are, and leading units that are zero are left out.
    /// </summary>
    [Theory]
    [InlineData(86400, "24h 0m 00s")]
    [InlineData(86401, "1d 0h 0m")]
    [InlineData(3725, "1h 2m 05s")]
    [InlineData(125, "2m 05s")]
    [InlineData(5, "05s")]
    public void Bonus_screen_durations(double seconds, string text)
    {
        var label = new TextTarget(_ => { });
        DateTimeUtil.SetTimeText(label, seconds);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void The_formats_pick_their_formatter_and_the_separator()
    {
        // The unit style has no use for the separator passed to it, while the clock style below
        // puts it between its parts.
        Assert.Equal("1h 01m 01s", new DateTimeUtil.CustomDateTimeFormat(3661, DateTimeUtil.ToStringType.LongTime, ":").ToString());
        Assert.Equal("1.01.01", new DateTimeUtil.CustomDateTimeFormat(3661, DateTimeUtil.ToStringType.h2m2s2, ".").ToString());
        Assert.Equal("7 left", new DateTimeUtil.CustomDateTimeFormat(7.5, s => $"{(int)s} left").ToString());
    }
}
