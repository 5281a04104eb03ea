/*
 * Exercises the reward chest popup: the first chest is free, later ones wait for a rewarded
 * advertisement, and each pays its cash amount or the prize once. Popup builds a manager over six
 * bare animators whose clips report back when a chest has opened. Open clicks a chest and then
 * runs game time, because the reward arrives only after that animation event. Paid chests need two
 * steps: the click queues a request in the fake advertisements, and Earn completes it before more
 * time is run.
 */
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Screens.Chest;

namespace Motovex.Screens.Tests.Chest;

public sealed class ChestTests : IDisposable
{
    private static readonly int[] Amounts = [10, 20, 30, 40, 50, 60];

    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    private PopupRewardChestManager Popup(params string[] prizes)
    {
        var popup = game.Within(() =>
        {
            var runtime = RuntimeData.Instance ?? DataAssets.CreateRuntimeData(game.Engine.Assets);
            runtime.m_GamePlayData = game.Play;
            runtime.vehicleDataBase = game.Play.m_VehicleDataBase;
            runtime.m_Rewards.Clear();
            runtime.m_Rewards.AddRange(prizes);
            var root = new SceneObject("Chests", game.Root, withRectTransform: true);
            PopupRewardChestManager? manager = null;
            var chests = new Animator[PopupRewardChestManager.ChestCount];
            for (var i = 0; i < chests.Length; i++)
            {
                chests[i] = new SceneObject($"Chest {i}", root.Transform, withRectTransform: true).AddComponent<Animator>();
                // The clip's event at 0.5 seconds calls back into the manager, which does not
                // exist yet. The lambda captures the variable, not its value, so the assignment
                // below is seen by the time a clip plays.
                chests[i].Add(new AnimationClip(PopupRewardChestManager.m_OpenHash).On(0.5f, () => manager!.OnOpenChestComplete()));
            }
            manager = root.Attach(new PopupRewardChestManager
            {
                m_GamePlayData = game.Play,
                m_FinanceData = game.Finance,
                cash_bonus = [.. Amounts],
                m_AnimatorChest = chests,
            });
            manager.OnActive(null);
            return manager;
        });
        // Zeroed after the popup is active, so every later balance is exactly what the chests
        // paid.
        game.Cash = 0;
        return popup;
    }

    private void Open(PopupRewardChestManager popup, int id)
    {
        game.Within(() => popup.OnClick_OpenChest(id));
        // 0.7 seconds outlasts the event at 0.5, so a free chest has paid when this returns.
        game.Game.Driver.Seconds(0.7);
    }

    [Fact]
    public void The_first_chest_is_free_the_rest_cost_an_advertisement_and_each_pays_its_own_amount_once()
    {
        var popup = Popup("b_4");
        // The chest at m_IndexBest holds the prize instead of cash, so the cash checks use the
        // other five.
        var ordinary = Enumerable.Range(0, 6).Where(i => i != popup.m_IndexBest).ToArray();
        Open(popup, ordinary[0]);
        Assert.Empty(game.Ads.PendingRewarded);
        Assert.Equal(popup.m_RandomCashAmount[ordinary[0]], game.Cash);

        // The opened chest cannot be opened again, free or paid.
        Open(popup, ordinary[0]);
        Assert.Empty(game.Ads.PendingRewarded);

        var paid = game.Cash;
        Open(popup, ordinary[1]);
        Open(popup, ordinary[1]);
        // The chest is still closed while its advertisement is pending, so both clicks queue a
        // request. Both are then earned, yet the balance may grow by one amount only.
        Assert.Equal(2, game.Ads.PendingRewarded.Count);
        game.Within(game.Ads.Earn);
        game.Within(game.Ads.Earn);
        game.Game.Driver.Seconds(0.7);
        Assert.Equal(paid + popup.m_RandomCashAmount[ordinary[1]], game.Cash);
        // The shuffled amounts must still be the same six values, none lost or doubled.
        Assert.Equal(Amounts, popup.m_RandomCashAmount.Order());
    }

    [Fact]
    public void The_prize_chest_unlocks_its_body_once_and_after_the_sixth_chest_the_popup_closes_once()
    {
        var popup = Popup("b_4");
        for (var id = 0; id < 6; id++)
        {
            Open(popup, id);
            if (game.Ads.PendingRewarded.Count > 0)
                game.Within(game.Ads.Earn);
            game.Game.Driver.Seconds(0.7);
        }
        Assert.True(game.Within(() => game.Play.Vehicle.IsBodyUnlock("b_4")));
        // The six amounts sum to 210, and the prize chest's own amount is not paid: if it were 30,
        // the balance would be 180.
        Assert.Equal(Amounts.Sum() - popup.m_RandomCashAmount[popup.m_IndexBest], game.Cash);
        Assert.Empty(game.Within(() => RuntimeData.Instance!.m_Rewards));
        Assert.False(popup.isClosed);

        game.Game.Driver.Seconds(4);
        Assert.True(popup.isClosed);
    }

    [Fact]
    public void An_advertisement_not_completed_leaves_the_chests_open_to_another_try()
    {
        var popup = Popup();
        Open(popup, 0);
        Open(popup, 1);
        // Dropping the request without running its completion stands for an advertisement left
        // early.
        game.Ads.PendingRewarded.Clear();
        Assert.False(popup.IsOpened(1));

        Open(popup, 1);
        game.Within(game.Ads.Earn);
        game.Game.Driver.Seconds(0.7);
        Assert.True(popup.IsOpened(1));
    }
}
