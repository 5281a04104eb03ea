/*
 * Checks the ways popups close: by back key, by close button, and by claiming the last coin bonus
 * rung. Each test boots its own game, and OpenPopup and IsOpen turn a popup's short name into its
 * controller type so that one theory can serve them all. Timing matters, since Open and Back each
 * let one second pass after acting.
 */
using Motovex.Framework.Flow;

namespace Motovex.Screens.Tests;

public sealed class ScreenClosingTests
{
    public static TheoryData<string> Popups => ["settings", "daily", "battlepass", "rate", "coin"];

    [Theory]
    [MemberData(nameof(Popups))]
    public void Each_popup_closes_on_the_back_key_and_on_its_close_button(string popup)
    {
        using var game = new ScreenGame();
        // The coin bonus holds the back key for its first two seconds on a ready rung.
        var settle = popup == "coin" ? 2.5 : 0;

        OpenPopup(game, popup).Seconds(settle);
        Assert.True(IsOpen(game, popup));
        game.Back();
        Assert.False(IsOpen(game, popup));

        // Opened again in the same game, which also shows that the first closing left the popup
        // usable.
        OpenPopup(game, popup).Seconds(settle);
        game.Tap("Close").Seconds(1);
        Assert.False(IsOpen(game, popup));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_coin_bonus_opened_on_a_ready_rung_ignores_back_for_two_seconds()
    {
        using var game = new ScreenGame();
        // An end time of zero has already passed, so the rung is ready when the popup opens.
        game.Within(() => game.Info.TimeEnd = 0);
        game.Open<PopupRewardBonusController>();

        game.Back();
        Assert.True(game.IsOpen<PopupRewardBonusController>());
        // The first back key came about one second after opening; its own second and these 1.5
        // bring the next to about 3.5, past the two-second hold.
        game.Seconds(1.5).Back();
        Assert.False(game.IsOpen<PopupRewardBonusController>());
    }

    [Fact]
    public void Claiming_the_last_coin_bonus_rung_closes_the_coin_bonus_and_leaves_the_reward_screen_on_top()
    {
        using var game = new ScreenGame();
        var rungs = game.Within(() => game.Engine.Assets.Load<Data.Model.Catalogues.CoinBonusDataSO>(Data.Boot.DataAddresses.CoinBonus).CoinBonus.Length);
        // All rungs but one are already claimed, so the next claim is the last.
        game.Within(() => (game.Info.CountBonus, game.Info.TimeEnd) = (rungs - 1, 0));
        game.Open<PopupRewardBonusController>().Seconds(2.5);

        game.Tap("CLAIM").Seconds(1);
        Assert.Equal(rungs, game.Info.CountBonus);
        Assert.False(game.IsOpen<PopupRewardBonusController>());
        // Exactly one reward screen may be open, not merely at least one.
        Assert.Equal(1, game.OpenCount<RewardController>());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The names must match those in Popups and in IsOpen; a name without an arm here falls through
    /// to the coin bonus.
    /// </summary>
    private static ScreenGame OpenPopup(ScreenGame game, string popup) => popup switch
    {
        "settings" => game.Open<PopupSettingController>(),
        "daily" => game.Open<PopupDailyBonusController>(),
        "battlepass" => game.Open<PopupBattlePassController>(),
        "rate" => game.Open<PopupRateController>(),
        _ => game.Open<PopupRewardBonusController>(),
    };

    private static bool IsOpen(ScreenGame game, string popup) => popup switch
    {
        "settings" => game.IsOpen<PopupSettingController>(),
        "daily" => game.IsOpen<PopupDailyBonusController>(),
        "battlepass" => game.IsOpen<PopupBattlePassController>(),
        "rate" => game.IsOpen<PopupRateController>(),
        _ => game.IsOpen<PopupRewardBonusController>(),
    };
}
