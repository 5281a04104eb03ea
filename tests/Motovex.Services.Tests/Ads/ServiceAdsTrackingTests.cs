/*
 * Checks what the ad tracking singleton turns each kind of report into, by reading back the
 * in-memory event log of a ServiceGame. One test reports before readiness and another after
 * TRACKER.NotifyFirebaseReadyEvent, so together they show which calls pass through the readiness
 * gate. The last test sends paid impressions and follows them into the revenue totals that
 * RevenueAccounting keeps in the preferences. Analytics and attribution share one log, so events
 * are picked out by service name.
 */
using Motovex.Services.Ads;
using Motovex.Services.Analytics;
using Motovex.Services.StandIns;
using Motovex.Tracking;
using MediationAdInfo = Motovex.Services.Ads.MediationAdInfo;

namespace Motovex.Services.Tests.Ads;

public sealed class ServiceAdsTrackingTests
{
    private const string Analytics = StandInAnalytics.ServiceName;
    private const string Attribution = StandInAttribution.ServiceName;

    private static readonly ServiceAdsTracking Tracking = ServiceAdsTracking.Instance;

    /// <summary>
    /// Flattens an event to its name followed by name=value entries. Text wins, and the number is
    /// used when Text is null, written in the invariant culture so that the decimal point does not
    /// depend on the machine.
    /// </summary>
    private static string[] Described(ServiceEvent e) => [e.Name, .. e.Parameters.Select(p => p.Name + "=" + (p.Text ?? p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)))];

    [Fact]
    public void Gated_reports_wait_for_readiness_while_ungated_ones_and_attribution_go_at_once()
    {
        using var game = new ServiceGame();
        game.Within(() =>
        {
            // Readiness is not announced in this test, so this call and the next three leave
            // nothing in the log.
            Tracking.AdStatus(AdStatusText.Fail, "early", AdStatusText.Yes, AdStatusText.ForceAds);
            Tracking.LogEventML("early_ml");
            Tracking.PushEventMachineLearning("fs_force_ad_success_5");
            Tracking.PushEvent_FullAds_Session(1, 3);
            Tracking.LogEventFirebase("AppOpenAdLoaded");
            Tracking.TrackAttribution("fa5mvx");
        });
        Assert.Equal(["AppOpenAdLoaded"], game.Names(Analytics));
        Assert.Equal(["fa5mvx"], game.Names(Attribution));
    }

    [Fact]
    public void Once_ready_each_report_becomes_the_event_the_analytics_expects()
    {
        using var game = new ServiceGame();
        game.Within(() =>
        {
            TRACKER.NotifyFirebaseReadyEvent();
            // The readiness notice records an event of its own (the user id), so the log is
            // emptied to let the expected list start at the first report.
            game.Events.Clear();
            Tracking.AdStatus(AdStatusText.Fail, "garage_coins", AdStatusText.Yes, AdStatusText.AdsReward);
            // NONE fields are left out of the record, as the gate does for any record.
            Tracking.AdStatus(AdStatusText.Succeed, "level_end", AdStatusText.NONE, AdStatusText.ForceAds);
            Tracking.LogEventML("RewardedVideoAdDisplayedEvent");
            Tracking.PushEventMachineLearning("fs_force_ad_success_8");
            // A name outside the known milestones still goes out, unchanged, as the event name.
            Tracking.PushEventMachineLearning("not_a_milestone");
            // The first number follows the period and the second ends the name: 2 and 3 give
            // session2_fullads_3.
            Tracking.PushEvent_FullAds_Session(2, 3);
            Tracking.PushEvent_FullAds_DayActive(4, 1);
            Tracking.PushEvent_RewardedAds_Session(1, 5);
            Tracking.PushEvent_RewardedAds_DayActive(2, 2);
        });
        Assert.Equal(
        [
            ["ad_status", "status_result=_fail", "status_Ad_position=garage_coins", "status_internet=_yes", "action_name=_ads_reward"],
            ["ad_status", "status_result=_succeed", "status_Ad_position=level_end", "action_name=_force_ads"],
            ["RewardedVideoAdDisplayedEvent"],
            ["fs_force_ad_success_8"],
            ["not_a_milestone"],
            ["session2_fullads_3"],
            ["day4_fullads_1"],
            ["session1_rewardads_5"],
            ["day2_rewardads_2"],
        ], game.Events.Of(Analytics).Select(Described).ToArray());
    }

    [Fact]
    public void Paid_impressions_reach_the_accounting_in_dollars_with_their_format_totals()
    {
        using var game = new ServiceGame();
        var (banner, total) = game.Within(() =>
        {
            // Mediation revenue is already in dollars, while AdValue below counts millionths of
            // one, so 3_000 there is 0.003.
            Tracking.ImpressionSuccessEvent(new MediationAdInfo("6d0f3a91c4b27e58", StandInMediation.NetworkName, "level_end", 0.002), "Interstitial");
            Tracking.FormatRevenue(new AdValue(3_000, AdValuePrecision.Estimated), "Banner", "standin/banner");
            // An unknown format is dropped whole: the total stays 0.002 + 0.003 = 0.005 instead of
            // reaching 0.014, and there is no third paid_ad_impression.
            Tracking.FormatRevenue(new AdValue(9_000, AdValuePrecision.Precise), "Nonsense", "standin/other");
            var store = game.Engine.Preferences;
            return (store.GetFloat(RevenueAccounting.Total_Revenue_BannerAd), store.GetFloat(RevenueAccounting.Total_Revenue));
        });
        var paid = game.Events.Of(Analytics).Where(e => e.Name == "paid_ad_impression").ToArray();
        Assert.Equal(2, paid.Length);
        Assert.Equal(["Applovin", "6d0f3a91c4b27e58", "Interstitial", StandInMediation.NetworkName],
            [paid[0].Text("ad_platform"), paid[0].Text("ad_unit"), paid[0].Text("ad_format"), paid[0].Text("ad_network")]);
        Assert.Equal(["admob", "Banner", "Estimated", "standin/banner", "0.003"],
            [paid[1].Text("ad_platform"), paid[1].Text("ad_format"), paid[1].Text("precision"), paid[1].Text("ad_unit_name"), paid[1].Text("value")]);
        Assert.Single(game.Events.Of(Analytics), e => e.Name == "rev_banner_ad");
        Assert.Equal(0.003f, banner, 5);
        Assert.Equal(0.005f, total, 5);
        // This event can come from the mediation impression alone, because impressions reported
        // through the ad network path reach attribution without a token event.
        Assert.Contains(game.Events.Of(Attribution), e => e.Name == game.Within(() => GameServices.Tokens.MediationImpression));
    }
}
