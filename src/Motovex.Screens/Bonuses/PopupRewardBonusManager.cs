/*
 * Runs the coin-bonus popup, where cash rungs are claimed in order, each after a wait. UpdatePopup
 * picks the state from the saved count and end time: closed when no rung is left, ready through
 * ShowReady, or waiting on a countdown that ends in ShowReady. The click handlers note the current
 * rung and show an advertisement, whose completion calls Claim. Claim pays, sets the next wait,
 * advances the count, saves, and queues another UpdatePopup on the main thread.
 */
using System.Globalization;
using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Screens.Widgets;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Bonuses;

/// <summary>
/// The timed coin bonus: today's ladder of cash rungs, each ready when its wait has run out and paid once after an
/// interstitial or double after a rewarded advertisement. Only the rung that was ready when asked for is paid.
/// </summary>
public sealed class PopupRewardBonusManager : Component
{
    public const string ClaimPlacement = "collect_coinbonus";
    public const string ClaimX2Placement = "Claim_x2bonus";

    /// <summary>Seconds of game time before a popup opened on a ready rung lets the player claim or leave.</summary>
    public const float ReadyHoldSeconds = 2f;

    public required GameInfoDataSO m_GameInfoData;
    public required FinanceDataSO m_FinanceData;
    public Canvas? m_CanvasCash;
    public required CoinBonusDataSO m_CoinBonus;
    public required TextLabel m_CashText;
    public required TextLabel m_Time;
    public required TapToContinueAnimation m_TapToClaim;
    public required SceneObject m_X2Reward;
    public Routine? m_COBonus;
    /// <summary>
    /// Starts false, so a popup opened on a ready rung ignores back until the hold ends. A waiting
    /// rung allows it at once, and OnClick_Back clears it so that a second press does nothing.
    /// </summary>
    public bool m_CanBack;

    /// <summary>Closes this popup and no other; Content binds it to the popup's own listener.</summary>
    public Action? CloseSelf;

    private Routine? readyHold;
    private bool closing;

    private GameInfoData Info => m_GameInfoData.Data;

    public void OnActive(object? data)
    {
        m_CanvasCash = RaisedCanvas.Raise(data);
        UpdatePopup();
    }

    public void OnClosed(bool isLoad)
    {
        RaisedCanvas.Lower(m_CanvasCash);
        // Ends the countdown and the hold, which would otherwise go on to change a closed popup.
        StopAllRoutines();
    }

    public void OnClick_Claim()
    {
        // Kept from the moment of the tap, so a completion that arrives after the count has moved
        // no longer matches in Claim.
        var rung = Info.CountBonus;
        SessionServices.Current.ShowAdUnit(() => Claim(rung, 1), ClaimPlacement, false);
    }

    public void OnClick_ClaimX2()
    {
        var rung = Info.CountBonus;
        SessionServices.Current.ShowRewardVideo(() => Claim(rung, 2), ClaimX2Placement);
    }

    public void OnClick_Back()
    {
        if (!m_CanBack)
            return;
        m_CanBack = false;
        Close();
    }

    public double RemainingSeconds() => (DateTimeUtil.ToTime(Info.TimeEnd) - TimeExtensions.UtcNow).TotalSeconds;

    /// <summary>
    /// The count is tested first, which also keeps Claim's index inside the ladder. The wait must
    /// be below zero, as in UpdatePopup, so exactly 0 seconds left still counts as waiting.
    /// </summary>
    public bool IsReady => Info.CountBonus < m_CoinBonus.CoinBonus.Length && RemainingSeconds() < 0;

    /// <summary>Pays rung <paramref name="rung"/> k times over, if it is still the ready rung.</summary>
    public void Claim(int rung, int k)
    {
        // If single and double claims for rung 2 both complete, the first moves the count to 3 and
        // the second stops here.
        if (rung != Info.CountBonus || !IsReady)
            return;
        // A rung of 500 coins claimed with k = 2 pays 1000, and the reward popup shows the same
        // total.
        var amount = k * m_CoinBonus.CoinBonus[rung].coin;
        var keys = m_FinanceData.IncreaseFinanceWithUiUpdateKey(FinanceType.Cash, amount);
        FLOW.EVENT?.Prefab<RewardController>().WithData(new RewardSendData
        {
            rewards = [new EconomicData { type = ItemType.Cash, amount = amount }],
            keyUpdate = [keys],
            chestType = ChestType.None,
            rewardType = RewardType.AdsReward,
        }).Add();
        // The new wait and the new count go in before the save, so the saved game holds them
        // together with the cash just paid.
        m_CoinBonus.AddTimeBonus();
        Info.CountBonus++;
        GameManager.SaveAllGameData?.Invoke((int)SaveDataType.ALL);
        // The destroyed check sits inside the queued call because the popup may go away between
        // the claim and the refresh.
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            if (!IsDestroyed)
                UpdatePopup();
        });
        m_CanBack = true;
    }

    public void UpdatePopup()
    {
        // Past the last rung there is nothing to show, and the lookup below would run off the end
        // of the array.
        if (Info.CountBonus >= m_CoinBonus.CoinBonus.Length)
        {
            Close();
            return;
        }
        m_CashText.Text = m_CoinBonus.CoinBonus[Info.CountBonus].coin.ToString(CultureInfo.InvariantCulture);
        var remaining = RemainingSeconds();
        if (remaining < 0)
        {
            ShowReady();
            return;
        }
        m_CanBack = true;
        m_Time.SceneObject.SetActive(true);
        m_X2Reward.SetActive(false);
        m_TapToClaim.Hide();
        m_TapToClaim.DisableClick();
        // A hold left over from the previous rung would turn the claim tap back on during this
        // wait, so it is stopped along with the old countdown.
        StopRoutine(readyHold);
        StopRoutine(m_COBonus);
        m_COBonus = StartRoutine(DateTimeUtil.CountDownRealtime(new LabelText(m_Time), remaining, CountdownTexts.CoinBonus, 1f, ShowReady));
    }

    /// <summary>
    /// Reached from UpdatePopup when the wait is already over, or from the countdown when it runs
    /// out. The double reward shows at once, while the tap to claim waits for the hold.
    /// </summary>
    private void ShowReady()
    {
        m_Time.SceneObject.SetActive(false);
        m_X2Reward.SetActive(true);
        // Restarts the hold, so repeated refreshes leave one pending and not several.
        StopRoutine(readyHold);
        readyHold = StartRoutine(HoldThenEnableClaim());
    }

    private IEnumerator<object?> HoldThenEnableClaim()
    {
        yield return new WaitForSeconds(ReadyHoldSeconds);
        m_TapToClaim.ShowEnableClick();
        m_CanBack = true;
    }

    /// <summary>
    /// Several paths lead here, such as the back button and a refresh past the last rung; only the
    /// first one invokes CloseSelf.
    /// </summary>
    private void Close()
    {
        if (closing)
            return;
        closing = true;
        CloseSelf?.Invoke();
    }
}
