/*
 * Plays the daily bonus and the coin bonus through their popups, using button taps, a movable
 * clock and advertisements that the test completes or skips. Each claim is checked by its effects
 * on cash, on the saved rung and on the buttons shown. A claim opens a RewardController on top,
 * which a test closes before it goes on with the popup beneath. The last test compares how the two
 * reward enums map to car parts.
 */
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Vehicles;
using Motovex.Framework.Flow;
using Motovex.Screens.Bonuses;

namespace Motovex.Screens.Tests;

public sealed class BonusTests
{
    /// <summary>
    /// In seconds, the unit MoveClock is given.
    /// </summary>
    private const double Day = 24 * 3600;

    [Fact]
    public void A_daily_bonus_claim_pays_once_under_double_taps_and_while_its_advertisement_is_pending()
    {
        using var game = new ScreenGame();
        // Held advertisements stay pending until CompleteAll, which leaves time for the repeated
        // taps to come in between.
        game.Ads.HoldInterstitials = true;
        var cash = game.Cash;
        game.Open<PopupDailyBonusController>();
        Assert.True(game.Shows("CLAIM"));

        // Both offers tapped, twice each, while the first advertisement is still on screen.
        game.Tap("CLAIM").Tap("CLAIM").Tap("CLAIM x2").Tap("CLAIM x2");
        game.Within(game.Ads.CompleteAll);
        game.Seconds(1);

        // Rung 0 pays 200 once: the first tap wins, and neither the repeats nor the doubled offer
        // adds to it.
        Assert.Equal(cash + 200, game.Cash);
        Assert.Equal(1, game.Info.LevelDailyTask);
        Assert.Equal(1, game.OpenCount<RewardController>());
        Assert.False(game.Shows("CLAIM x2"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_daily_bonus_waits_a_day_after_a_claim_and_doubles_for_an_advertisement()
    {
        using var game = new ScreenGame();
        var cash = game.Cash;
        game.Open<PopupDailyBonusController>().Tap("CLAIM").Seconds(1);
        game.Within(() => FLOW.EVENT!.CloseCanvas<RewardController>());
        game.Seconds(1);
        Assert.True(game.Shows("CLAIM NOW"), string.Join("\n", game.Errors) + game.Texts + game.IsOpen<PopupDailyBonusController>());
        // Only hours and minutes are matched, because a few seconds of the day have already
        // passed.
        Assert.Contains(" 23:59:", game.Texts, StringComparison.Ordinal);
        game.Back();

        // Past midnight but short of a day: still waiting.
        game.MoveClock(Day - 60);
        game.Open<PopupDailyBonusController>();
        Assert.False(game.Shows("CLAIM x2"));
        game.Back();
        game.MoveClock(Day + 1);
        game.Open<PopupDailyBonusController>().Tap("CLAIM x2");
        game.Within(game.Ads.CompleteAll);
        game.Seconds(1);

        // The first claim pays rung 0's 200 and the second pays rung 1's 300 doubled: 200 + 600 =
        // 800.
        Assert.Equal(cash + 200 + 2 * 300, game.Cash);
        Assert.Equal(2, game.Info.LevelDailyTask);
    }

    [Fact]
    public void A_daily_claim_is_saved_with_the_ladder_moved_on_and_an_owned_item_is_not_listed_again()
    {
        using var game = new ScreenGame();
        var savedAt = new List<int>();
        // Notes the rung at the moment of each save, so the first entry tells whether the ladder
        // had moved before the reward was saved.
        game.Within(() => GameManager.SaveAllGameData += _ => savedAt.Add(game.Info.LevelDailyTask));
        game.Open<PopupDailyBonusController>().Tap("CLAIM").Seconds(1);
        // The cash rung's grant saves; the save already holds the next rung, so a crash now cannot pay rung 0 again.
        Assert.Equal(1, savedAt.First());
        game.Within(() => FLOW.EVENT!.CloseCanvas<RewardController>());
        game.Back();

        // Rung 2 gives the colour c_3, which the player already owns.
        game.Within(() =>
        {
            game.Info.LevelDailyTask = 2;
            // An end time of 0 lies in the past, so rung 2 can be claimed without moving the
            // clock.
            game.Info.TimeEndDailyBonus = 0;
            game.Play.Vehicle.UnlockColor("c_3");
        });
        game.Open<PopupDailyBonusController>().Tap("CLAIM").Seconds(1);

        // The ladder moves on even though the reward was already owned, so the player does not get
        // stuck on that rung.
        Assert.Equal(3, game.Info.LevelDailyTask);
        Assert.Single(game.Within(() => game.Play.Vehicle.unlockedColor!.FindAll(id => id == "c_3")));
    }

    [Fact]
    public void A_rewarded_advertisement_ends_the_daily_wait_and_one_left_early_changes_nothing()
    {
        using var game = new ScreenGame();
        game.Open<PopupDailyBonusController>().Tap("CLAIM").Seconds(1);
        game.Within(() => FLOW.EVENT!.CloseCanvas<RewardController>());
        game.Seconds(1);

        game.Tap("CLAIM NOW");
        // An advertisement left early must not end the wait; the same button then works when the
        // next one is watched to its end.
        game.Within(game.Ads.SkipAll);
        game.Seconds(1);
        Assert.False(game.Shows("CLAIM x2"));

        game.Tap("CLAIM NOW");
        game.Within(game.Ads.CompleteAll);
        game.Seconds(1);
        Assert.True(game.Shows("CLAIM x2"));
    }

    [Fact]
    public void The_coin_bonus_pays_its_rung_once_then_waits_for_the_next()
    {
        using var game = new ScreenGame();
        // Starts the ladder at rung 0 with no wait running, whatever a new game would hold.
        game.Within(() => (game.Info.CountBonus, game.Info.TimeEnd) = (0, 0));
        game.Ads.HoldInterstitials = true;
        var cash = game.Cash;
        game.Open<PopupRewardBonusController>().Seconds(2.5);

        game.Tap("CLAIM").Tap("CLAIM").Tap("CLAIM x2");
        game.Within(game.Ads.CompleteAll);
        game.Seconds(1);

        // Rung 0 pays 100 once; the doubled offer tapped last must not turn it into 200 or more.
        Assert.Equal(cash + 100, game.Cash);
        Assert.Equal(1, game.Info.CountBonus);
        Assert.Equal(1, game.OpenCount<RewardController>());
        // The reward screen on top is not what the popup closes: the popup now counts down the next rung's wait.
        Assert.True(game.IsOpen<PopupRewardBonusController>());
        // Matches a text that starts with 4:50 to 4:59, the five-minute wait less the seconds
        // already run.
        Assert.Contains("\n4:5", game.Texts, StringComparison.Ordinal);
    }

    [Fact]
    public void The_coin_bonus_timer_makes_the_next_rung_ready_when_it_runs_out()
    {
        using var game = new ScreenGame();
        game.Within(() => (game.Info.CountBonus, game.Info.TimeEnd) = (0, 0));
        game.Open<PopupRewardBonusController>().Seconds(2.5).Tap("CLAIM").Seconds(1);
        game.Within(() => FLOW.EVENT!.CloseCanvas<RewardController>());
        game.Seconds(1);
        Assert.False(game.Shows("CLAIM x2"));

        game.MoveClock(5 * 60);
        // The clock has been moved five minutes and the game now runs as long again, so the
        // popup's own countdown gets to its end while it stays open.
        game.Seconds(5 * 60 + 3);

        Assert.True(game.Shows("CLAIM x2"));
    }

    [Fact]
    public void The_daily_bonus_and_the_battle_pass_read_their_reward_kinds_as_the_same_car_parts()
    {
        // Enum.GetValues gives the kinds in order of value, so each expected entry stands for one
        // kind and null means no car part. A kind added to the enum makes the sequences differ in
        // length and fails the test.
        Assert.Equal(
            [null, null, null, VehiclePart.Body, VehiclePart.Color, VehiclePart.Wheel],
            Enum.GetValues<RW_Dailybonus>().Select(kind => VehicleParts.OfReward(kind)));
        // This enum has one kind without a car part where the daily one has three, so the two
        // cannot be converted by casting the number.
        Assert.Equal(
            [null, VehiclePart.Body, VehiclePart.Color, VehiclePart.Wheel],
            Enum.GetValues<Type_RW>().Select(kind => VehicleParts.OfReward(kind)));
    }
}
