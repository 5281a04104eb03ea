/*
 * Builds event names, advertisement-status records and user properties from plain values and hands
 * them to TRACKER. The counting helpers put their numbers into the event name itself and all end
 * in PushEvent, while the two advertisement outcomes share PushAdStatus.
 * PushEventMachineLearningSession alone also reports to the attribution service, which it calls
 * directly. There is no state here, so repeated calls send repeated events and counting is left to
 * the callers.
 */
using System.Globalization;
using Analytics;
using Motovex.Tracking;

namespace Motovex.Services.Analytics;

/// <summary>Reporting helpers beside the record layer; every one is gated by <see cref="TRACKER.IsReady"/>.</summary>
public static class AppEventTracker
{
    /// <summary>
    /// Differs from PushEvent_Force_Ads only in the action name, which is what tells the two kinds
    /// of advertisement apart in the event.
    /// </summary>
    public static void PushEvent_Rewarded_Ads(string position, bool succeeded) =>
        PushAdStatus(position, succeeded, Feature_AD_STATUS.ACTION_NAME._ads_reward);

    /// <summary>The level is not reported.</summary>
    public static void PushEvent_Force_Ads(string position, int level, bool succeeded) =>
        PushAdStatus(position, succeeded, Feature_AD_STATUS.ACTION_NAME._force_ads);

    /// <summary>
    /// The level travels as decimal text under the unlock_level property, so 12 is set as "12".
    /// </summary>
    public static void SetUserPropertyLevel(int value) => TRACKER.SetUserProperties(new USER_PROPERTIES
    {
        user_properties = USER_PROPERTIES.USER_PROPERTIES_TYPE.unlock_level,
        value = Decimal(value),
    });

    /// <summary>
    /// Both numbers become part of the name: session 3 with 5 advertisements sends
    /// "session3_fullads_5". Each pair is therefore a separate event, and changing the pattern
    /// starts new names.
    /// </summary>
    public static void PushEvent_FullAds_Session(int session, int adsCount) => PushEvent("session" + Decimal(session) + "_fullads_" + Decimal(adsCount));

    public static void PushEvent_FullAds_DayActive(int day, int adsCount) => PushEvent("day" + Decimal(day) + "_fullads_" + Decimal(adsCount));

    public static void PushEvent_RewardedAds_Session(int session, int adsCount) =>
        PushEvent("session" + Decimal(session) + "_rewardads_" + Decimal(adsCount));

    public static void PushEvent_RewardedAds_DayActive(int day, int adsCount) => PushEvent("day" + Decimal(day) + "_rewardads_" + Decimal(adsCount));

    public static void PushEventMachineLearning(ML_EVENT_TYPE eventType) => TRACKER.LogEventML(eventType);

    /// <summary>
    /// Lets a caller pass its test along with the event; a false condition sends nothing.
    /// </summary>
    public static void PushEventML(bool condition, ML_EVENT_TYPE eventType)
    {
        if (condition)
            TRACKER.LogEventML(eventType);
    }

    public static void PushEvent(string name) => TRACKER.LogEventML(name);

    public static void PushEvent_DayActive(int day) => PushEvent("day_active_" + Decimal(day));

    public static void PushEvent_LevelCompleted_Feature(int level) => PushEvent("level_completed_" + Decimal(level));

    /// <summary>
    /// The session milestones: analytics for sessions 2, 4 and 6, attribution for 1, 2, 4 and 6. Attribution does not
    /// wait for the analytics gate.
    /// </summary>
    public static void PushEventMachineLearningSession(int session)
    {
        var tokens = GameServices.Tokens;
        // Session 1 has a token but no milestone, and session 3 or 7 has neither, so nothing is
        // sent for it. The nullable type is needed because fs_total_session_2 has the value 0 and
        // could not be told from an absent milestone otherwise.
        var (milestone, token) = session switch
        {
            1 => ((ML_EVENT_TYPE?)null, tokens.Session1),
            2 => (ML_EVENT_TYPE.fs_total_session_2, tokens.Session2),
            4 => (ML_EVENT_TYPE.fs_total_session_4, tokens.Session4),
            6 => (ML_EVENT_TYPE.fs_total_session_6, tokens.Session6),
            _ => ((ML_EVENT_TYPE?)null, null),
        };
        if (milestone is { } type)
            PushEventMachineLearning(type);
        // Checked apart from the milestone, so that session 1 still reaches attribution.
        if (token is not null)
            GameServices.Attribution.TrackEvent(token);
    }

    /// <summary>
    /// Reachability is asked at the moment of the report, so the event carries the connection state
    /// at sending, not at the time the advertisement was requested.
    /// </summary>
    private static void PushAdStatus(string position, bool succeeded, Feature_AD_STATUS.ACTION_NAME action) =>
        TRACKER.LogEvent(new Feature_AD_STATUS
        {
            status_result = succeeded ? Feature_AD_STATUS.STATUS_RESULT._succeed : Feature_AD_STATUS.STATUS_RESULT._fail,
            status_Ad_position = position,
            status_internet = GameServices.Reachability() ? Feature_AD_STATUS.STATUS_INTERNET._yes : Feature_AD_STATUS.STATUS_INTERNET._no,
            action_name = action,
        });

    /// <summary>
    /// The invariant culture keeps event names and values the same on every machine.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
