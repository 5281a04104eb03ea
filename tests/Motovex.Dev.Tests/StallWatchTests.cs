/*
 * Feeds the stall watch one progress value a second for 91 steps and checks whether it reported a
 * stall at any of them.
 */
using Motovex.Dev.Monkey;

namespace Motovex.Dev.Tests;

public sealed class StallWatchTests
{
    /// <summary>The share of the race at second <c>t</c> of driving, for a minute and a half.</summary>
    public static TheoryData<string, Func<int, float>, bool> Races => new()
    {
        { "standing on the grid", _ => 0f, true },
        { "driving on", t => t * 0.01f, false },
        { "brought back behind at 40 s, then past where it was", t => t < 40 ? t * 0.01f : (t - 30) * 0.01f, false },
        { "crashing at the same place again and again", t => 0.2f + t % 10 * 0.001f, true },
        { "creeping less than the least headway a minute", t => t * 0.0001f, true },
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void A_race_stalls_when_its_best_share_has_not_grown_for_a_minute(string race, Func<int, float> progress, bool stalls)
    {
        var watch = new StallWatch();
        var stalled = false;
        // In the race brought back at 40 s, the best share is 0.39 at second 39 and is passed at
        // second 70, a gap of 31 s, so no stall.
        for (var t = 0; t <= 90; t++)
            stalled |= watch.Stalled(progress(t), t);

        Assert.True(stalled == stalls, race);
    }
}
