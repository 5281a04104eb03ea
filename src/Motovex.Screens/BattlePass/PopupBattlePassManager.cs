/*
 * Runs the battle-pass popup: builds the rows, pays claims, skips levels and closes when the
 * season ends. OnActive builds the rows before UpdatePopup, which fills them from the saved pass
 * and restarts the countdown. A tap on a row comes back as RequestClaim or OnClick_Skip, which
 * shows an advertisement and queues the real work on the main thread. ClaimReward and Skip then
 * check the saved state again, change it and refresh the popup, since the pass may have moved on
 * while the advertisement ran.
 */
using System.Globalization;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Screens.Widgets;
using Motovex.Services.Analytics;
using Motovex.Toolkit.UI;
using SavedPass = Motovex.Data.Model.Player.ItemBattlePass;

namespace Motovex.Screens.BattlePass;

/// <summary>
/// The battle pass: one row per level with a free and a VIP reward, claimed after an interstitial; a rewarded
/// advertisement skips one level. A reward already claimed, or a skip for a level already passed, pays nothing.
/// </summary>
public sealed class PopupBattlePassManager : Component
{
    public const string ClaimFreePlacement = "Claim_Freebattlepass";
    public const string ClaimVipPlacement = "Claim_VIPbattlepass";
    public const string SkipPlacement = "skip_battlepass";

    public required GamePlayDataSO m_GamePlayData;
    public required FinanceDataSO m_FinanceData;
    public required BattlePassDataSO m_BattlePassData;

    /// <summary>Builds one row under the container.</summary>
    public required Func<Transform, ItemBattlePass> m_ItemPrefab;
    public required RectTransform m_ItemContainer;
    public required VerticalSortContent m_SortContent;
    public required Image m_FillAmount;
    public required TextLabel m_CurrentLevel;
    public required TextLabel m_FillAmountText;
    public required TextLabel m_TimeCountdown;
    public ItemBattlePass[] m_Content = [];

    private Routine? countdown;
    /// <summary>
    /// Set by the first Close and not cleared, so the countdown's end and a later refresh cannot
    /// ask for the close twice.
    /// </summary>
    private bool closing;

    /// <summary>
    /// Season and Pass assume saved data is present; both must be filled in before the popup is
    /// opened.
    /// </summary>
    private BattlePassData Season => m_GamePlayData.Data.BattlePassData!;

    private SavedPass Pass => Season.batlePass!;

    public void OnActive(object? data)
    {
        BuildRows();
        UpdatePopup();
    }

    public void OnRefocus() => UpdatePopup();

    public void RequestClaim(int id, bool isVip) =>
        SessionServices.Current.ShowAdUnit(() => MainThreadDispatcher.RunOnMainThread(() => ClaimReward(id, isVip)),
            isVip ? ClaimVipPlacement : ClaimFreePlacement, false);

    public void OnClick_Skip()
    {
        // The level is read at the tap, not at completion, so Skip can tell whether the pass has
        // moved since.
        var level = Pass.level_batlepass;
        SessionServices.Current.ShowRewardVideo(() => MainThreadDispatcher.RunOnMainThread(() => Skip(level)), SkipPlacement);
    }

    public void ClaimReward(int id, bool isVip)
    {
        // A missing list is created and stored in the pass itself, so the flag set below lands in
        // the saved data and not in a temporary list.
        var flags = isVip ? Pass.unlock_itemvip ??= [] : Pass.unlock_itemfree ??= [];
        var table = isVip ? m_BattlePassData.RewardVipData() : m_BattlePassData.RewardFreeData();
        // Levels are claimable strictly below the pass level: at level 3, ids 0 to 2 pass and id 3
        // is refused.
        if (id < 0 || id >= table.dataReward.Length || id >= Pass.level_batlepass || ItemBattlePass.IsSet(flags, id))
            return;
        // Pads the list with unclaimed entries up to id. With one entry and id 3, three are added,
        // giving four, and index 3 can be set.
        while (flags.Count <= id)
            flags.Add(false);
        // Marked before paying, so another call for the same id stops at the check above.
        flags[id] = true;
        Pay(table.dataReward[id]);
        // The advertisement can outlast the popup. The reward is still paid then, but the
        // destroyed labels and rows are left alone.
        if (!IsDestroyed)
            UpdatePopup();
    }

    /// <summary>
    /// Cash goes to the player's finances; other types are granted as a vehicle part when OfReward
    /// knows one for them, and otherwise give nothing.
    /// </summary>
    private void Pay(Item entry)
    {
        if (entry.rw == Type_RW.cash)
        {
            m_FinanceData.IncreaseFinance(FinanceType.Cash, entry.value);
            return;
        }
        if (VehicleParts.OfReward(entry.rw) is { } kind)
            m_GamePlayData.Vehicle.Grant(kind, entry.id_rw);
    }

    private void Skip(int level)
    {
        // Two completions asked for at level 4 advance the pass once: the first makes it 5, and
        // the second still carries 4 and stops here. The upper bound keeps the level from passing
        // the total.
        if (level != Pass.level_batlepass || level >= m_BattlePassData.GetTotalLevel())
            return;
        Pass.level_batlepass++;
        if (!IsDestroyed)
            UpdatePopup();
        AppEventTracker.PushEvent_Rewarded_Ads(SkipPlacement, true);
    }

    private void BuildRows()
    {
        // Rows are kept for the life of the popup; opening it again only refreshes them.
        if (m_Content.Length > 0)
            return;
        var total = m_BattlePassData.GetTotalLevel();
        m_Content = new ItemBattlePass[total];
        for (var i = 0; i < total; i++)
        {
            var row = m_ItemPrefab(m_ItemContainer);
            m_SortContent.AddChildRect((RectTransform)row.Transform);
            row.Initialization(this);
            row.SceneObject.SetActive(true);
            m_Content[i] = row;
        }
        // The layout is marked once, after the last row has been added.
        m_SortContent.SetDirty();
    }

    public void UpdatePopup()
    {
        m_BattlePassData.UpdateContentBar(out var text, out var fill);
        m_FillAmountText.Text = text;
        m_FillAmount.FillAmount = fill;
        // Only the label is capped; the saved level can be higher once the last level is passed.
        m_CurrentLevel.Text = Math.Min(Pass.level_batlepass, BattlePassDataSO.LastLevelIndex).ToString(CultureInfo.InvariantCulture);
        var left = (DateTimeUtil.ToTime(Season.timeEndBattlePass) - TimeExtensions.UtcNow).TotalSeconds;
        // One countdown at a time: each update replaces the one before.
        StopRoutine(countdown);
        countdown = null;
        // A season already over closes the popup without starting a countdown or redrawing the
        // rows.
        if (left <= 0)
        {
            Close();
            return;
        }
        countdown = StartRoutine(DateTimeUtil.CountDownRealtime(new LabelText(m_TimeCountdown), left, DateTimeUtil.ToStringType.LongTime, "", 1f, Close));
        var level = Pass.level_batlepass;
        for (var i = 0; i < m_Content.Length; i++)
            m_Content[i].UpdateData(i, i < level, i == level, Pass);
    }

    private void Close()
    {
        if (closing)
            return;
        closing = true;
        FLOW.EVENT?.CloseCanvas<PopupBattlePassController>();
    }
}
