/*
 * Checks that the prize and gift pools of RuntimeData, spawned from the assets of a booted game,
 * offer only items the player does not own, including those unlocked after the spawn.
 */
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;

namespace Motovex.Data.Tests.Model;

public sealed class RuntimeDataTests
{
    [Fact]
    public void The_pools_hold_the_locked_items_and_a_prize_is_never_one_bought_since()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        game.Play.Vehicle.UnlockColor("c_4");
        var runtime = Spawn(game);
        Assert.Same(runtime, game.Within(() => RuntimeData.Instance));
        Assert.Equal(2, runtime.countAdsDie);
        // Nine of ten bodies are locked, and ten of twelve colors, as c_0 and c_4 are owned.
        Assert.Equal(9 + 10, runtime.m_Rewards.Count);
        Assert.Equal(["b_1", "b_2"], runtime.m_Rewards.Take(2));
        Assert.DoesNotContain("c_4", runtime.m_Rewards);
        Assert.Equal(7, runtime.RewardGift().Count);

        // The ids are copied before the loop, so unlocking cannot disturb the walk. Only c_7 is
        // left to win.
        foreach (var id in runtime.m_Rewards.Where(id => id != "c_7").ToList())
            game.Play.Vehicle.UnlockBody(id);
        game.Within(runtime.RandomReward);
        Assert.Equal("c_7", runtime.BestReward(out var index));
        runtime.RemoveReward(index);
        // With c_7 removed, the draw finds nothing and the best reward is null.
        game.Within(runtime.RandomReward);
        Assert.False(runtime.HasReward());
        Assert.Null(runtime.BestReward(out _));
    }

    [Fact]
    public void A_gift_already_owned_leaves_the_gift_pool()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var runtime = Spawn(game);
        game.Play.Vehicle.UnlockWheel("w_5");
        Assert.DoesNotContain("w_5", runtime.RewardGift());
    }

    private static RuntimeData Spawn(DataGame game) =>
        game.Within(() => DataAssets.CreateRuntimeData(game.Engine.Assets));
}
