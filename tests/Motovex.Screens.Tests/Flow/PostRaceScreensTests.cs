using Motovex.Framework.Flow;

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
}
