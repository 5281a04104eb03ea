/*
 * Builds the ServiceSettings part of the game's settings from the parsed JSON: the remote
 * configuration source, store and country lookup texts, attribution tokens, ad identifiers and
 * save file naming. ReadServices starts from a default ServiceSettings and hands each default to
 * the reader as the fallback for its key. Plain texts go through Read, while tokens and the save
 * salt go through ReadChecked with a test and a description of the accepted form.
 */
using Motovex.Data.Persistence;
using Motovex.Services;
using Motovex.Services.Ads;
using Motovex.Services.Analytics;
using Motovex.Services.StandIns;
using Newtonsoft.Json.Linq;

namespace Motovex.Desktop.Launch;

// The keys of the outside services and the save files: texts, checked where a wrong one would only show much later.
public sealed partial record GameSettings
{
    /// <summary>
    /// The source is passed along with every read, beside the key and its fallback. A new setting
    /// needs its property, its default and a key here.
    /// </summary>
    private static ServiceSettings ReadServices(JObject values, string source)
    {
        var defaults = new ServiceSettings();
        var tokens = defaults.Tokens;
        var ads = defaults.Ads;
        var save = defaults.Save;
        // These local functions capture values and source, so each line below names only its key
        // and fallback.
        string Text(string key, string fallback) => Read(values, key, fallback, source);
        string Token(string key, string fallback) => ReadChecked(values, key, fallback, source, AttributionTokens.IsValid, "six lower-case letters or digits");
        // Held in a local because its form decides below whether it is kept as it is or turned
        // into a path.
        var remote = Text("remoteConfigSource", defaults.RemoteConfigSource);
        // A URL or an empty text is kept unchanged. Anything else is a file path resolved against
        // the game's own folder, not the working directory: "remote.json" becomes a file beside
        // the program, and an absolute path stays where it points. The ad unit identifiers are
        // taken without a format check, unlike the forced-ads tokens next to them.
        return new ServiceSettings
        {
            RemoteConfigSource = StandInRemoteConfig.IsUrl(remote) || remote.Length == 0 ? remote : Path.GetFullPath(remote, AppContext.BaseDirectory),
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
                LevelWin5 = Token("attributionLevelWin5", tokens.LevelWin5),
                LevelWin10 = Token("attributionLevelWin10", tokens.LevelWin10),
                LevelWin15 = Token("attributionLevelWin15", tokens.LevelWin15),
                LevelWin20 = Token("attributionLevelWin20", tokens.LevelWin20),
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
                Salt = ReadChecked(values, "saveSalt", save.Salt, source, IsSalt, "an even number of hexadecimal digits"),
            },
        };
    }

    /// <summary>
    /// Accepts "ab12" and "AB12", and refuses "abc" for its odd length, "xy" for its letters and an
    /// empty text. The length test comes first because All is true for an empty text and zero is
    /// even.
    /// </summary>
    private static bool IsSalt(string salt) => salt.Length > 0 && salt.Length % 2 == 0 && salt.All(char.IsAsciiHexDigit);
}
