using Motovex.Race.Session.Headless;
using Motovex.Race.Tests.Levels;

namespace Motovex.Race.Tests.Session;

public sealed class LevelPlayTests
{
    private static string Content => Path.GetDirectoryName(LevelFiles.Folder)!;

    /// <summary>Seconds a race of any level takes a careful player, the first seconds of the grid included.</summary>
    private const double ShortestRace = 35;
    private const double LongestRace = 70;

    [Fact]
    public void The_careful_pilot_finishes_every_level_in_its_time_without_errors_or_stuck_cars()
    {
        var levels = new List<int>();
        for (var level = 1; File.Exists(LevelFiles.PathOf(level)); level++)
            levels.Add(level);
        var faults = levels
            .Select(level => RaceRunner.Run(Content, level, seed: 1, RacePilot.Careful))
            .Where(r => !r.Finished || r.Errors > 0 || r.StuckCars > 0 || r.Seconds is < ShortestRace or > LongestRace)
            .Select(r => r.ToString())
            .ToList();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
