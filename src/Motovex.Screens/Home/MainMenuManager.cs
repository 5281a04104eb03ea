using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Engine;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Toolkit.Audio;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Home;

/// <summary>
/// The home screen between races: starts the race (after a nitro or shield suggestion on some levels), runs the home
/// interstitial on a countdown of on-top seconds, shows the coin-bonus button and pays the free-cash ladder.
/// One instance serves one race start: the racing flag is never cleared.
/// </summary>
public sealed partial class MainMenuManager : HomeSubUI
{
    /// <summary>Seconds of the interstitial countdown before the remote interval is first read.</summary>
    public const int InitialAdsSeconds = 20;

    public const string AdsMenuPlacement = "ads_menu";
    public const string FreeCashPlacement = "free_cash";
    public const string FreeText = "FREE";

    private static readonly RunLocal<bool> changeAudioWhenActive = new();

    public GameRemoteDataSO m_GameRemoteData = null!;
    public FinanceDataSO m_FinanceData = null!;
    public GamePlayDataSO m_GamePlayData = null!;
    public GameInfoDataSO m_GameInfoData = null!;
    public SceneObject? m_SafeView;
    public MainMenuUIUpdate? m_UpdateController;
    public GamePlayManager? m_Manager;
    public bool m_IsTopCanvas;
    public CoinBonusDataSO? m_CoinBonus;
    public Routine? m_COBonus;
    public SceneObject? m_ButtonBonus;
    public TextLabel? m_TimeBonusText;
    public TextLabel? m_FreeCashAmount;

    /// <summary>The free-cash ladder: the cash paid by the claims in turn, repeating after the last rung.</summary>
    public int[] cash = [100];

    public BGMAudioControl? m_BGMControl;
    public int m_TimeShowAds = InitialAdsSeconds;
    public Routine? m_CountDownAds;
    public readonly WaitForSeconds m_DelayCountDown = new(1f);
    public bool m_IsRacing;
    public Canvas? m_FinanceBar;
    public Canvas? m_CashCanvas;

    /// <summary>
    /// The suggestion asked for at the start has opened. Until then a refocus comes from another screen that was still
    /// closing when the start was tapped, and it must not start the race under the suggestion still to come.
    /// </summary>
    private bool suggestionOpened;

    /// <summary>False when the run starts: the first home activation keeps the music already playing.</summary>
    public static bool m_ChangeAudioWhenActive
    {
        get => changeAudioWhenActive.Value;
        set => changeAudioWhenActive.Value = value;
    }

    public void OnActive(object? data)
    {
        m_Manager = data as GamePlayManager;
        if (m_ChangeAudioWhenActive)
            m_BGMControl?.Next();
        m_ChangeAudioWhenActive = true;
        CheckHomeAds();
        m_UpdateController = SceneObject.GetComponent<MainMenuUIUpdate>();
        m_UpdateController?.OnActive();
        m_UpdateController?.OnShow();
    }

    public void OnRootChange(CanvasControllerStatus status)
    {
        m_IsTopCanvas = status.HasFlag(CanvasControllerStatus.TopCanvas);
        m_SafeView?.SetActive(!status.HasFlag(CanvasControllerStatus.Obscured));
    }

    public void OnRefocus()
    {
        m_UpdateController?.OnRefocus();
        RestartAdsCountdown();
        // The race starts as the suggestion closes: the home is on top again once it has opened.
        if (m_IsRacing && suggestionOpened && m_IsTopCanvas)
            StartRace();
    }

    public void OnClosed(bool isLoad)
    {
        _ = isLoad;
        if (m_IsRacing)
            FLOW.EVENT?.Prefab<UIInGameController>().WithData(m_Manager).Add();
    }

    protected override void OnDisable() => StopAllRoutines();

    public void OnClick_StartGame()
    {
        if (m_IsRacing || m_Manager is null || !m_Manager.vehicleReady)
            return;
        m_IsRacing = true;
        var nitro = m_FinanceData.GetFinanceElement(FinanceType.Nitro)?.Value.Value ?? 0;
        var shield = m_FinanceData.GetFinanceElement(FinanceType.Shield)?.Value.Value ?? 0;
        var kind = SuggestionFor(m_GamePlayData.CurrentLevel, nitro, shield);
        if (kind is null)
        {
            StartRace();
            return;
        }
        if (m_FinanceBar is not null)
        {
            m_FinanceBar.OverrideSorting = true;
            m_FinanceBar.SortingOrder = 6;
        }
        // A suggestion that cannot open is no reason to stay at home.
        FLOW.EVENT?.Scene<PopupSuggestController>().WithData(kind.Value).OnLoadResult(result =>
        {
            if (result is null)
                StartRace();
            else
                suggestionOpened = true;
        }).Add();
    }

    /// <summary>
    /// The suggestion before a race at the given level: nitro on levels 3 and 5, shield on 4 and 8; from level 9 on,
    /// shield every sixth level from 14 and nitro every sixth from 11, each only with an empty stock.
    /// </summary>
    public static ItemType? SuggestionFor(int level, int nitroStock, int shieldStock)
    {
        if (level is 3 or 5)
            return ItemType.Nitro;
        if (level is 4 or 8)
            return ItemType.Shield;
        if (level < 9)
            return null;
        if ((level - 8) % 6 == 0 && shieldStock <= 0)
            return ItemType.Shield;
        if ((level - 11) % 6 == 0 && nitroStock <= 0)
            return ItemType.Nitro;
        return null;
    }

    private void StartRace()
    {
        if (m_Manager is not null)
            m_Manager.m_CarActorManager.carActorCompletedCount = 0;
        FLOW.EVENT?.CloseCanvas(-1);
    }

    // Once the start is taken the home screen only waits to hand over to the race: the currency bar, raised above the
    // suggestion popup, keeps its settings button within reach, and the other buttons would open over the start.
    public void OnClick_Garage()
    {
        if (m_IsRacing)
            return;
        FLOW.EVENT?.Scene<GarageController>()
            .WithData(m_Manager is null ? null : new OpenGarageSendData(m_Manager, GarageViewType.Garage))
            .OnLoadResult(result =>
            {
                if (result is Scene scene)
                    Engine.Scenes.SetActiveScene(scene);
            })
            .Add();
    }

    public void OnClick_Setting()
    {
        if (!m_IsRacing)
            FLOW.EVENT?.Prefab<PopupSettingController>().WithData(m_Manager?.m_MobileMotionBlur).Add();
    }

    public void OnClick_RewardBonus()
    {
        if (m_IsRacing)
            return;
        m_ButtonBonus?.SetActive(false);
        MainMenuUIUpdate.ResetUpdate();
        FLOW.EVENT?.Prefab<PopupRewardBonusController>().WithData(m_CashCanvas).Add();
    }

    public void OnClick_DailyReward()
    {
        if (!m_IsRacing)
            FLOW.EVENT?.Prefab<PopupDailyBonusController>().WithData(m_FinanceBar).Add();
    }
}
