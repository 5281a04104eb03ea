using Motovex.Engine.Hosting;
using Motovex.Framework.Flow;
using Motovex.Screens.Chest;

namespace Motovex.Screens.Tests.Flow;

/// <summary>The gift and chest screens as the game opens them, driven by taps and the back key.</summary>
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

    public static TheoryData<string> GiftTroubles => new() { "claim left early", "claim never answered", "switched away while opening", "resized while opening" };

    /// <summary>Whatever becomes of the claim's advertisement, or of the window while the gift opens, its no-thanks leads on.</summary>
    [Theory]
    [MemberData(nameof(GiftTroubles))]
    public void A_full_gift_lets_the_player_on_whatever_becomes_of_its_advertisement_or_the_window(string trouble)
    {
        using var game = new ScreenGame();
        game.Within(() => game.Info.Gift = 0.8f);
        game.Within(() => FLOW.EVENT!.Prefab<PopupGiftController>().Add());
        game.Driver.Frames(3);
        if (trouble == "switched away while opening")
        {
            game.Host.Send(new FocusChanged(false));
            game.Host.Send(new PauseChanged(true));
            game.Driver.Frames(2);
            game.Host.Advance(30);
            game.Host.Send(new PauseChanged(false));
            game.Host.Send(new FocusChanged(true));
        }
        if (trouble == "resized while opening")
            game.Host.Resize(1280, 720);
        game.Seconds(2.2);
        if (trouble.StartsWith("claim", StringComparison.Ordinal))
        {
            game.Tap("Claim").Seconds(0.5);
            if (trouble == "claim left early")
                game.Ads.SkipAll();
        }

        game.Seconds(2).Back();
        Assert.False(game.IsOpen<PopupGiftController>());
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
