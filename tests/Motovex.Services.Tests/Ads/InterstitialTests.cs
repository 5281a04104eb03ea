/*
 * Follows interstitial requests from the call to the close: which of the two services serves, when
 * the caller's completion runs, and what is counted and tracked. Fill and failures are configured
 * through AdsGame before the advertisement object is created, and Loaded then gives the services
 * time to load. Requests are made inside Do, and TapClose ends a card that is showing. Settle
 * follows a close because the completion and its bookkeeping may arrive in later frames.
 */
using Motovex.Services.Ads;
using Motovex.Services.StandIns;

namespace Motovex.Services.Tests.Ads;

public sealed class InterstitialTests
{
    /// <summary>
    /// Names the state of the two services for a case; the test turns each value into the fill,
    /// failure and enable switches below.
    /// </summary>
    public enum Serving
    {
        Mediation,
        /// <summary>
        /// The mediation service has fill but fails at the moment of showing. No card appears, yet
        /// the request completes and the interval restarts.
        /// </summary>
        MediationFailsToShow,
        Network,
        NetworkFailsToShow,
        NothingLoaded,
        /// <summary>
        /// Both services could serve here; only the remote value fullads_enable, set to 0, holds
        /// the advertisement back.
        /// </summary>
        SwitchedOff,
    }

    /// <summary>
    /// The second column says whether a card is up right after the request, the third whether the
    /// interval is running at the end. They differ for the two failures to show, which restart the
    /// interval without a card.
    /// </summary>
    [Theory]
    [InlineData(Serving.Mediation, true, true)]
    [InlineData(Serving.MediationFailsToShow, false, true)]
    [InlineData(Serving.Network, true, true)]
    [InlineData(Serving.NetworkFailsToShow, false, true)]
    [InlineData(Serving.NothingLoaded, false, false)]
    [InlineData(Serving.SwitchedOff, false, false)]
    public void An_interstitial_request_completes_exactly_once_whatever_happens(Serving serving, bool shows, bool closesInterval)
    {
        using var game = new AdsGame(fullAdsEnable: serving == Serving.SwitchedOff ? 0 : 1, configure: (mediation, network) =>
        {
            // The mediation service is asked first, so it must be without fill in each case meant
            // to reach the network, including the one where the network has nothing either.
            mediation.Interstitial.NoFill = serving is Serving.Network or Serving.NetworkFailsToShow or Serving.NothingLoaded;
            mediation.Interstitial.FailToShow = serving == Serving.MediationFailsToShow;
            network.Interstitial.NoFill = serving == Serving.NothingLoaded;
            network.Interstitial.FailToShow = serving == Serving.NetworkFailsToShow;
        }).Loaded();
        var done = 0;
        game.Do(() => game.Ads.ShowAdUnit(() => done++, "level_completed"));
        Assert.Equal(shows, game.Card is not null);
        if (shows)
        {
            // While the card is up the completion must wait, so the count is still 0 after two
            // seconds.
            game.Seconds(2);
            Assert.Equal(0, done);
            game.TapClose();
        }
        // The extra seconds leave room for a late second completion, so a count of 1 means exactly
        // once.
        game.Settle().Seconds(3);
        Assert.Equal(1, done);
        Assert.Equal(closesInterval, !game.Ads.doneAdsInterval);
    }

    [Fact]
    public void Interstitials_are_paced_by_the_remote_interval_and_start_advertisements_are_not()
    {
        using var game = new AdsGame(interval: 30).Loaded();
        var done = 0;
        game.Do(() => game.Ads.ShowAdUnit(() => done++, "level_completed"));
        // One second of settling plus nine makes 10 s, well inside the 30 s interval, so the next
        // request completes without a card.
        game.TapClose().Settle().Seconds(9);

        game.Do(() => game.Ads.ShowAdUnit(() => done++, "player_die"));
        Assert.Null(game.Card);
        Assert.Equal(2, done);

        game.Do(() => game.Ads.ShowAdUnit_StartAds(() => done++, "start_app"));
        Assert.NotNull(game.Card);
        // 1 + 31 = 32 s pass after this close, which exceeds the 30 s interval even if counted
        // from the start advertisement.
        game.TapClose().Settle().Seconds(31);

        game.Do(() => game.Ads.ShowAdUnit(() => done++, "ads_menu"));
        Assert.NotNull(game.Card);
        game.TapClose().Settle();
        Assert.Equal(4, done);
        // Four requests completed but three showed a card; the one held back by the interval is
        // not counted.
        Assert.Equal(3, game.Info.Data.FullAdsCount);
    }

