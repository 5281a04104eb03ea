using System.Globalization;
using Motovex.Services.Startup;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Services.StandIns;

/// <summary>
/// Remote configuration on a machine without the service. It serves its defaults until values are activated; a fetch
/// reads the flat JSON object that the source names (an http(s) URL or a file path), or takes the defaults when the
/// source is empty. A source that cannot be reached, answers slowly or holds no JSON object fails the fetch.
/// </summary>
public sealed class StandInRemoteConfig(Func<string> source) : IRemoteConfigService
{
    /// <summary>Time given to a source before the fetch fails.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    private FetchInfo info = FetchInfo.None;

    public FetchInfo Info
    {
        get
        {
            lock (gate)
                return info;
        }
    }

    /// <summary>The in-game defaults, served for every key nothing activated has replaced.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, string> values)
    {
        lock (gate)
            defaults = new Dictionary<string, string>(values, StringComparer.Ordinal);
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        var from = source();
        try
        {
            var values = from.Length == 0 ? null : Flatten(await Read(from).ConfigureAwait(false), from);
            lock (gate)
            {
                fetched = values ?? new Dictionary<string, string>(defaults, StringComparer.Ordinal);
                info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.UtcNow);
            }
        }
        catch
        {
            lock (gate)
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            throw;
        }
    }

    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched is null)
                return Task.FromResult(false);
            active = fetched;
            fetched = null;
            return Task.FromResult(true);
        }
    }

    public bool TryGetString(string key, out string value)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out value!) || defaults.TryGetValue(key, out value!))
                return true;
        }
        value = "";
        return false;
    }

    public bool TryGetLong(string key, out long value)
    {
        value = 0;
        return TryGetString(key, out var text)
            && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    public bool TryGetDouble(string key, out double value)
    {
        value = 0;
        return TryGetString(key, out var text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Whether a source is an http(s) address rather than a file path.</summary>
    public static bool IsUrl(string source) =>
        source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private static async Task<string> Read(string from)
    {
        if (!IsUrl(from))
            return await File.ReadAllTextAsync(from).ConfigureAwait(false);
        using var client = new HttpClient { Timeout = TimeOut };
        return await client.GetStringAsync(new Uri(from)).ConfigureAwait(false);
    }

    private static Dictionary<string, string> Flatten(string json, string from)
    {
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (JsonReaderException exception)
        {
            throw new InvalidDataException($"The remote values in {from} are no JSON object: {exception.Message}", exception);
        }
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, token) in root)
        {
            values[key] = token switch
            {
                JValue { Type: JTokenType.String } text => (string)text!,
                JValue { Type: JTokenType.Boolean } flag => (bool)flag ? "true" : "false",
                JValue { Value: IFormattable number } => number.ToString(null, CultureInfo.InvariantCulture),
                _ => token?.ToString(Formatting.None) ?? "",
            };
        }
        return values;
    }
}
