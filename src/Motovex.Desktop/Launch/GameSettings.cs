using Motovex.Data.Persistence;
using Motovex.Services;
using Motovex.Services.Ads;
using Motovex.Services.Analytics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Desktop.Launch;

/// <summary>
/// The game's settings: the repository's settings.json, with the keys of a player's file laid over it. The file beside
/// the game names every key there is, so a key it lacks is a mistake in the player's file.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    public int TargetFrameRate { get; init; } = 60;

    public bool VerticalSync { get; init; } = true;

    public int Seed { get; init; } = 1;

    public bool Sound { get; init; } = true;

    public IReadOnlyList<string> Fonts { get; init; } = ["Lato", "WenQuanYi Micro Hei"];

    /// <summary>The outside services and the save files; a relative remote source is taken from beside the game.</summary>
    public ServiceSettings Services { get; init; } = new();

    /// <summary>Reads the defaults beside the game and applies the overrides, if any.</summary>
    public static GameSettings Load(string defaultsFile, string? overridesFile)
    {
        var merged = ReadObject(defaultsFile);
        if (overridesFile is not null)
        {
            foreach (var (key, value) in ReadObject(overridesFile))
            {
                if (!merged.ContainsKey(key))
                    throw new SettingsException($"The settings file {overridesFile} has the unknown key \"{key}\".");
                merged[key] = value;
            }
        }
        return From(merged, overridesFile ?? defaultsFile);
    }

    private static JObject ReadObject(string path)
    {
        if (!File.Exists(path))
            throw new SettingsException($"The settings file {path} does not exist.");
        try
        {
            return JToken.Parse(File.ReadAllText(path)) as JObject
                ?? throw new SettingsException($"The settings file {path} is not a JSON object.");
        }
        catch (JsonException exception)
        {
            throw new SettingsException($"The settings file {path} is not valid JSON: {exception.Message}");
        }
    }

    private static GameSettings From(JObject values, string source)
    {
        var defaults = new GameSettings();
        return new GameSettings
        {
            TargetFrameRate = Read(values, "targetFrameRate", defaults.TargetFrameRate, source),
            VerticalSync = Read(values, "vsync", defaults.VerticalSync, source),
            Seed = Read(values, "seed", defaults.Seed, source),
            Sound = Read(values, "sound", defaults.Sound, source),
            Fonts = Read(values, "fonts", defaults.Fonts.ToArray(), source),
            Services = ReadServices(values, source),
        };
    }

    private static ServiceSettings ReadServices(JObject values, string source)
    {
        var defaults = new ServiceSettings();
        var tokens = defaults.Tokens;
        var ads = defaults.Ads;
        var save = defaults.Save;
        // A number where a text belongs is a mistake, though it would convert.
        string Text(string key, string fallback) => values.TryGetValue(key, out var token) && token.Type != JTokenType.String
            ? throw new SettingsException($"The setting \"{key}\" in {source} has the wrong kind of value ({token.Type}).")
            : Read(values, key, fallback, source);
        var remote = Text("remoteConfigSource", defaults.RemoteConfigSource);
        var salt = Text("saveSalt", save.Salt);
        if (salt.Length == 0 || salt.Length % 2 != 0 || !salt.All(char.IsAsciiHexDigit))
            throw new SettingsException($"The setting \"saveSalt\" in {source} is not an even number of hexadecimal digits.");
        return new ServiceSettings
        {
            RemoteConfigSource = IsUrl(remote) || remote.Length == 0 ? remote : Path.GetFullPath(remote, AppContext.BaseDirectory),
            CountryLookupHost = Text("countryLookupHost", defaults.CountryLookupHost),
            StorePage = Text("storePage", defaults.StorePage),
            Tokens = new AttributionTokens
            {
                Session1 = Token("attributionSession1", tokens.Session1),
                Session2 = Token("attributionSession2", tokens.Session2),
                Session4 = Token("attributionSession4", tokens.Session4),
                Session6 = Token("attributionSession6", tokens.Session6),
                RetentionDay2 = Token("attributionRetentionDay2", tokens.RetentionDay2),
                MediationImpression = Token("attributionMediationImpression", tokens.MediationImpression),
            },
            Ads = new AdsSettings
            {
                SdkKey = Text("mediationSdkKey", ads.SdkKey),
                InterstitialAdUnitId = Text("mediationInterstitialAdUnit", ads.InterstitialAdUnitId),
                RewardedAdUnitId = Text("mediationRewardedAdUnit", ads.RewardedAdUnitId),
                BannerAdUnitId = Text("mediationBannerAdUnit", ads.BannerAdUnitId),
                ad_id_interstitial = Text("networkInterstitialAdUnit", ads.ad_id_interstitial),
                ad_id_rewarded = Text("networkRewardedAdUnit", ads.ad_id_rewarded),
                ad_id_openapp = Text("networkAppOpenAdUnit", ads.ad_id_openapp),
                ad_id_banner = Text("networkBannerAdUnit", ads.ad_id_banner),
                ForcedAds5Token = Token("attributionForcedAds5", ads.ForcedAds5Token),
                ForcedAds8Token = Token("attributionForcedAds8", ads.ForcedAds8Token),
                ForcedAds10Token = Token("attributionForcedAds10", ads.ForcedAds10Token),
            },
            Save = new SaveSettings
            {
                PackageIdentifier = Text("packageIdentifier", save.PackageIdentifier),
                CompanyName = Text("companyName", save.CompanyName),
                Salt = salt,
            },
        };

        string Token(string key, string fallback)
        {
            var token = Text(key, fallback);
            return AttributionTokens.IsValid(token)
                ? token
                : throw new SettingsException($"The setting \"{key}\" in {source} is not six lower-case letters or digits.");
        }
    }

    private static bool IsUrl(string source) =>
        source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private static T Read<T>(JObject values, string key, T fallback, string source)
    {
        if (!values.TryGetValue(key, out var token))
            return fallback;
        try
        {
            return token.ToObject<T>() ?? fallback;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException or InvalidCastException)
        {
            throw new SettingsException($"The setting \"{key}\" in {source} has the wrong kind of value ({token.Type}).");
        }
    }
}
