/*
 * Runs the home screen's timed offers: the coin-bonus button, the free-cash ladder and the
 * interstitial. PreUpdate redraws the first two from saved data. The interstitial is a loop:
 * AdsCountdown lowers m_TimeShowAds once a second while the home is on top, CheckHomeAds then
 * shows the advertisement or puts it off, and ResetHomeAds reloads the interval and starts the
 * countdown again. The routine handles and remaining seconds are shared with the class's lifecycle
 * methods.
 */
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Home;

public sealed partial class MainMenuManager
{
    private const string BonusFormat = "<color=#ffffff><size=30>免费时间</size></color>\n{0}:{1:00}";

    /// <summary>The coin-bonus button and the free-cash amount, refreshed by the home sequencer.</summary>
    public override void PreUpdate()
    {
        RefreshBonusButton();
        WriteFreeCash();
    }

    private void RefreshBonusButton()
    {
        var info = m_GameInfoData.Data;
        var rungs = m_CoinBonus?.CoinBonus.Length ?? 0;
        // Without a bonus table there are 0 rungs, so the button is hidden.
        if (info.CountBonus >= rungs)
        {
            m_ButtonBonus?.SetActive(false);
            return;
        }
        m_ButtonBonus?.SetActive(true);
        var remaining = (DateTimeUtil.ToTime(info.TimeEnd) - TimeExtensions.UtcNow).TotalSeconds;
        if (remaining < 0)
        {
            SetBonusText(FreeText);
            return;
        }
        // A refresh can come while a countdown runs; stopping the old one keeps two from writing
        // the same label.
        StopRoutine(m_COBonus);
        if (m_TimeBonusText is not { } label)
            return;
        m_COBonus = StartRoutine(DateTimeUtil.CountDownRealtime(new TextTarget(text => label.Text = text), remaining,
            BonusCountdownText, 1.0f, () => SetBonusText(FreeText)));
    }

    /// <summary>The coin-bonus label for s seconds left: unpadded minutes, two-digit seconds.</summary>
    public static string BonusCountdownText(double s)
    {
        // For 125.7 seconds, 125 / 60 gives 2 minutes and 125.7 - 120 is cut to 5 seconds, shown
        // as 2:05.
        var minutes = (int)s / 60;
        var seconds = (int)(s - 60 * minutes);
        return string.Format(BonusFormat, minutes, seconds);
    }

    private void SetBonusText(string text)
    {
        if (m_TimeBonusText is not null)
            m_TimeBonusText.Text = text;
    }

    /// <summary>The rung the next free-cash claim pays.</summary>
    public int FreeCashRung => cash[Math.Min(m_GameInfoData.Data.CountFreeCash, cash.Length - 1)];

    private void WriteFreeCash()
    {
        if (m_FreeCashAmount is not null)
            m_FreeCashAmount.Text = "+" + FreeCashRung;
    }

    public void OnClick_FreeCash()
    {
        // The racing flag is checked at the tap; the grant waits for the reward callback and is
        // passed to the main thread, as it changes a label and opens a screen.
        if (!m_IsRacing)
            SessionServices.Current.ShowRewardVideo(() => MainThreadDispatcher.RunOnMainThread(GrantFreeCash), FreeCashPlacement);
    }

    private void GrantFreeCash()
    {
        // Read before CountFreeCash moves on, so the cash added and the amount shown come from the
        // same rung.
        var amount = FreeCashRung;
        var keys = m_FinanceData.IncreaseFinanceWithUiUpdateKey(FinanceType.Cash, amount);
        FLOW.EVENT?.Prefab<RewardController>().WithData(new RewardSendData
        {
            rewards = [new EconomicData { type = ItemType.Cash, amount = amount }],
            keyUpdate = [keys],
            chestType = ChestType.None,
            rewardType = RewardType.AdsReward,
        }).Add();
        var info = m_GameInfoData.Data;
        info.CountFreeCash++;
        // With three rungs the count goes 0, 1, 2 and back to 0.
        if (info.CountFreeCash >= cash.Length)
            info.CountFreeCash = 0;
        WriteFreeCash();
        StopRoutine(m_CountDownAds);
        GameManager.SaveAllGameData?.Invoke((int)SaveDataType.ALL);
    }

    /// <summary>
    /// The home interstitial: it comes after the remote interval of on-top seconds once the player's level is past the
    /// remote threshold. An interval of 0 or less switches it off rather than firing back to back.
    /// </summary>
    private void CheckHomeAds()
    {
        var remote = m_GameRemoteData.m_Data;
        var interval = remote?.time_showadsmenu ?? 0;
        var threshold = remote?.lv_adsmenu ?? 0;
        if (interval <= 0)
        {
            StopRoutine(m_CountDownAds);
            m_CountDownAds = null;
            return;
        }
        // The check made from OnActive on a fresh screen finds the initial seconds unspent, so it
        // only loads the remote interval. A threshold of 5 holds advertisements back until level
        // 6.
        if (m_TimeShowAds > 0 || !m_IsTopCanvas || threshold >= m_GamePlayData.CurrentLevel)
        {
            ResetHomeAds();
            return;
        }
        StopRoutine(m_CountDownAds);
        SessionServices.Current.ShowAdUnit(ResetHomeAds, AdsMenuPlacement, false);
    }

    private void ResetHomeAds()
    {
        m_TimeShowAds = m_GameRemoteData.m_Data?.time_showadsmenu ?? 0;
        RestartAdsCountdown();
    }

    /// <summary>
    /// Leaves m_TimeShowAds alone, so a refocus resumes with the seconds that were left.
    /// </summary>
    private void RestartAdsCountdown()
    {
        StopRoutine(m_CountDownAds);
        m_CountDownAds = (m_GameRemoteData.m_Data?.time_showadsmenu ?? 0) > 0 ? StartRoutine(AdsCountdown()) : null;
    }

    private IEnumerator<object?> AdsCountdown()
    {
        if (m_TimeShowAds <= 0)
        {
            CheckHomeAds();
            yield break;
        }
        while (true)
        {
            yield return m_DelayCountDown;
            // A covered home ends the routine before this second is counted; OnRefocus starts it
            // again.
            if (!m_IsTopCanvas)
                yield break;
            m_TimeShowAds--;
            if (m_TimeShowAds <= 0)
            {
                CheckHomeAds();
                yield break;
            }
        }
    }
}
