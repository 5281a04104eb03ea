/*
 * Checks that the captured day clock advances with elapsed time and ignores later changes of the
 * device clock.
 */
using Motovex.Framework.Core;

namespace Motovex.Framework.Tests.Core;

public sealed class TimeExtensionsTests
{
    [Fact]
    public void The_day_clock_starts_at_the_device_time_and_runs_with_real_time_not_with_the_device_clock()
    {
        using var game = new TestGame();
        game.Host.StartUtc = new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Utc);
        game.Within(TimeExtensions.Capture);
        game.Frames(1);

        game.Seconds(90);
        game.Host.ClockOffsetSeconds = -86400; // the player turns the device clock back a day

        var (utc, local) = game.Within(() => (TimeExtensions.UtcNow, TimeExtensions.Now));
        // 23:59:00 plus 90 seconds is 00:00:30 on the next day, here also the next year. Following
        // the device clock would give a result one day earlier. The tolerance absorbs the extra
        // frame run after the capture.
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 30, DateTimeKind.Utc), utc, TimeSpan.FromSeconds(0.1));
        Assert.Equal(utc.ToLocalTime(), local, TimeSpan.FromSeconds(0.1));
    }
}
