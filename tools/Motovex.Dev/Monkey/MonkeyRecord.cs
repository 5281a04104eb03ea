using Newtonsoft.Json;

namespace Motovex.Dev.Monkey;

/// <summary>One seed of the monkey, as the monkey tool prints it.</summary>
public sealed record MonkeyRecord(
    [property: JsonProperty("seed")] int Seed,
    [property: JsonProperty("level")] int Level,
    [property: JsonProperty("minutes")] double Minutes,
    [property: JsonProperty("actions")] int Actions,
    [property: JsonProperty("races")] int Races,
    [property: JsonProperty("starts")] int Starts,
    [property: JsonProperty("screens")] IReadOnlyList<string> Screens,
    [property: JsonProperty("errors")] int Errors,
    [property: JsonProperty("stranded")] int Stranded,
    [property: JsonProperty("broken_rules")] int BrokenRules,
    [property: JsonProperty("times_real_time")] double TimesRealTime)
{
    /// <summary>What went wrong, a line each, for the person reading: the first of each kind.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> Faults { get; init; } = [];
}
