/*
 * Implements IAdsTracking with empty bodies, so the advertisement code can make the same calls
 * whether or not the run reports anything. It has no state, so one shared instance is enough.
 */
namespace Motovex.Services.Ads;

/// <summary>Tracking that sends nothing, for a run without analytics.</summary>
public sealed class SilentAdsTracking : IAdsTracking
{
    public static readonly SilentAdsTracking Instance = new();

    public void AdStatus(string status_result, string status_Ad_position, string status_internet, string action_name)
    {
    }

    public void LogEventML(string eventName)
    {
    }

    public void LogEventFirebase(string eventName)
    {
    }

    public void PushEvent_FullAds_Session(int session, int adsCount)
    {
    }

    public void PushEvent_FullAds_DayActive(int day, int adsCount)
    {
    }

    public void PushEvent_RewardedAds_Session(int session, int adsCount)
    {
    }

    public void PushEvent_RewardedAds_DayActive(int day, int adsCount)
    {
    }

    public void PushEventMachineLearning(string eventType)
    {
    }

    public void TrackAttribution(string token)
    {
    }

    /// <summary>
    /// Neither this nor the other revenue methods reach RevenueAccounting, so the stored totals and
    /// the threshold cache stay as they are, and not just the events are dropped.
    /// </summary>
    public void ImpressionSuccessEvent(MediationAdInfo adInfo, string ad_format)
    {
    }

    public void ImpressionSuccessEvent(AdValue adValue, string placement, string ad_unit_id)
    {
    }

    public void FormatRevenue(AdValue adValue, string ad_format, string ad_unit_id)
    {
    }
}
