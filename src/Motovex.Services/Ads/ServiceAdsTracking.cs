/*
 * Passes the advertisement code's reports on to four receivers: TRACKER (directly or through
 * AppEventTracker), the analytics service, the attribution service and RevenueAccounting. It keeps
 * no state of its own; its work is translation, turning texts into enum members and the ad values
 * into the records that accounting takes. The plain analytics event, the attribution event and the
 * revenue reports do not pass through TRACKER. FormatRevenue ends in the same network accounting
 * as the AdValue overload of ImpressionSuccessEvent, so one impression must go through only one of
 * them or it is counted twice.
 */
using Analytics;
using Motovex.Services.Analytics;
using Motovex.Tracking;

namespace Motovex.Services.Ads;

/// <summary>
/// The advertisement code's reports, sent on to the run's analytics gate, attribution and revenue accounting.
/// Main thread only, as the gate is.
/// </summary>
public sealed class ServiceAdsTracking : IAdsTracking
{
    public static readonly ServiceAdsTracking Instance = new();

    /// <summary>
    /// The texts must equal the member names, underscore included: "_succeed" gives
    /// STATUS_RESULT._succeed, while "succeed" gives NONE. The placement is free text and goes
    /// through unchanged.
    /// </summary>
    public void AdStatus(string status_result, string status_Ad_position, string status_internet, string action_name) =>
        TRACKER.LogEvent(new Feature_AD_STATUS
        {
            status_result = Member<Feature_AD_STATUS.STATUS_RESULT>(status_result),
            status_Ad_position = status_Ad_position,
            status_internet = Member<Feature_AD_STATUS.STATUS_INTERNET>(status_internet),
            action_name = Member<Feature_AD_STATUS.ACTION_NAME>(action_name),
        });

    public void LogEventML(string eventName) => TRACKER.LogEventML(eventName);

    /// <summary>
    /// Goes straight to the analytics service with an empty parameter list, unlike LogEventML,
    /// which goes through TRACKER.
    /// </summary>
    public void LogEventFirebase(string eventName) => GameServices.Analytics.LogEvent(eventName, []);

    public void PushEvent_FullAds_Session(int session, int adsCount) => AppEventTracker.PushEvent_FullAds_Session(session, adsCount);

    public void PushEvent_FullAds_DayActive(int day, int adsCount) => AppEventTracker.PushEvent_FullAds_DayActive(day, adsCount);

    public void PushEvent_RewardedAds_Session(int session, int adsCount) => AppEventTracker.PushEvent_RewardedAds_Session(session, adsCount);

    public void PushEvent_RewardedAds_DayActive(int day, int adsCount) => AppEventTracker.PushEvent_RewardedAds_DayActive(day, adsCount);

    /// <summary>A name that is no milestone member is still sent under its own name.</summary>
    public void PushEventMachineLearning(string eventType)
    {
        // The match is case-sensitive: "fs_level_win_5" takes the enum path, "FS_Level_Win_5" goes
        // out as plain text.
        if (Enum.TryParse<ML_EVENT_TYPE>(eventType, ignoreCase: false, out var member))
            AppEventTracker.PushEventMachineLearning(member);
        else
            TRACKER.LogEventML(eventType);
    }

    public void TrackAttribution(string token) => GameServices.Attribution.TrackEvent(token);

    /// <summary>
    /// The accounting record shares its name with this namespace's record but takes the revenue
    /// first, hence the full name and the reordered arguments.
    /// </summary>
    public void ImpressionSuccessEvent(MediationAdInfo adInfo, string ad_format) =>
        RevenueAccounting.MediationImpression(
            new Motovex.Services.Analytics.MediationAdInfo(adInfo.Revenue, adInfo.AdUnitIdentifier, adInfo.NetworkName, adInfo.Placement), ad_format);

    /// <summary>
    /// Accounting reports the placement given here as the event's "ad_format".
    /// </summary>
    public void ImpressionSuccessEvent(AdValue adValue, string placement, string ad_unit_id) =>
        RevenueAccounting.NetworkImpression(ToAccounting(adValue), placement, ad_unit_id);

    /// <summary>A format text outside the four is not accounted.</summary>
    public void FormatRevenue(AdValue adValue, string ad_format, string ad_unit_id)
    {
        var value = ToAccounting(adValue);
        switch (ad_format)
        {
            // Each case adds to the overall total and to its own format's total; with another text
            // neither changes.
            case "Open_Ad":
                RevenueAccounting.OnAppOpenAdPaid(value, ad_unit_id);
                break;
            case "Banner":
                RevenueAccounting.BannerOnAdRevenuePaidEvent(value, ad_unit_id);
                break;
            case "Interstitial":
                RevenueAccounting.InterstitialAdOnPaidEvent(value, ad_unit_id);
                break;
            case "Rewarded_Video":
                RevenueAccounting.RewardedOnAdRevenuePaidEvent(value, ad_unit_id);
                break;
        }
    }

    /// <summary>
    /// The value is handed over as millionths and divided later: 2500 is accounted as 0.0025
    /// dollars.
    /// </summary>
    private static NetworkAdValue ToAccounting(AdValue adValue) => new(adValue.Value, adValue.Precision);

    // An unknown text becomes NONE, which the gate leaves out of the event.
    private static T Member<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: false, out var member) ? member : default;
}
