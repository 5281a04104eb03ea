using Motovex.Data.Model.Player;
using Motovex.Data.Persistence;
using Motovex.Engine;
using Motovex.Services.Ads;
using Motovex.Services.Analytics;

namespace Motovex.Services;

/// <summary>
/// The settings of the outside services and of the save files, as the game's settings file gives them. They are
/// identifiers and keys of a kind, so they are never logged: <see cref="ToString"/> withholds them.
/// </summary>
public sealed record ServiceSettings
{
    private static readonly RunLocal<ServiceSettings> current = new(static () => new ServiceSettings());

    /// <summary>The settings this run was started with.</summary>
    public static ServiceSettings Current => current.Value;

    /// <summary>A file path or an http(s) URL of a flat JSON object of remote values; empty serves the in-game defaults.</summary>
    public string RemoteConfigSource { get; init; } = "";

    /// <summary>Host of the country lookup, with an optional port; empty: no lookup.</summary>
    public string CountryLookupHost { get; init; } = "";

    /// <summary>The game's page in the store, where a rating or an update sends the player.</summary>
    public string StorePage { get; init; } = "";

    public AttributionTokens Tokens { get; init; } = new();

    public AdsSettings Ads { get; init; } = new();

    public SaveSettings Save { get; init; } = SaveSettings.Default;

    /// <summary>Makes these the run's settings; call before the first scene loads, so before any save is read.</summary>
    public void Apply()
    {
        current.Value = this;
        GameServices.RemoteConfigSource = RemoteConfigSource;
        GameServices.Tokens = Tokens;
        AdsServices.Settings = Ads;
        SaveSettings.Current = Save;
        CountryLookup.Host = CountryLookupHost;
    }

    public override string ToString() => "ServiceSettings { values withheld }";
}
