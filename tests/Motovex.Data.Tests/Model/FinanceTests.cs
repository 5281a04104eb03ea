/*
 * Covers the player's currencies: spending, granting, grants that return label updates, saving on
 * focus loss, and reward lists. Each test boots a DataGame on its own temporary folder and changes
 * amounts through game.Finance or the economy asset. It then compares the stored amounts with what
 * the subscribers heard. A plain change is announced through OnFinanceDataChange, while a grant
 * with labels uses GetUIUpdateKey instead and leaves that event silent.
 */
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Persistence;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Toolkit.UI;

namespace Motovex.Data.Tests.Model;

public sealed class FinanceTests
{
    /// <summary>
    /// Columns are the cash held, the amount to spend, whether it is spent, and what is left.
    /// Spending exactly everything is allowed, one more is refused whole, and a negative amount is
    /// refused, as it would add cash. Spending 0 of 0 counts as spent and is announced.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0)]
    [InlineData(300, 300, true, 0)]
    [InlineData(300, 301, false, 300)]
    [InlineData(300, -1, false, 300)]
    [InlineData(300, 120, true, 180)]
    public void Spending_never_takes_an_amount_below_zero_and_tells_only_of_real_changes(int cash, int spend, bool spent, int left)
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var finance = game.Finance;
        finance.IncreaseFinance(FinanceType.Cash, cash);
        var heard = new List<(FinanceType, int)>();
        // Subscribed after the opening grant, so only the spending can be heard.
        finance.OnFinanceDataChange += (type, amount) => heard.Add((type, amount));
        Assert.Equal(spent, finance.DecreaseFinance(FinanceType.Cash, spend));
        Assert.Equal(left, finance.GetFinanceElement(FinanceType.Cash)!.Value.Value);
        Assert.Equal(spent ? [(FinanceType.Cash, left)] : [], heard);
    }

    [Fact]
    public void Grants_raise_their_event_once_refuse_negative_amounts_and_stop_at_the_top()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var finance = game.Finance;
        var heard = new List<(FinanceType, int)>();
        finance.OnFinanceDataChange += (type, amount) => heard.Add((type, amount));
        Assert.False(finance.IncreaseFinance(FinanceType.Nitro, -1));
        // 7 is a type that the finance data does not hold. This call and the negative one above
        // return false and raise no event, so neither appears in the heard list.
        Assert.False(finance.IncreaseFinance((FinanceType)7, 5));
        Assert.True(finance.IncreaseFinance(FinanceType.Nitro, 4));
        // Adding int.MaxValue twice would overflow an int. The amount stops at SafeInt.MaxValue
        // instead, and the second grant still succeeds and is announced although it changes
        // nothing.
        Assert.True(finance.IncreaseFinance(FinanceType.Cash, int.MaxValue));
        Assert.True(finance.IncreaseFinance(FinanceType.Cash, int.MaxValue));
        Assert.Equal([(FinanceType.Nitro, 4), (FinanceType.Cash, SafeInt.MaxValue), (FinanceType.Cash, SafeInt.MaxValue)], heard);
    }

    [Fact]
    public void A_grant_with_labels_returns_each_label_update_in_subscription_order_without_the_change_event()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot();
        var finance = game.Finance;
        // With no label subscribed there is nothing to return, but the grant is still made.
        Assert.Null(finance.IncreaseFinanceWithUiUpdateKey(FinanceType.Shield, 2));
        Assert.Equal(2, finance.GetFinanceElement(FinanceType.Shield)!.Value.Value);
        var calls = new List<string>();
        var changes = 0;
        finance.OnFinanceDataChange += (_, _) => changes++;
        // A subscriber is told the old and new amounts at once and returns an action for later.
        // Both moments go into calls, so the test can tell them apart.
        finance.GetUIUpdateKey += (type, from, to) => { calls.Add($"top {type} {from}->{to}"); return _ => calls.Add("top runs"); };
        finance.GetUIUpdateKey += (type, from, to) => { calls.Add($"shop {type} {from}->{to}"); return _ => calls.Add("shop runs"); };
        // Refused before any subscriber is asked, so calls stays empty for the check below.
        Assert.Null(finance.IncreaseFinanceWithUiUpdateKey(FinanceType.Shield, -3));
        var keys = finance.IncreaseFinanceWithUiUpdateKey(FinanceType.Shield, 3)!;
        // The subscribers are asked from last to first, yet the returned array follows the order
        // of subscription: keys[1] is the action of the shop, which subscribed second.
        Assert.Equal(["shop Shield 2->5", "top Shield 2->5"], calls);
        keys[1](0.5f);
        Assert.Equal("shop runs", calls[^1]);
        Assert.Equal((2, 0, 5), (keys.Length, changes, finance.GetFinanceElement(FinanceType.Shield)!.Value.Value));
    }

    [Fact]
    public void Losing_focus_masks_the_amounts_afresh_and_keeps_them()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot().CompleteLoading();
        game.Finance.IncreaseFinance(FinanceType.Cash, 777);
        // Focus loss also saves, but only once loading is complete. The amount must survive both
        // in memory and as a plain 777 in the file.
        game.Within(() => game.Engine.SetFocus(false));
        Assert.Equal(777, game.Finance.GetFinanceElement(FinanceType.Cash)!.Value.Value);
        Assert.Equal(777, (int)game.Saved("PlayerData")!["FinanceData"]!["Cash"]!["Value"]!);
    }

    [Fact]
    public void A_reward_list_grants_its_currencies_opens_the_reward_screen_and_saves()
    {
        using var folder = new TempFolder();
        using var game = new DataGame(folder.Path).Boot().CompleteLoading();
        var flow = new RecordingFlow();
        // Replaces the flow channel with one that records, so the screen request can be inspected.
        game.Within(() => FLOW.LinkEventChannel(GameAsset.Create<FlowEventChannelSO>("FlowEvent", channel => channel.Initialization(flow))));
        // One subscriber, so each currency grant yields an array of one action and not null.
        game.Finance.GetUIUpdateKey += (_, _, _) => _ => { };
        var economy = game.Load<EconomicDataSO>(DataAddresses.EconomicData);
        // Type 9 is no known item. It grants nothing but still gets a null entry in keyUpdate, so
        // the entries stay in step with the rewards.
        game.Within(() => economy.OpenPopupReward([new EconomicData { type = ItemType.Cash, amount = 100 }, new EconomicData { type = ItemType.Nitro, amount = 2 }, new EconomicData { type = (ItemType)9, amount = 1 }]));
        Assert.Equal((100, 2), (game.Finance.GetFinanceElement(FinanceType.Cash)!.Value.Value, game.Finance.GetFinanceElement(FinanceType.Nitro)!.Value.Value));
        var (screen, data) = Assert.Single(flow.Opened);
        Assert.Equal(nameof(RewardController), screen);
        var sent = Assert.IsType<RewardSendData>(data);
        Assert.Equal((3, ChestType.None, RewardType.GrantReward), (sent.keyUpdate.Count, sent.chestType, sent.rewardType));
        Assert.Single(sent.keyUpdate[0]!);
        Assert.Null(sent.keyUpdate[2]);
        // The test never asks for a save, so this amount reached the file through OpenPopupReward.
        Assert.Equal(100, (int)game.Saved("PlayerData")!["FinanceData"]!["Cash"]!["Value"]!);
    }
}
