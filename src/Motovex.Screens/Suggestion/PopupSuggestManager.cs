using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Toolkit.Animation;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Suggestion;

/// <summary>
/// The offer of a nitro or a shield before a race, with the item turning in a live preview. The first nitro offer is
/// a free nitro; later ones, and every shield offer, pay for a rewarded advertisement. However it closes, the home
/// screen starts the race on refocus. It grants once, however often its buttons are tapped.
/// </summary>
public sealed class PopupSuggestManager : Component
{
    public const int AdsNitro = 2;
    public const int AdsShield = 3;
    public const string NitroPlacement = "rw_nitropopup";
    public const string ShieldPlacement = "rw_shieldpopup";

    public GamePlayDataSO m_GamePlayData = null!;
    public FinanceDataSO m_FinanceData = null!;
    public TapToContinueAnimation? m_TapToNoThank;
    public RawImage? m_ImageTargetRender;
    public ItemType type;
    public RenderTexture? m_NitroPreviewTexture;
    public RenderTexture? m_ShieldPreviewTexture;
    public SceneObject? m_NitroView;
    public SceneObject? m_ShieldView;
    public SceneObject? m_TargetNitroView;
    public SceneObject? m_TargetShieldView;
    public Camera? m_NitroCamera;
    public Camera? m_ShieldCamera;
    public SceneObject? m_FreeNitroView;
    public SceneObject? m_OfferNitroView;

    /// <summary>Closes this popup and no other screen.</summary>
    public Action? CloseSelf;

    private bool granted;
    private bool closing;

    public void OnActive(object? data)
    {
        type = data is ItemType item ? item : ItemType.Cash;
        if (type == ItemType.Shield)
            PrepareShield();
        else if (type == ItemType.Nitro)
            PrepareNitro();
        else
            Log.Warning(string.Format("{0} not support", data ?? type));
        m_NitroView?.SetActive(type == ItemType.Nitro);
        m_ShieldView?.SetActive(type == ItemType.Shield);
    }

    private void PrepareNitro()
    {
        var free = !m_GamePlayData.Data.FreeNitro;
        m_FreeNitroView?.SetActive(free);
        m_OfferNitroView?.SetActive(!free);
        if (free)
            m_TapToNoThank?.SceneObject.SetActive(false);
        else
            m_TapToNoThank?.ShowEnableClick();
        m_TargetNitroView?.SetActive(true);
        m_NitroPreviewTexture = Preview(m_NitroCamera);
    }

    private void PrepareShield()
    {
        m_TargetShieldView?.SetActive(true);
        m_TapToNoThank?.ShowEnableClick();
        m_ShieldPreviewTexture = Preview(m_ShieldCamera);
    }

    /// <summary>A texture the size of the preview's rectangle in whole pixels, drawn by the item's camera.</summary>
    private RenderTexture? Preview(Camera? camera)
    {
        if (m_ImageTargetRender is null)
            return null;
        var rect = m_ImageTargetRender.RectTransform.Rect;
        var texture = new RenderTexture(Math.Max(1, (int)rect.Width), Math.Max(1, (int)rect.Height));
        m_ImageTargetRender.Texture = texture;
        if (camera is not null)
            camera.TargetTexture = texture;
        return texture;
    }

    public void OnRefocus() => Close();

    /// <summary>The popup closes once, however it is asked to; the home screen then starts the race.</summary>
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

    public void OnClick_GetFreeNitro()
    {
        if (granted || m_GamePlayData.Data.FreeNitro)
            return;
        granted = true;
        m_FinanceData.IncreaseFinance(FinanceType.Nitro, 1);
        m_GamePlayData.Data.FreeNitro = true;
        Close();
    }

    public void OnClick_AdsNitro() =>
        SessionServices.Current.ShowRewardVideo(() => OnShowAdsCompleted(FinanceType.Nitro, AdsNitro, ItemType.Nitro), NitroPlacement);

    public void OnClick_AdsShield() =>
        SessionServices.Current.ShowRewardVideo(() => OnShowAdsCompleted(FinanceType.Shield, AdsShield, ItemType.Shield), ShieldPlacement);

    public void OnShowAdsCompleted(FinanceType financeType, int amount, ItemType itemType)
    {
        if (granted)
            return;
        granted = true;
        var keys = m_FinanceData.IncreaseFinanceWithUiUpdateKey(financeType, amount);
        FLOW.EVENT?.Prefab<RewardController>().WithData(new RewardSendData
        {
            rewards = [new EconomicData { type = itemType, amount = amount }],
            keyUpdate = [keys],
            chestType = ChestType.None,
            rewardType = RewardType.AdsReward,
        }).Add();
        GameManager.SaveAllGameData?.Invoke((int)SaveDataType.ALL);
    }

    protected override void OnDestroy()
    {
        if (m_NitroCamera is not null && m_NitroCamera.TargetTexture == m_NitroPreviewTexture)
            m_NitroCamera.TargetTexture = null;
        if (m_ShieldCamera is not null && m_ShieldCamera.TargetTexture == m_ShieldPreviewTexture)
            m_ShieldCamera.TargetTexture = null;
        m_NitroPreviewTexture = m_ShieldPreviewTexture = null;
    }
}
