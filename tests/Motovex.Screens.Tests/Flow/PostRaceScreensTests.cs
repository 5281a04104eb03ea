using Motovex.Framework.Flow;
using Motovex.Screens.Chest;

namespace Motovex.Screens.Tests.Flow;

/// <summary>The gift screen as the game opens it, driven by the back key.</summary>
public sealed class PostRaceScreensTests
{
    [Fact]
    public void A_full_gift_bar_offers_its_part_and_the_back_key_waits_for_the_no_thanks()
    {
        using var game = new ScreenGame();
        game.Within(() => game.Info.Gift = 0.8f);
        game.Open<PopupGiftController>();
        game.Seconds(1);
        Assert.True(game.IsOpen<PopupGiftController>());
        Assert.True(game.Shows("Claim"));

        // Before its hint shows the gift holds the back key; afterwards the back key is its no-thanks, and the
        // full bar is spent on close.
        game.Back();
        Assert.True(game.IsOpen<PopupGiftController>());
        game.Seconds(2).Back();
        Assert.False(game.IsOpen<PopupGiftController>());
        Assert.Equal(0f, game.Info.Gift);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Tapping_the_free_chest_twice_pays_once_and_the_continue_closes_the_chests_and_nothing_else()
    {
        using var game = new ScreenGame();
        game.Open<PopupSettingController>();
        game.Open<PopupRewardChestController>().Seconds(1);
        var prize = game.Within(() => game.Engine.Scenes.FindAll<PopupRewardChestManager>().Single().m_IndexBest);
        var chest = $"Chest{(prize == 0 ? 2 : 1)}";
        var before = game.Cash;
        game.Tap(chest).Tap(chest).Seconds(2);
        var paid = game.Cash - before;
        Assert.True(paid > 0);
        Assert.Empty(game.Ads.Requested);

        // An opened chest stays opened; the next one waits for its advertisement and opens only once it is watched.
        game.Tap(chest).Seconds(2);
        Assert.Equal(before + paid, game.Cash);
        var next = prize == 5 ? 4 : 5;
        game.Tap($"Chest{next + 1}").Seconds(0.2);
        Assert.False(game.Within(() => game.Engine.Scenes.FindAll<PopupRewardChestManager>().Single().IsOpened(next)));
        Assert.Equal(before + paid, game.Cash);

        game.Tap("Continue").Seconds(1);
        Assert.False(game.IsOpen<PopupRewardChestController>());
        Assert.True(game.IsOpen<PopupSettingController>());
        Assert.Empty(game.Errors);
    }
}
