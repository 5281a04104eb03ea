using Newtonsoft.Json;

namespace Motovex.Race.Session.Headless;

/// <summary>One headless race, as the race tool prints it.</summary>
public sealed record RaceRecord(
    [property: JsonProperty("level")] int Level,
    [property: JsonProperty("seed")] int Seed,
    [property: JsonProperty("pilot")] string Pilot,
    [property: JsonProperty("finished")] bool Finished,
    [property: JsonProperty("seconds")] double Seconds,
    [property: JsonProperty("place")] int Place,
    [property: JsonProperty("player_deaths")] int PlayerDeaths,
    [property: JsonProperty("opponent_deaths")] int OpponentDeaths,
    [property: JsonProperty("stuck_cars")] int StuckCars,
    [property: JsonProperty("errors")] int Errors,
    [property: JsonProperty("times_real_time")] double TimesRealTime,
    [property: JsonProperty("state_hash")] string StateHash);
