using Motovex.Race.Session.Headless;
using Motovex.Race.Tests.Levels;

namespace Motovex.Race.Tests.Session;

public sealed class RaceRunTests
{
    private static string Content => Path.GetDirectoryName(LevelFiles.Folder)!;

    [Fact]
    public void Holding_the_finger_down_finishes_level_one_and_a_seed_replays_exactly()
    {
        var first = RaceRunner.Run(Content, level: 1, seed: 3, RacePilot.Straight);
        var again = RaceRunner.Run(Content, level: 1, seed: 3, RacePilot.Straight);
        Assert.True(first.Finished, first.ToString());
        Assert.InRange(first.Place, 1, 8);
        Assert.Equal((0, 0), (first.PlayerDeaths, first.Errors));
        Assert.Equal(first.StateHash, again.StateHash);
        Assert.Equal(first with { TimesRealTime = 0 }, again with { TimesRealTime = 0 });
    }
}
