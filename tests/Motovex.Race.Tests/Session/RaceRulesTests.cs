/*
 * Feeds hand-made race records to RaceRules.Faults and compares the messages it returns, without
 * running a race. One test gives sets that stay within the rules and expects no message; the other
 * breaks one rule per row and expects exactly that message.
 */
using Motovex.Race.Session.Headless;

namespace Motovex.Race.Tests.Session;

public sealed class RaceRulesTests
{
    private static RaceRecord Race(int level, int seed, bool finished = true, int place = 1, int playerDeaths = 0, params int[][] opponents)
    {
        // Without opponents given, two that never died stand in; the total of opponent deaths is
        // summed from the lists, so the two always agree.
        IReadOnlyList<int>[] diedAt = opponents.Length > 0 ? opponents : [[], []];
        return new RaceRecord(level, seed, "careful", finished, 40, place, playerDeaths, diedAt.Sum(d => d.Count), [],
            diedAt, StuckCars: 0, Errors: 0, TimesRealTime: 1, StateHash: "0");
    }

    [Fact]
    public void A_fair_set_of_races_keeps_every_rule_of_its_pilot()
    {
        // Close to several limits: three of four places are in the first 3, level 1 has a death on
        // only one of its two seeds, and an opponent dies twice at 300 m, not three times.
        RaceRecord[] careful = [Race(1, 1), Race(1, 2, place: 4, playerDeaths: 1), Race(3, 1, opponents: [[300, 300], [300]]), Race(3, 2, place: 2)];
        Assert.Empty(RaceRules.Faults(RacePilot.Careful, careful));
        RaceRecord[] held = [Race(1, 1, place: 6), Race(2, 1, finished: false, playerDeaths: 9), Race(3, 1, finished: false, playerDeaths: 4)];
        Assert.Empty(RaceRules.Faults(RacePilot.Straight, held));
    }

    /// <summary>
    /// Each row must break one rule only, since the test compares the whole list. In the level 4
    /// row, a second clean race holds the average at 4 deaths / (2 opponents x 2 races) = 1.00; the
    /// level 5 row has one race, so 4 / 2 = 2.00, with no place repeated.
    /// </summary>
    public static TheoryData<RacePilot, RaceRecord[], string> Broken => new()
    {
        { RacePilot.Wild, [Race(2, 1) with { Errors = 2 }], "level 2 seed 1: 2 errors" },
        { RacePilot.Wild, [Race(2, 1) with { StuckCars = 1 }], "level 2 seed 1: 1 stuck cars" },
        { RacePilot.Wild, [Race(4, 3, opponents: [[], [710, 700, 710, 710]]), Race(4, 4)], "level 4 seed 3: opponent 2 died 3 times at 710 m" },
        { RacePilot.Wild, [Race(5, 1, opponents: [[100, 200], [300, 400]])], "level 5: 2.00 deaths an opponent a race" },
        { RacePilot.Careful, [Race(6, 1, finished: false), Race(6, 2), Race(6, 3), Race(6, 4)], "level 6 seed 1: the careful pilot did not finish" },
        { RacePilot.Careful, [Race(6, 1, playerDeaths: 1), Race(6, 2, playerDeaths: 2)], "level 6: the careful pilot died on every seed" },
        { RacePilot.Careful, [Race(1, 1, place: 4), Race(1, 2, place: 1), Race(1, 3, place: 5)], "the careful pilot was among the first 3 in 33 % of races" },
        { RacePilot.Straight, [Race(1, 1, finished: false)], "level 1 seed 1: a held finger did not finish" },
        { RacePilot.Straight, [Race(3, 2)], "level 3 seed 2: a held finger never died" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_broken_rule_is_named_with_its_race(RacePilot pilot, RaceRecord[] races, string fault) =>
        Assert.Equal([fault], RaceRules.Faults(pilot, races));
}
