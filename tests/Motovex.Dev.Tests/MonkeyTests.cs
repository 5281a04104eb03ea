using Motovex.Dev.Monkey;

namespace Motovex.Dev.Tests;

/// <summary>A few short seeds of the monkey over the whole game: nothing logged as an error, nobody stranded, no rule broken.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void A_few_short_seeds_play_races_and_screens_without_errors_strandings_or_broken_rules()
    {
        var records = new MonkeyRecord[3];
        Parallel.For(0, records.Length, i => records[i] = MonkeyRun.Play(seed: 101 + i, minutes: 2));

        foreach (var record in records)
            Assert.True(record.Errors == 0 && record.Stranded == 0 && record.BrokenRules == 0,
                $"seed {record.Seed}:\n{string.Join("\n", record.Faults)}");
        Assert.True(records.Sum(record => record.Races) >= 2, "the careful pilot finished too few races");
        var seen = records.SelectMany(record => record.Screens).ToHashSet();
        Assert.Superset(new HashSet<string> { "MainMenu", "UIInGame", "LevelCompleted" }, seen);
    }
}
