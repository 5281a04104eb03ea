using Newtonsoft.Json;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// One headless race, as the race tool prints it. The places of death are metres along the road, rounded to
/// <see cref="RaceRunner.DeathPlaceMetres"/>: the player's, then one list for each opponent. The margin is the
/// seconds by which the player won, below 0 the seconds it finished after the winner, and 0 for an unfinished race.
/// </summary>
public sealed record RaceRecord(
    [property: JsonProperty("level")] int Level,
    [property: JsonProperty("seed")] int Seed,
    [property: JsonProperty("pilot")] string Pilot,
    [property: JsonProperty("finished")] bool Finished,
    [property: JsonProperty("seconds")] double Seconds,
    [property: JsonProperty("place")] int Place,
    [property: JsonProperty("player_deaths")] int PlayerDeaths,
    [property: JsonProperty("opponent_deaths")] int OpponentDeaths,
    [property: JsonProperty("player_died_at")] IReadOnlyList<int> PlayerDiedAt,
    [property: JsonProperty("opponents_died_at")] IReadOnlyList<IReadOnlyList<int>> OpponentsDiedAt,
    [property: JsonProperty("stuck_cars")] int StuckCars,
    [property: JsonProperty("errors")] int Errors,
    [property: JsonProperty("times_real_time")] double TimesRealTime,
    [property: JsonProperty("state_hash")] string StateHash,
    [property: JsonProperty("margin_seconds")] double MarginSeconds = 0);
