/*
 * Follows paid ad impressions through RevenueAccounting by both of its routes: mediation
 * impressions, given in dollars, and ad network values, given in millionths. An impression adds to
 * totals in the preferences, to a cache that triggers a threshold event, and to the reports for
 * analytics and attribution. The tests compare the stored floats with the events in the log.
 * Readiness is not announced in these tests, so the events recorded here do not depend on the
 * gate.
 */
using Motovex.Services.Analytics;
using Motovex.Services.StandIns;
using AdValuePrecision = Motovex.Services.Ads.AdValuePrecision;

namespace Motovex.Services.Tests.Analytics;

public sealed class RevenueTests
{
    private const string Analytics = StandInAnalytics.ServiceName;
    private const string Attribution = StandInAttribution.ServiceName;

    [Fact]
    public void Accumulated_revenue_sends_the_threshold_event_and_starts_again_without_waiting_for_the_gate()
    {
        using var game = new ServiceGame();
        var cache = game.Within(() =>
        {
            // The first two amounts make 0.008, under the default threshold of 0.01. The third
            // brings the cache to 0.011, which sends the threshold event with the whole sum and
            // sets the cache back to 0, while Total_Revenue keeps 0.011.
            foreach (var revenue in new[] { 0.004, 0.004, 0.003 })
                RevenueAccounting.MediationImpression(new MediationAdInfo(revenue, "unit-7", "Unity", "level_completed"), "Interstitial");
            return game.Engine.Preferences.GetFloat(RevenueAccounting.TaichiTroasCache);
        });
        var threshold = Assert.Single(game.Events.Of(Analytics), e => e.Name == "ad_revenue_with_threshold");
        Assert.Equal("usd", threshold.Text("currency"));
        // The sum has been through float storage, so it is compared to four decimal places.
        Assert.Equal(0.011, threshold.Parameters[1].Number, 4);
        Assert.Equal(0f, cache);
        Assert.Equal(0.011f, game.Within(() => game.Engine.Preferences.GetFloat(RevenueAccounting.Total_Revenue)), 4);
        // Unity is not the ad network itself, so its impressions get an ad_impression event; AdMob
        // ones in the next test do not.
        Assert.Equal(3, game.Events.Of(Analytics).Count(e => e.Name == "ad_impression"));
        // Three impressions give two attribution events each, the ad revenue report and the event
        // named by token.
        Assert.Equal(6, game.Events.Of(Attribution).Count);
    }

    [Fact]
    public void A_mediation_impression_from_the_ad_network_gets_no_second_impression_event()
    {
        using var game = new ServiceGame();
        game.Within(() =>
        {
            // With a threshold of 5 the 0.02 below cannot send ad_revenue_with_threshold, which
            // would upset the exact list of names checked later.
            game.Engine.Preferences.SetFloat(RevenueAccounting.taichi_Threshold, 5f);
            RevenueAccounting.MediationImpression(new MediationAdInfo(0.02, "unit-1", "AdMob", "home"), "Rewarded_Video");
            // A null impression must be accepted and leave no event with either service.
            RevenueAccounting.MediationImpression(null, "Banner");
        });
        Assert.Equal(["paid_ad_impression"], game.Names(Analytics));
        var paid = game.Events.Of(Analytics)[0];
        Assert.Equal(["ad_platform", "ad_unit", "ad_format", "ad_network", "currency", "value"], paid.Parameters.Select(p => p.Name));
        Assert.Equal(("Applovin", "Rewarded_Video", 0.02), (paid.Text("ad_platform"), paid.Text("ad_format"), paid.Parameters[5].Number));
        var report = game.Events.Of(Attribution);
        Assert.Equal([StandInAttribution.AdRevenueName, GameServices.Tokens.MediationImpression], report.Select(e => e.Name));
        // Attribution is given the currency in upper case, whereas the threshold event sent to
        // analytics carries it in lower case.
        Assert.Equal(("applovin_max_sdk", "USD", "AdMob", "unit-1", "home"),
            (report[0].Text("source"), report[0].Text("currency"), report[0].Text("network"), report[0].Text("ad_unit"), report[0].Text("placement")));
        Assert.Equal("USD", report[1].Text("currency"));
    }

    [Fact]
    public void An_ad_network_impression_adds_to_its_format_total_and_reports_its_own_events()
    {
        using var game = new ServiceGame();
        var totals = game.Within(() =>
        {
            // 30_000 millionths are 0.03 dollars and the 1_000 below are 0.001, which gives the
            // total of 0.031.
            RevenueAccounting.InterstitialAdOnPaidEvent(new NetworkAdValue(30_000, AdValuePrecision.Precise), "ca-unit-3");
            RevenueAccounting.OnAppOpenAdPaid(new NetworkAdValue(1_000, AdValuePrecision.Estimated), "ca-unit-9");
            // A null value must not throw or count. HasKey is read below because GetFloat could
            // not tell a total that was never written from one of zero.
            RevenueAccounting.RewardedOnAdRevenuePaidEvent(null, "ca-unit-4");
            var store = game.Engine.Preferences;
            return (store.GetFloat(RevenueAccounting.Total_Revenue), store.GetFloat(RevenueAccounting.Total_Revenue_FullAd),
                store.GetFloat(RevenueAccounting.Total_Revenue_OpenAd), store.HasKey(RevenueAccounting.Total_Revenue_RewardAd));
        });
        Assert.Equal(0.031f, totals.Item1, 5);
        Assert.Equal((0.03f, 0.001f, false), (totals.Item2, totals.Item3, totals.Item4));
        // 0.03 passes the default threshold of 0.01; the next 0.001 only starts a new cache.
        Assert.Equal(["ad_revenue_with_threshold", "paid_ad_impression", "rev_full_ad", "paid_ad_impression", "rev_open_ad"], game.Names(Analytics));
        // The third event is rev_full_ad, after the threshold event and paid_ad_impression of the
        // same interstitial.
        var full = game.Events.Of(Analytics)[2];
        Assert.Equal(["ad_platform=admob", "ad_format=Interstitial", "currency=usd", "value=0.03", "precision=Precise", "ad_unit_name=ca-unit-3"],
            full.Parameters.Select(p => $"{p.Name}={p.Value}"));
        // Revenue from this route is labelled admob in the threshold event too, while mediation
        // impressions are labelled Applovin in their paid event.
        Assert.Equal("admob", game.Events.Of(Analytics)[0].Text("ad_platform"));
        // The ad network's impressions are reported to attribution without an event by token.
        Assert.Equal([StandInAttribution.AdRevenueName, StandInAttribution.AdRevenueName], game.Names(Attribution));
        Assert.Equal("admob_sdk", game.Events.Of(Attribution)[0].Text("source"));
    }
}
