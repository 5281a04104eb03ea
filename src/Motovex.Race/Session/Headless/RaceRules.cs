using System.Globalization;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// What a set of headless races must show for the game to be fair and steering to matter. Every pilot: no errors,
/// no stuck cars, and on each level fewer than two deaths an opponent a race with no opponent dying three times at one
/// place in a race. The careful pilot finishes every race, has a death-free seed on every level and is among the first
/// three in at least 70 % of races. The held finger finishes level 1 and dies in every race from level 3 on.
/// </summary>
public static class RaceRules
{
    public const double MostOpponentDeathsPerRace = 2;
    public const int DeathsAtOnePlace = 3;
    public const double CarefulPodiumShare = 0.7;
    public const int PodiumPlace = 3;
    public const int FirstLevelWhereHoldingDies = 3;

    /// <summary>One line for each rule the races break; empty when every rule holds.</summary>
    public static IReadOnlyList<string> Faults(RacePilot pilot, IReadOnlyList<RaceRecord> races)
    {
        var faults = new List<string>();
        foreach (var race in races)
        {
            var name = $"level {race.Level} seed {race.Seed}";
            if (race.Errors > 0)
                faults.Add($"{name}: {race.Errors} errors");
            if (race.StuckCars > 0)
                faults.Add($"{name}: {race.StuckCars} stuck cars");
            for (var i = 0; i < race.OpponentsDiedAt.Count; i++)
            {
                foreach (var place in race.OpponentsDiedAt[i].GroupBy(m => m).Where(g => g.Count() >= DeathsAtOnePlace))
                    faults.Add($"{name}: opponent {i + 1} died {place.Count()} times at {place.Key} m");
            }
            if (pilot == RacePilot.Careful && !race.Finished)
                faults.Add($"{name}: the careful pilot did not finish");
            if (pilot == RacePilot.Straight && race.Level == 1 && !race.Finished)
                faults.Add($"{name}: a held finger did not finish");
            if (pilot == RacePilot.Straight && race.Level >= FirstLevelWhereHoldingDies && race.PlayerDeaths == 0)
                faults.Add($"{name}: a held finger never died");
        }
        foreach (var level in races.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var opponentRaces = level.Sum(r => r.OpponentsDiedAt.Count);
            var perRace = opponentRaces == 0 ? 0 : (double)level.Sum(r => r.OpponentDeaths) / opponentRaces;
            if (perRace >= MostOpponentDeathsPerRace)
                faults.Add($"level {level.Key}: {perRace.ToString("0.00", CultureInfo.InvariantCulture)} deaths an opponent a race");
            if (pilot == RacePilot.Careful && level.All(r => r.PlayerDeaths > 0))
                faults.Add($"level {level.Key}: the careful pilot died on every seed");
        }
        if (pilot == RacePilot.Careful && races.Count > 0)
        {
            var podium = (double)races.Count(r => r.Finished && r.Place <= PodiumPlace) / races.Count;
            if (podium < CarefulPodiumShare)
                faults.Add($"the careful pilot was among the first {PodiumPlace} in {podium.ToString("0 %", CultureInfo.InvariantCulture)} of races");
        }
        return faults;
    }
}
