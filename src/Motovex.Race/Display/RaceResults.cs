using Motovex.Race.Actors;

namespace Motovex.Race.Display;

/// <summary>
/// The finished race as the results screen lists it: every car once, places 1 to 8 once each, finishers by their
/// order over the line and the rest by their rank.
/// </summary>
public static class RaceResults
{
    /// <summary>The flag shown for a country the atlas has no flag for.</summary>
    public const string FallbackFlag = "us";

    public const string PlayerFallbackName = "YOU";

    /// <summary>
    /// The rows in place order. <paramref name="nameOf"/> gives an opponent's name and country; <paramref name="hasFlag"/>
    /// says whether the atlas holds a country's flag.
    /// </summary>
    public static IReadOnlyList<ResultRow> Table(IReadOnlyList<CarActor> cars, Func<CarActor, (string Name, string Country)> nameOf,
        string? playerName, string? playerCountry, Func<string, bool> hasFlag)
    {
        var ordered = new List<CarActor>(cars);
        ordered.Sort(static (a, b) =>
        {
            var byRank = a.rank.CompareTo(b.rank);
            return byRank != 0 ? byRank : a.id.CompareTo(b.id);
        });
        var rows = new List<ResultRow>(ordered.Count);
        for (var i = 0; i < ordered.Count; i++)
        {
            var car = ordered[i];
            var (name, country) = car.isPlayer
                ? (string.IsNullOrEmpty(playerName) ? PlayerFallbackName : playerName, playerCountry ?? "")
                : nameOf(car);
            var flag = !string.IsNullOrEmpty(country) && hasFlag(country) ? country : FallbackFlag;
            rows.Add(new ResultRow(i + 1, name, flag, LevelCompletedView.GetRewardByRank(i + 1), car.isPlayer));
        }
        return rows;
    }
}
