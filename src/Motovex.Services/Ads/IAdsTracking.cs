namespace Motovex.Services.Ads;

/// <summary>
/// What the advertisement code tells analytics, attribution and the revenue accounting. Gated calls are dropped while
/// analytics is not ready; ungated ones and every revenue call go out at once. Called on the main thread only.
/// </summary>
public interface IAdsTracking
{
    /// <summary>An "ad_status" record; the texts are those of <see cref="AdStatusText"/>. Gated.</summary>
    void AdStatus(string status_result, string status_Ad_position, string status_internet, string action_name);

    /// <summary>A parameterless event. Gated.</summary>
    void LogEventML(string eventName);

    /// <summary>A parameterless event sent without waiting for analytics to be ready.</summary>
    void LogEventFirebase(string eventName);

    void PushEvent_FullAds_Session(int session, int adsCount);

    void PushEvent_FullAds_DayActive(int day, int adsCount);

    void PushEvent_RewardedAds_Session(int session, int adsCount);

    void PushEvent_RewardedAds_DayActive(int day, int adsCount);

    /// <summary>A milestone event named by its member, such as "fs_force_ad_success_5". Gated.</summary>
    void PushEventMachineLearning(string eventType);

    /// <summary>An attribution event by its token.</summary>
    void TrackAttribution(string token);

    /// <summary>A paid impression of the mediation service; <paramref name="ad_format"/> is "Interstitial", "Rewarded_Video" or "Banner".</summary>
    void ImpressionSuccessEvent(MediationAdInfo adInfo, string ad_format);

    /// <summary>A paid impression of the ad network; <paramref name="placement"/> is the ad format text.</summary>
    void ImpressionSuccessEvent(AdValue adValue, string placement, string ad_unit_id);

    /// <summary>After an ad network impression: its per-format total and event ("Open_Ad", "Banner", "Interstitial", "Rewarded_Video").</summary>
    void FormatRevenue(AdValue adValue, string ad_format, string ad_unit_id);
}
