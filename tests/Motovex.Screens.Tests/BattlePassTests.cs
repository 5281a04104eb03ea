using Motovex.Framework.Flow;
using Motovex.Screens.BattlePass;

namespace Motovex.Screens.Tests;

public sealed class BattlePassTests
{
    [Fact]
    public void A_skip_unlocks_the_first_level_whose_two_rewards_are_each_claimed_once()
    {
        using var game = new ScreenGame();
        game.Ads.HoldInterstitials = true;
        var cash = game.Cash;
        game.Open<PopupBattlePassController>();
        Assert.False(game.Shows("CLAIM"));

        // The skip pays once however often its advertisement is asked for.
        game.Tap("SKIP").Tap("SKIP");
        game.Within(game.Ads.CompleteAll);
        game.Seconds(1);
        Assert.Equal(1, game.Pass.level_batlepass);

        game.Tap("CLAIM", 0).Tap("CLAIM", 0);
        game.Within(game.Ads.CompleteAll);
        game.Seconds(1);

        Assert.Equal(cash + 100, game.Cash);
        Assert.Equal([true], game.Pass.unlock_itemfree!.Take(1));
        Assert.False(game.Pass.unlock_itemvip![0]);
        // The VIP reward of the same level is still there to claim.
        Assert.True(game.Shows("CLAIM"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Updates_keep_one_countdown_and_a_colour_on_both_tracks_is_owned_once()
    {
        using var game = new ScreenGame();
        game.Within(() => game.Pass.level_batlepass = 3);
        game.Open<PopupBattlePassController>().Seconds(2);
        var pass = game.Within(() => game.Engine.Scenes.FindAll<PopupBattlePassManager>().Single());
        var routines = game.Within(() => game.Engine.Routines.Count);

        // Refocus, claims and skips each update the popup, and each update replaces the countdown it had.
        game.Within(() =>
        {
            pass.OnRefocus();
            pass.OnRefocus();
            pass.ClaimReward(2, isVip: false);
            pass.ClaimReward(2, isVip: true);
            pass.ClaimReward(2, isVip: true);
        });
        game.Seconds(2);
        Assert.Equal(routines, game.Within(() => game.Engine.Routines.Count));

        // Row 2 gives the colour c_3 on both tracks: it joins the owned colours once.
        Assert.Single(game.Within(() => game.Play.Vehicle.unlockedColor!.FindAll(id => id == "c_3")));
        Assert.Equal((true, true), (game.Pass.unlock_itemfree![2], game.Pass.unlock_itemvip![2]));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_skip_left_early_changes_nothing_and_an_ended_season_closes_the_pass()
    {
        using var game = new ScreenGame();
        game.Open<PopupBattlePassController>().Tap("SKIP");
        game.Within(game.Ads.SkipAll);
        game.Seconds(1);
        Assert.Equal(0, game.Pass.level_batlepass);
        game.Back();

        game.Within(() => game.Play.Data.BattlePassData!.timeEndBattlePass = 20260101000000);
        game.Open<PopupBattlePassController>();

        Assert.False(game.IsOpen<PopupBattlePassController>());
    }
}
