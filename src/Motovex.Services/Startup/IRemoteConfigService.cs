using Motovex.Data.Model.Remote;

namespace Motovex.Services.Startup;

/// <summary>
/// The remote-configuration service: fetch, then activate, then read by key. Until something is activated it serves
/// its in-game defaults.
/// </summary>
public interface IRemoteConfigService : IRemoteConfigValues
{
    /// <summary>Fetches the values; fetched values count only once activated. Faults when the source fails.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the ones read; true when anything changed.</summary>
    Task<bool> ActivateAsync();

    FetchInfo Info { get; }

    /// <summary>The in-game defaults: every key to its invariant text, served where nothing activated replaces it.</summary>
    void SetDefaults(IReadOnlyDictionary<string, string> values);

    /// <summary>The key's value as a number; false when missing or no number.</summary>
    bool TryGetDouble(string key, out double value);
}

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}

/// <summary>What the service tells about its last fetch; times are UTC.</summary>
public sealed record FetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime,
    DateTime FetchTime)
{
    public static FetchInfo None { get; } = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
}
