using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Toolkit.Animation;

namespace Motovex.Screens.Gift;

/// <summary>
/// The post-race gift: every showing fills the saved bar by a fifth; a full bar draws a locked wheel or spoiler from
/// the run's gift pool and offers it for one rewarded advertisement. It pays once, and a full bar is spent on close.
/// </summary>
public sealed class GiftItemManager : Component
{
    public const float Step = 0.2f;
    public const float FillSeconds = 1.5f;
    public const float HintDelaySeconds = 2f;
    public const string Placement = "unlock_rwgift";

    public GameInfoDataSO m_GameInfoData = null!;
    public GamePlayDataSO m_GamePlayData = null!;
    public SpoilerCollectionSO? m_SpoilerCollection;
    public VehicleDataBase? m_VehicleDataBase;
    public GamePlayManager? m_Manager;
    public SceneObject? m_GiftView;
    public Image? m_GiftProgress;
    public TextLabel? m_TextAmount;
    public Image? m_ImageReward;
    public SceneObject? m_ButtonReward;
    public TapToContinueAnimation? m_TapToContinue;
    public int m_IndexReward;
    public bool m_IsWheel;

    /// <summary>Looks up an item's icon by its art address.</summary>
    public Func<string, Sprite?>? IconLookup;

    /// <summary>Closes this popup and no other screen.</summary>
    public Action? CloseSelf;

    private bool drawn;
    private bool claimed;
    private bool closing;

    /// <summary>The pool entry on offer, none while nothing has been drawn.</summary>
    public string? Offered => drawn && Pool is { } pool && m_IndexReward < pool.Count ? pool[m_IndexReward] : null;

    private static List<string>? Pool => RuntimeData.Instance?.RewardGift();

    public void OnActive(object? data)
    {
        m_Manager = data as GamePlayManager;
        var info = m_GameInfoData.Data;
        m_GiftView?.SetActive(true);
        m_ImageReward?.SceneObject.SetActive(false);
        m_ButtonReward?.SetActive(false);
        if (m_GiftProgress is not null)
            m_GiftProgress.FillAmount = info.Gift;
        SetText(string.Format("{0}%", (int)(info.Gift * 100f)));
        info.Gift += Step;
    }

    public void OnShowComplete()
    {
        var target = m_GameInfoData.Data.Gift;
        var from = m_GiftProgress?.FillAmount ?? 0f;
        Tween.To(() => from, value =>
        {
            from = value;
            if (m_GiftProgress is not null)
                m_GiftProgress.FillAmount = value;
            SetText(string.Format("{0:0}%", value * 100f));
        }, target, FillSeconds).WithTarget(this).OnComplete(AfterFill);
    }

    /// <summary>A full bar draws the gift; a full bar over an empty pool has nothing to offer and closes like any other.</summary>
    public void AfterFill()
    {
        if (m_GameInfoData.Data.Gift < 1f || Pool is not { Count: > 0 } pool)
        {
            Close();
            return;
        }
        m_TextAmount?.SceneObject.SetActive(false);
        m_ButtonReward?.SetActive(true);
        StartRoutine(ShowHintLater());
        m_ImageReward?.SceneObject.SetActive(true);
        m_GiftView?.SetActive(false);
        m_IndexReward = Engine.Random.Range(0, pool.Count);
        drawn = true;
        var entry = pool[m_IndexReward];
        m_IsWheel = entry.StartsWith('w');
        var icon = m_IsWheel
            ? m_VehicleDataBase?.wheelDatas.FirstOrDefault(wheel => wheel.Name == entry)?.iconSprite
            : m_SpoilerCollection?.spoilerData[int.Parse(entry)].iconSprite;
        if (m_ImageReward is not null && icon is not null && IconLookup?.Invoke(icon) is { } sprite)
        {
            m_ImageReward.Sprite = sprite;
            m_ImageReward.PreserveAspect = true;
        }
    }

    private IEnumerator<object?> ShowHintLater()
    {
        yield return new WaitForSeconds(HintDelaySeconds);
        m_TapToContinue?.ShowEnableClick();
    }

    public void OnClick_Reward()
    {
        if (!drawn || claimed)
            return;
        SessionServices.Current.ShowRewardVideo(() => MainThreadDispatcher.RunOnMainThread(Claim), Placement);
    }

    private void Claim()
    {
        // Taps while the advertisement played may have asked for more than one; only the first earned one pays.
        if (claimed || Offered is not { } entry)
            return;
        claimed = true;
        StopAllRoutines();
        m_TapToContinue?.SceneObject.SetActive(false);
        if (m_IsWheel)
        {
            if (!m_GamePlayData.Vehicle.IsWheelUnlock(entry))
                m_GamePlayData.Vehicle.UnlockWheel(entry);
        }
        else if (m_GamePlayData.Data.Spoiler?.unlockitem is { } owned && int.Parse(entry) is var index && index < owned.Count)
            owned[index] = true;
        // By name: the unlock has already taken the entry out of the pool's view of what is still locked.
        RuntimeData.Instance?.m_RewardGift.Remove(entry);
        Close();
    }

    /// <summary>The way on: the popup closes once, however it is asked to.</summary>
    public void Close()
    {
        if (closing)
            return;
        closing = true;
        if (CloseSelf is { } close)
            close();
        else
            FLOW.EVENT?.CloseCanvas(-1);
    }

    public void OnClosed(bool isLoad)
    {
        _ = isLoad;
        if (m_GameInfoData.Data.Gift >= 1f)
            m_GameInfoData.Data.Gift = 0f;
        m_Manager?.HandleCompleted();
    }

    private void SetText(string text)
    {
        if (m_TextAmount is not null)
            m_TextAmount.Text = text;
    }
}
