using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Race.Session;
using Motovex.Screens.Widgets;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Bonuses;

/// <summary>
/// The daily bonus: a ladder claimed one rung a day, once after an interstitial or double after a rewarded
/// advertisement; a rewarded advertisement also ends the wait. A claim pays only for the rung that was ready when
/// it was asked for, so a second tap or a late advertisement completion pays nothing.
/// </summary>
public sealed class DailyBonusManager : Component
{
    public const string ClaimPlacement = "Claim_dailybonus";
    public const string ClaimX2Placement = "Claimx2_dailybonus";
    public const string NextDayPlacement = "Next_dailybonus";
    public const double WaitHours = 24;

    public required GamePlayDataSO m_GamePlayData;
    public required GameInfoDataSO m_GameInfoData;
    public required EconomicDataSO m_EconomicData;
    public required Data_Item m_DataDailyBonus;
    public Canvas? m_FinanceCanvas;
    public Item_DailyBonus[] ListItem = [];
    public required TextLabel m_TxtTime;
    public Sprite? m_SpriteCurrent;
    public Sprite? m_SpriteNormal;
    public Sprite? m_SpriteSpecial;
    public required SceneObject m_ButtonClaim;
    public required SceneObject m_ButtonX2;
    public required SceneObject m_ButtonNextDay;

    private Routine? countdown;

    private GameInfoData Info => m_GameInfoData.Data;

    public bool IsReady => RemainingSeconds() <= 0;

    public void OnActive(object? data)
    {
        m_FinanceCanvas = RaisedCanvas.Raise(data);
        InitItems();
        UpdatePopup();
    }

    public void OnClosed(bool isLoad)
    {
        RaisedCanvas.Lower(m_FinanceCanvas);
        StopCountdown();
    }

    public void OnClick_Claim()
    {
        var rung = Info.LevelDailyTask;
        SessionServices.Current.ShowAdUnit(() => Claim(rung, 1), ClaimPlacement, false);
    }

    public void OnClick_ClaimX2()
    {
        var rung = Info.LevelDailyTask;
        SessionServices.Current.ShowRewardVideo(() => Claim(rung, 2), ClaimX2Placement);
    }

    public void OnClick_NextDay()
    {
        var rung = Info.LevelDailyTask;
        SessionServices.Current.ShowRewardVideo(() => MainThreadDispatcher.RunOnMainThread(() => SkipWait(rung)), NextDayPlacement);
    }

    /// <summary>Pays rung <paramref name="rung"/> k times over, if it is still the ready rung.</summary>
    public void Claim(int rung, int k)
    {
        if (rung != Info.LevelDailyTask || !IsReady || rung >= m_DataDailyBonus.data_Item.Length)
            return;
        var item = m_DataDailyBonus.data_Item[rung];
        // The ladder moves on first: the grant below saves, and a save must never hold a paid rung as unclaimed.
        Advance();
        Pay(item, k);
        if (!IsDestroyed)
            UpdatePopup();
    }

    private void Advance()
    {
        Info.TimeEndDailyBonus = DateTimeUtil.ToLong(TimeExtensions.UtcNow.AddHours(WaitHours));
        Info.LevelDailyTask++;
        if (Info.LevelDailyTask >= RungCount)
        {
            Info.LevelDailyTask = 0;
            InitItems();
        }
    }

    private int RungCount => ListItem.Length > 0 ? ListItem.Length : m_DataDailyBonus.data_Item.Length;

    private void Pay(ItemData item, int k)
    {
        ItemType? currency = item.rw switch
        {
            RW_Dailybonus.cash => ItemType.Cash,
            RW_Dailybonus.nitro => ItemType.Nitro,
            RW_Dailybonus.shield => ItemType.Shield,
            _ => null,
        };
        if (currency is { } type)
        {
            m_EconomicData.OpenPopupReward([new EconomicData { type = type, amount = k * item.value }]);
            return;
        }
        if (VehicleParts.OfReward(item.rw) is { } kind)
            m_GamePlayData.Vehicle.Grant(kind, item.id_rw);
    }

    private void SkipWait(int rung)
    {
        if (rung != Info.LevelDailyTask || IsReady)
            return;
        Info.TimeEndDailyBonus = 0;
        if (!IsDestroyed)
            UpdatePopup();
    }

    private void InitItems()
    {
        for (var i = ListItem.Length - 1; i >= 0; i--)
        {
            if (i < m_DataDailyBonus.data_Item.Length)
                ListItem[i].InitData(m_DataDailyBonus.data_Item[i], i, m_SpriteNormal, m_SpriteSpecial);
        }
    }

    /// <summary>Seconds until the next rung may be claimed; 0 or less when it may be now.</summary>
    public double RemainingSeconds() =>
        Info.TimeEndDailyBonus <= 0 ? 0 : (DateTimeUtil.ToTime(Info.TimeEndDailyBonus) - TimeExtensions.UtcNow).TotalSeconds;

    public void UpdatePopup()
    {
        foreach (var item in ListItem)
            item.UiUpdate(Info.LevelDailyTask);
        var remaining = RemainingSeconds();
        var ready = remaining <= 0;
        m_ButtonClaim.SetActive(ready);
        m_ButtonX2.SetActive(ready);
        m_ButtonNextDay.SetActive(!ready);
        StopCountdown();
        m_TxtTime.SceneObject.SetActive(!ready);
        if (ready)
        {
            if (Info.LevelDailyTask < ListItem.Length)
                ListItem[Info.LevelDailyTask].IsCurrentTask(m_SpriteCurrent);
            return;
        }
        countdown = StartRoutine(DateTimeUtil.CountDownRealtime(new LabelText(m_TxtTime), remaining, CountdownTexts.DailyBonus, 1f, UpdatePopup));
    }

    private void StopCountdown()
    {
        StopAllRoutines();
        countdown = null;
    }
}