    [Fact]
    public void Without_fill_from_the_mediation_service_the_network_serves_and_its_callbacks_reach_the_main_thread()
    {
        using var game = new AdsGame(configure: (mediation, _) => mediation.Interstitial.NoFill = true).Loaded();
        int? completedOn = null;
        int? closedOn = null;
        // The handler is attached to the advertisement already loaded, before it is shown, and
        // notes the thread on which the close is raised.
        game.Do(() => game.Admob.interstitialAd!.OnAdFullScreenContentClosed += () => closedOn = Environment.CurrentManagedThreadId);
        game.Do(() => game.Ads.ShowAdUnit(() => completedOn = Environment.CurrentManagedThreadId, "player_die"));
        Assert.Equal(HouseCardKind.Interstitial, game.Card!.Kind);
        Assert.Equal("player_die_admob", game.Within(() => AdsManagerAdmob.forceAdsPosition));
        game.Seconds(0.1);
        Assert.Equal(0f, game.Engine.Audio.Volume);

        // The card vanishes with the tap, but the close is raised on the network's thread and the
        // completion runs on the main one, so the test waits for it rather than asserting at once.
        game.TapClose().Until(() => completedOn is not null, what: "the completion");
        Assert.Equal(game.Network.CallbackThreadId, closedOn);
        Assert.NotEqual(game.MainThreadId, closedOn);
        Assert.Equal(game.MainThreadId, completedOn);
        Assert.Equal(1f, game.Engine.Audio.Volume);
        game.Settle();
        Assert.All(game.Tracking.Threads, thread => Assert.Equal(game.MainThreadId, thread));
        Assert.Contains("ad_status _succeed player_die_admob NONE _force_ads", game.Tracking.Lines);
        Assert.Contains("format Interstitial 4000", game.Tracking.Lines);
        // An interstitial served by the network leaves this count alone, unlike those of the
        // mediation service.
        Assert.Equal(0, game.Info.Data.FullAdsCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_start_flags_say_which_service_has_loaded_an_interstitial(bool mediationFills, bool networkFills)
    {
        using var game = new AdsGame(configure: (mediation, network) =>
        {
            mediation.Interstitial.NoFill = !mediationFills;
            network.Interstitial.NoFill = !networkFills;
        });
        // Half a second is too early for either service to have loaded. Loaded adds four more, so
        // the flags are read again at 4.5 s.
        game.Seconds(0.5);
        Assert.False(game.Within(() => StartAdsFlags.OpenGameMaxAdsReady || StartAdsFlags.OpenGameAdModReady));
        game.Loaded();
        Assert.Equal((mediationFills, networkFills), game.Within(() => (StartAdsFlags.OpenGameMaxAdsReady, StartAdsFlags.OpenGameAdModReady)));
    }

    [Fact]
    public void A_request_while_another_waits_completes_at_once_and_a_completion_may_ask_for_the_next()
    {
        using var game = new AdsGame().Loaded();
        var (first, second, rewarded) = (0, 0, 0);
        // The completion itself makes a new request, so the finished one must no longer count as
        // waiting when its completion runs; otherwise the rewarded card would not appear.
        game.Do(() => game.Ads.ShowAdUnit(() =>
        {
            first++;
            game.Ads.ShowRewardVideo(() => rewarded++, "free_cash");
        }, "level_completed"));
        // The first card is still open, so this request completes immediately without one and
        // leaves the first request's placement in place.
        game.Do(() => game.Ads.ShowAdUnit_StartAds(() => second++, "return_game"));
        Assert.Equal((0, 1), (first, second));
        Assert.Equal("level_completed", game.Within(() => AdsManager.forceAdsPosition));

        game.TapClose().Settle();
        Assert.Equal(1, first);
        Assert.Equal(HouseCardKind.Rewarded, game.Card?.Kind);
        game.Seconds(3.5).TapClose().Settle();
        Assert.Equal((1, 1, 1), (first, second, rewarded));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_tenth_forced_advertisement_sends_its_milestone_only_from_the_third_active_day(int day, bool milestone)
    {
        using var game = new AdsGame().Loaded();
        // Starting from 9 makes the next shown advertisement the tenth: 9 + 1 = 10. Day 2 and day
        // 3 sit on either side of the milestone's limit, while the attribution and session events
        // go out on both.
        game.Info.Data.FullAdsCount = 9;
        game.Info.Data.DayActive = day;
        game.Do(() => game.Ads.ShowAdUnit(() => { }, "level_completed"));
        game.TapClose().Settle();
        Assert.Equal(milestone, game.Tracking.Has("ml fs_force_ad_success_10"));
        Assert.True(game.Tracking.Has("attribution fa10mv"));
        Assert.True(game.Tracking.Has("session1_fullads_10"));
        Assert.Equal(10, game.Info.Data.FullAdsCount);
    }
}
