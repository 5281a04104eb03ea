using Motovex.Data.Persistence;
using Motovex.Engine;
using Motovex.Engine.Diagnostics;

namespace Motovex.Data.Model.Player;

/// <summary>
/// Finds the player's country from a geolocation-by-IP service: one plain-HTTP GET of "/json" on the host that
/// <see cref="Host"/> names. No host, no lookup. A failure changes nothing and the next start tries again.
/// </summary>
public static class CountryLookup
{
    private static readonly RunLocal<string> host = new(static () => "");
    private static readonly RunLocal<Task<bool>> latest = new(static () => Task.FromResult(false));

    /// <summary>Time given to the service before the lookup counts as failed.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(10);

    /// <summary>The service's host, with an optional port ("localhost:8080"); empty: no lookup.</summary>
    public static string Host
    {
        get => host.Value;
        set => host.Value = value ?? "";
    }

    /// <summary>The lookup started last in this run; true when it found the country.</summary>
    public static Task<bool> Latest => latest.Value;

    /// <summary>Starts filling the record's country; the answer is applied on the main thread, in the frame loop.</summary>
    public static Task<bool> Start(GameInfoData info) => latest.Value = Fill(info);

    private static async Task<bool> Fill(GameInfoData info)
    {
        var name = Host;
        if (name.Length == 0)
            return false;
        try
        {
            using var client = new HttpClient { Timeout = TimeOut };
            var reply = await client.GetStringAsync($"http://{name}/json").ConfigureAwait(true);
            var code = SaveJson.Deserialize<CountryData>(reply)?.countryCode;
            if (code is not { Length: 2 } || !char.IsAsciiLetter(code[0]) || !char.IsAsciiLetter(code[1]))
            {
                Log.Warning($"The country lookup gave no country code: {reply}");
                return false;
            }
            info.CountryCodePlayer = code.ToLowerInvariant();
            info.IsGetCountry = true;
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"The country lookup failed: {exception.Message}");
            return false;
        }
    }
}
