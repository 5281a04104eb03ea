using Motovex.Engine.Hosting;

namespace Motovex.Services.Analytics;

/// <summary>
/// The accounting both advertisement managers run for each paid impression, on the main thread: running totals in the
/// preference store, a threshold event for accumulated revenue, the impression events and the attribution reports.
/// None of it waits for the analytics gate. An impression without data does nothing.
/// </summary>
public static class RevenueAccounting
{
    public const string Total_Revenue = "Total_Revenue";
    public const string TaichiTroasCache = "TaichiTroasCache";
    public const string taichi_Threshold = "taichi_Threshold";
    public const string Total_Revenue_OpenAd = "Total_Revenue_OpenAd";
    public const string Total_Revenue_BannerAd = "Total_Revenue_BannerAd";
    public const string Total_Revenue_FullAd = "Total_Revenue_FullAd";
    public const string Total_Revenue_RewardAd = "Total_Revenue_RewardAd";
    public const float DefaultThreshold = 0.01f;

    /// <summary>The names under which the mediation service reports the ad network that has its own impression events.</summary>
    public static readonly string[] Network_Admob = ["Google AdMob", "Google AdMob Native", "AdMob Native", "AdMob"];

    private static Preferences Store => Engine.Engine.Current.Preferences;

    private static IAnalyticsService Analytics => GameServices.Analytics;

    /// <summary>A mediation impression; <paramref name="ad_format"/> is "Interstitial", "Rewarded_Video" or "Banner".</summary>
    public static void MediationImpression(MediationAdInfo? adInfo, string ad_format)
    {
        if (adInfo is null)
            return;
        var revenue = adInfo.Revenue;
        AddTo(Total_Revenue, revenue);
        if (TakeThreshold(revenue) is { } reached)
            Analytics.LogEvent("ad_revenue_with_threshold", [EventParameter.Of("currency", "usd"), EventParameter.Of("value", reached)]);
        Analytics.LogEvent("paid_ad_impression",
        [
            EventParameter.Of("ad_platform", "Applovin"),
            EventParameter.Of("ad_unit", adInfo.AdUnitIdentifier),
            EventParameter.Of("ad_format", ad_format),
            EventParameter.Of("ad_network", adInfo.NetworkName),
            EventParameter.Of("currency", "usd"),
            EventParameter.Of("value", revenue),
        ]);
        if (Array.IndexOf(Network_Admob, adInfo.NetworkName) < 0)
        {
            Analytics.LogEvent("ad_impression",
            [
                EventParameter.Of("ad_unit", adInfo.AdUnitIdentifier),
                EventParameter.Of("ad_format", ad_format),
                EventParameter.Of("ad_network", adInfo.NetworkName),
                EventParameter.Of("currency", "usd"),
                EventParameter.Of("value", revenue),
            ]);
        }
        GameServices.Attribution.TrackAdRevenue(new AdRevenueReport("applovin_max_sdk", revenue, "USD", adInfo.NetworkName,
            adInfo.AdUnitIdentifier, adInfo.Placement));
        GameServices.Attribution.TrackEvent(GameServices.Tokens.MediationImpression, revenue, "USD");
    }

    /// <summary>An ad network impression; <paramref name="placement"/> is the ad format text. The value in US dollars, or null without data.</summary>
    public static double? NetworkImpression(NetworkAdValue? adInfo, string placement, string ad_unit_id)
    {
        if (adInfo is null)
            return null;
        var value = adInfo.ValueMicros / 1_000_000.0;
        AddTo(Total_Revenue, value);
        if (TakeThreshold(value) is { } reached)
        {
            Analytics.LogEvent("ad_revenue_with_threshold",
                [EventParameter.Of("ad_platform", "admob"), EventParameter.Of("currency", "usd"), EventParameter.Of("value", reached)]);
        }
        Analytics.LogEvent("paid_ad_impression",
        [
            EventParameter.Of("currency", "usd"),
            EventParameter.Of("value", value),
            EventParameter.Of("ad_platform", "admob"),
            EventParameter.Of("ad_format", placement),
            EventParameter.Of("precision", adInfo.Precision.ToString()),
            EventParameter.Of("ad_unit_name", ad_unit_id),
        ]);
        GameServices.Attribution.TrackAdRevenue(new AdRevenueReport("admob_sdk", value, "usd"));
        return value;
    }

    public static void OnAppOpenAdPaid(NetworkAdValue? adInfo, string ad_unit_id) =>
        FormatPaid(adInfo, ad_unit_id, "Open_Ad", Total_Revenue_OpenAd, "rev_open_ad");

    public static void BannerOnAdRevenuePaidEvent(NetworkAdValue? adInfo, string ad_unit_id) =>
        FormatPaid(adInfo, ad_unit_id, "Banner", Total_Revenue_BannerAd, "rev_banner_ad");

    public static void InterstitialAdOnPaidEvent(NetworkAdValue? adInfo, string ad_unit_id) =>
        FormatPaid(adInfo, ad_unit_id, "Interstitial", Total_Revenue_FullAd, "rev_full_ad");

    public static void RewardedOnAdRevenuePaidEvent(NetworkAdValue? adInfo, string ad_unit_id) =>
        FormatPaid(adInfo, ad_unit_id, "Rewarded_Video", Total_Revenue_RewardAd, "rev_reward_ad");

    private static void FormatPaid(NetworkAdValue? adInfo, string ad_unit_id, string format, string total, string eventName)
    {
        if (NetworkImpression(adInfo, format, ad_unit_id) is not { } value)
            return;
        AddTo(total, value);
        Analytics.LogEvent(eventName,
        [
            EventParameter.Of("ad_platform", "admob"),
            EventParameter.Of("ad_format", format),
            EventParameter.Of("currency", "usd"),
            EventParameter.Of("value", value),
            EventParameter.Of("precision", adInfo!.Precision.ToString()),
            EventParameter.Of("ad_unit_name", ad_unit_id),
        ]);
    }

    private static void AddTo(string key, double amount) => Store.SetFloat(key, Store.GetFloat(key) + (float)amount);

    /// <summary>Adds to the cache; the accumulated amount when it reached the threshold (the cache then starts again from 0).</summary>
    private static float? TakeThreshold(double amount)
    {
        var cache = Store.GetFloat(TaichiTroasCache) + (float)amount;
        float? reached = null;
        if (Store.GetFloat(taichi_Threshold, DefaultThreshold) <= cache)
        {
            reached = cache;
            cache = 0f;
        }
        Store.SetFloat(TaichiTroasCache, cache);
        return reached;
    }
}
