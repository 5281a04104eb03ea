/*
 * Tests one card's unlock button for cash and advertisement prices, using GarageCard and mostly
 * real taps. Each test sets the cash first, taps, completes or drops any pending advertisement,
 * and then checks the balance, the label and the recorded unlocks.
 */
using Motovex.Data.Model.Vehicles;
using Motovex.Screens.Garage;

namespace Motovex.Screens.Tests.Garage;

public sealed class UnlockTests : IDisposable
{
    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cash_item_is_refused_when_short_and_paid_once_however_fast_it_is_tapped()
    {
        var card = new GarageCard(game, "b_test", new UnlockCost { useCash = true, amount = 1000 });
        // One short of the price, so the refusal is tested right at its edge.
        game.Cash = 999;
        game.Tap(card.UnlockRect);
        Assert.Equal(["钱不够"], game.Toasts);
        Assert.Equal(999, game.Cash);
        Assert.Empty(card.Unlocks);

        // Enough for two purchases, so a repeated charge would show as 500 instead of 1500. The
        // direct call after the taps reaches the handler even though the button is hidden by then.
        game.Cash = 2500;
        game.Tap(card.UnlockRect);
        game.Tap(card.UnlockRect);
        game.Within(card.Option.UnlockButtonClick);

        Assert.Equal(1500, game.Cash);
        Assert.Equal([("b_test", true)], card.Unlocks);
        Assert.True(game.Within(() => card.Option.m_Unlocked!.ActiveSelf && !card.UnlockRect.SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_advertisement_item_counts_each_earned_advertisement_once_and_unlocks_at_its_price()
    {
        var card = new GarageCard(game, "w_test", new UnlockCost { useCash = false, amount = 3 });
        game.Cash = 0;
        Assert.Equal("0/3", card.CostText);

        game.Tap(card.UnlockRect);
        Assert.Equal("unlock_w_test", game.Ads.PendingRewarded[0].Placement);
        game.Within(game.Ads.Earn);
        Assert.Equal("1/3", card.CostText);

        // Dropped advertisements count nothing.
        game.Tap(card.UnlockRect);
        // Clearing the list discards the completion unrun, so the count stays at 1 and two more
        // earned advertisements are needed.
        game.Ads.PendingRewarded.Clear();
        Assert.Equal("1/3", card.CostText);

        game.Tap(card.UnlockRect);
        game.Within(game.Ads.Earn);
        game.Tap(card.UnlockRect);
        game.Within(game.Ads.Earn);
        Assert.Equal([("w_test", false)], card.Unlocks);

        // Once unlocked the card asks for no further advertisement.
        game.Tap(card.UnlockRect);
        Assert.Empty(game.Ads.PendingRewarded);
        // Four advertisements were requested and three earned, and the stored counter holds only
        // the earned ones.
        Assert.Equal(3, game.Within(() => game.Info.Data.RewardedAdCounters!.Find(c => c.id == "w_test")!.count));
    }

    /// <summary>
    /// The ceiling itself is included: at exactly that much cash the advertisement is still
    /// offered, and one unit more ends the offer.
    /// </summary>
    [Theory]
    [InlineData(ButtonVehicleOption.AdsCashCeiling, true)]
    [InlineData(ButtonVehicleOption.AdsCashCeiling + 1, false)]
    public void The_advertisement_price_is_offered_only_up_to_the_cash_ceiling(int cash, bool offered)
    {
        var card = new GarageCard(game, "c_test", new UnlockCost { useCash = false, amount = 2 });
        game.Cash = cash;
        game.Tap(card.UnlockRect);
        Assert.Equal(offered, game.Ads.PendingRewarded.Count == 1);
    }
}
