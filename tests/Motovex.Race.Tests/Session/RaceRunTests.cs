/*
 * Runs whole headless races through RaceRunner and judges the records they return. The held finger
 * serves as the baseline: it finishes level 1 and replays exactly from its seed, but dies on level
 * 3, where the careful pilot gets through. The wild pilot's race is judged by the nitro left in
 * the game's finances, read in the callback after the race.
 */
using Motovex.Data.Model.Finance;
using Motovex.Race.Session.Headless;
using Motovex.Race.Tests.Levels;
using Newtonsoft.Json;

namespace Motovex.Race.Tests.Session;

public sealed class RaceRunTests
{
    private static string Content => Path.GetDirectoryName(LevelFiles.Folder)!;

    [Fact]
    public void Holding_the_finger_down_finishes_level_one_and_a_seed_replays_exactly_beside_another_race()
    {
        var first = RaceRunner.Run(Content, level: 1, seed: 3, RacePilot.Straight);
        // Races side by side in one process (as `./dev race --jobs` runs them) share nothing that steers either.
        var beside = new Thread(() => RaceRunner.Run(Content, level: 2, seed: 5, RacePilot.Straight, giveUpSeconds: 20));
        // Started between the two runs of seed 3, so that only the second has a neighbour; state
        // shared between games could then show as a different hash.
        beside.Start();
        var again = RaceRunner.Run(Content, level: 1, seed: 3, RacePilot.Straight);
        beside.Join();
        Assert.True(first.Finished, first.ToString());
        Assert.InRange(first.Place, 1, 8);
        Assert.Equal((0, 0), (first.PlayerDeaths, first.Errors));
        Assert.Equal(first.StateHash, again.StateHash);
        // Speed against real time varies from run to run, so it is zeroed. Comparing as JSON looks
        // into the lists of deaths, which record equality would compare by reference.
        Assert.Equal(JsonConvert.SerializeObject(first with { TimesRealTime = 0 }), JsonConvert.SerializeObject(again with { TimesRealTime = 0 }));
    }

    [Fact]
    public void The_careful_pilot_steers_past_the_centre_wall_that_a_held_finger_dies_at()
    {
        var careful = RaceRunner.Run(Content, level: 3, seed: 1, RacePilot.Careful);
        var held = RaceRunner.Run(Content, level: 3, seed: 1, RacePilot.Straight);
        Assert.True(careful is { Finished: true, PlayerDeaths: 0, StuckCars: 0, Errors: 0 }, careful.ToString());
        // The held car dies at the wall: from level 3 on, steering matters.
        Assert.True(held is { PlayerDeaths: > 0, StuckCars: 0 }, held.ToString());
    }

    [Fact]
    public void The_wild_pilot_fires_nitro_with_a_second_finger_on_the_display_s_button()
    {
        // Outside the accepted range, so the test also fails if the callback never runs.
        var left = -1;
        var record = RaceRunner.Run(Content, level: 3, seed: 1, RacePilot.Wild,
            afterRace: game => left = game.Engine.Within(() => game.Finance.GetFinanceElement(FinanceType.Nitro)!.Value.Value));
        Assert.True(record is { Finished: true, Errors: 0 }, record.ToString());
        Assert.InRange(left, 0, 2);
    }
}
