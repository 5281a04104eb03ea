/*
 * Checks when a rewarded request runs its completion: after the reward has been earned, and not
 * when the player leaves early or nothing is loaded. Each test loads the services, calls
 * ShowRewardVideo, lets a chosen time pass and ends the card by its button or the back key. The
 * tracking lines and counters then show which service handled the request, since the two keep
 * their books differently.
 */
using Motovex.Services.StandIns;

namespace Motovex.Services.Tests.Ads;

public sealed class RewardedTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_rewarded_completion_runs_only_for_a_player_who_watched_to_the_reward(bool mediation, bool watches)
    {
        // Only the mediation service loses its fill; the network keeps its own and takes over when
        // mediation is false.
        using var game = new AdsGame(configure: (service, _) => service.Rewarded.NoFill = !mediation).Loaded();
        var done = 0;
        game.Do(() => game.Ads.ShowRewardVideo(() => done++, "free_cash"));
        Assert.Equal(HouseCardKind.Rewarded, game.Card!.Kind);
        // Watching goes 0.2 s past the reward time. Leaving early relies on RewardSeconds being
        // longer than one second.
        game.Seconds(watches ? HouseCard.RewardSeconds + 0.2 : 1.0);
        Assert.Equal(watches, game.Card!.IsRewardEarned);
        game.TapClose().Settle();

        Assert.Equal(watches ? 1 : 0, done);
        var lines = game.Tracking.Lines;
        if (mediation)
        {
            // Left early, the mediation advertisement leaves no trace: no status, no count, the interval as it was.
            Assert.Equal(watches, lines.Contains("ad_status _succeed free_cash NONE _ads_reward"));
            Assert.Equal(watches ? 1 : 0, game.Info.Data.RewardAdsCount);
            Assert.Equal(watches, !game.Ads.doneAdsInterval);
        }
        else
        {
            // The network's close always restarts the interval, but only a reward counts as a success.
            var result = watches ? "_succeed" : "_fail";
            Assert.Contains($"ad_status {result} free_cash_admob NONE _ads_reward", lines);
            Assert.Equal(watches, lines.Contains("ml RewardedVideoAdRewardedEvent"));
            Assert.False(game.Ads.doneAdsInterval);
            // The network's rewards are not added to this count, even when the player watched to
            // the end.
            Assert.Equal(0, game.Info.Data.RewardAdsCount);
        }
    }

    [Fact]
    public void The_back_key_leaves_a_rewarded_advertisement_early_as_its_close_button_does()
    {
        using var game = new AdsGame().Loaded();
        var done = 0;
        game.Do(() => game.Ads.ShowRewardVideo(() => done++, "free_cash"));
        game.Seconds(1.0);

        // Escape acts as the back key. One second in, the reward is not yet earned, so the card
        // must go without running the completion.
        game.Host.Key(Motovex.Engine.Input.Key.Escape);
        game.Settle();

        Assert.Null(game.Card);
        Assert.Equal(0, done);
    }

    [Fact]
    public void A_rewarded_request_with_nothing_loaded_is_never_answered_and_says_so()
    {
        using var game = new AdsGame(configure: (service, network) =>
        {
            service.Rewarded.NoFill = true;
            network.Rewarded.NoFill = true;
        }).Loaded();
        var done = 0;
        game.Do(() => game.Ads.ShowRewardVideo(() => done++, "rw_OpenChest"));
        game.Settle();
        Assert.Null(game.Card);
        // Unlike an interstitial request, which completes even with nothing loaded, this one stays
        // unanswered, so a caller must not wait for its completion to go on.
        Assert.Equal(0, done);
        // The "_admob" suffix shows that the request had already passed to the network before it
        // was reported as failed.
        Assert.Contains("ad_status _fail rw_OpenChest_admob _yes _ads_reward", game.Tracking.Lines);
        Assert.Contains("now RewardedVideoAdNotReady_Admob", game.Tracking.Lines);
    }
}
