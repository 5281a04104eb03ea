namespace Motovex.Services.Ads;

/// <summary>
/// The identifiers the build ships with: the mediation service's key and ad units, the ad network's ad units and the
/// attribution tokens of the forced-advertisement milestones. The defaults belong to the stand-ins, which accept any.
/// </summary>
public sealed record AdsSettings
{
    /// <summary>86 letters, digits, '-' and '_'.</summary>
    public string SdkKey { get; init; } = "mvx-standin-0c1d2e3f4a5b6c7d8e9f0a1b2c3d4e5f6a7b8c9d0e1f2a3b4c5d6e7f8a9b0c1d2e3f4a5b6c";

    /// <summary>Mediation ad units, 16 hexadecimal digits each.</summary>
    public string InterstitialAdUnitId { get; init; } = "6d0f3a91c4b27e58";

    public string RewardedAdUnitId { get; init; } = "a27c5e04f9d1b36e";

    public string BannerAdUnitId { get; init; } = "3e9b71d5c0a8f246";

    /// <summary>Ad network ad units.</summary>
    public string ad_id_interstitial { get; init; } = "standin/interstitial";

    public string ad_id_rewarded { get; init; } = "standin/rewarded";

    public string ad_id_openapp { get; init; } = "standin/app-open";

    /// <summary>Empty: the game's banner is the mediation one.</summary>
    public string ad_id_banner { get; init; } = "";

    /// <summary>Attribution tokens of the 5th, 8th and 10th forced advertisement; six lower-case letters or digits.</summary>
    public string ForcedAds5Token { get; init; } = "fa5mvx";

    public string ForcedAds8Token { get; init; } = "fa8mvx";

    public string ForcedAds10Token { get; init; } = "fa10mv";
}
