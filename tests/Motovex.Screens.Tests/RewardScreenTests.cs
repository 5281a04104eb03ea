using Motovex.Data.Model.Finance;
using Motovex.Framework.Flow;
using Motovex.Screens.Rewards;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Tests;

public sealed class RewardScreenTests
{
    [Fact]
    public void The_reward_screen_waits_for_its_hint_then_closes_once_even_with_no_counter_to_fly_to()
    {
        using var game = new ScreenGame();
        var landed = 0;
        UiUpdateKey key = _ => landed++;
        var data = new RewardSendData
        {
            rewardType = RewardType.AdsReward,
            rewards = [new EconomicData { type = ItemType.Nitro, amount = 2 }, new EconomicData { type = ItemType.Cash, amount = 300 }],
            keyUpdate = [null, [key]],
        };
        game.Within(() => FLOW.EVENT!.Prefab<RewardController>().WithData(data).Add());
        game.Driver.Frames(3);

        // Tapped before the hint has faded in: nothing happens.
        game.Back();
        Assert.True(game.IsOpen<RewardController>());
        game.Seconds(2);
        Assert.True(game.Shows("CLAIM"), string.Join("\n", game.Errors) + game.Texts);
        var claim = game.Where("CLAIM");
        game.Driver.Tap(claim).Tap(claim);
        game.Back().Seconds(2);

        Assert.False(game.IsOpen<RewardController>());
        Assert.Equal(ItemType.Cash, data.rewards[0].type);
        Assert.Equal(1, landed);
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 0 }, new[] { 0 })]
    [InlineData(new[] { 0, 1, 1, 1, 1, 1, 1 }, new[] { 1, 1, 1, 1, 1, 0, 1 })]
    [InlineData(new[] { 0, 1, 1, 1, 1, 1, 1, 1 }, new[] { 1, 1, 0, 1, 1, 1, 1, 1 })]
    [InlineData(new[] { 1, 2, 1 }, new[] { 1, 2, 1 })]
    public void Cash_moves_into_its_slot_with_its_counter_updates(int[] kinds, int[] expected)
    {
        var keys = new List<UiUpdateKey[]?>();
        foreach (var _ in kinds)
            keys.Add([_ => { }]);
        var data = new RewardSendData { rewards = [.. kinds.Select(kind => new EconomicData { type = (ItemType)kind, amount = 1 })], keyUpdate = keys };
        var cashKeys = keys[Array.LastIndexOf(kinds, 0) is var c and >= 0 ? c : 0];

        RewardManager.MoveCashToItsSlot(data);

        Assert.Equal(expected, data.rewards.Select(reward => (int)reward.type));
        if (kinds.Contains(0))
            Assert.Same(cashKeys, data.keyUpdate[Array.IndexOf(expected, 0)]);
    }
}
