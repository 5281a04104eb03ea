using Motovex.Data.Boot;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Timing;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;
using Motovex.Race.Levels;

namespace Motovex.Race.Session;

public sealed partial class GamePlayManager
{
    /// <summary>Shown when a level file fails and the next one is tried.</summary>
    public const string LevelFailedToast = "Level failed to load";

    private static readonly WaitForSeconds startAdsPoll = new(StartAdsPollSeconds);

    /// <summary>Levels of the list tried since the saved one failed to load.</summary>
    private int failedLoads;

    /// <summary>The first level's start: load and place, wait a bounded time for the start advertisement, then home.</summary>
    private IEnumerator<object?> StartGame()
    {
        carPlaceInfoManager?.SceneObject.SetActive(false);
        LoadLevel(false);
        var polls = (float)(2 * (m_GameRemoteData.m_Data?.time_load_startads ?? 0));
        while (!IsReadyShow() && polls > 0f)
        {
            polls -= 1f;
            yield return startAdsPoll;
        }
        while (m_IsLoadingLevel)
            yield return null;
        SessionServices.Current.ShowAdUnit_StartAds(OnStartAdsCompleted, "start_app");
    }

    /// <summary>A start advertisement may be shown: the remote switch is off, or one has loaded.</summary>
    public bool IsReadyShow() =>
        (m_GameRemoteData.m_Data?.fullads_enable ?? 0) == 0 || OpenGameMaxAdsReady || OpenGameAdModReady || SessionServices.Current.StartAdLoaded;

    private void OnStartAdsCompleted() => FadeOff(OnLoadCompleted);

    private void OnLoadCompleted()
    {
        GameManager.IsStartGame = true;
        OpenHomeScreen();
    }

    private void LoadUI() => OpenHomeScreen();

    private void OpenHomeScreen()
    {
        FLOW.EVENT?.Prefab<MainMenuController>().WithData(this).Add();
        HomeScreenRequested?.Invoke(this);
    }

    /// <summary>Lowers the fade; without an overlay (a bare scene) the callback runs at once.</summary>
    private static void FadeOff(Action callback)
    {
        if (FLOW.LOADING is { } loading && loading.FADE.LoadingOff is not null)
            loading.FADE.Off(callback, null);
        else
            callback();
    }

    public void LoadLevel(bool fadeOff)
    {
        m_IsLoadingLevel = true;
        isPlayerCompleted = false;
        vehicleReady = false;
        carPlaceInfoManager?.SetMultiPlayerMode(false);
        carPlaceInfoManager?.SceneObject.SetActive(false);
        m_MobileMotionBlur?.SetEnabled(false);
        var level = m_GamePlayData.CurrentLevel + failedLoads;
        levelCollection.GetLevel(level, m_MainCamera, map => OnLevelLoaded(map, fadeOff));
    }

    private void OnLevelLoaded(LevelRoadMap? map, bool fadeOff)
    {
        if (map is null)
        {
            OnLevelFailed(fadeOff);
            return;
        }
        failedLoads = 0;
        m_CurrentRoadMap = map;
        splineManager = map.splineManager;
        startRoadPoint = GetClosestRoadPoint(map.startPoint.Position, LevelLimits.StartSearchPoints, true);
        endRoadPoint = GetClosestRoadPoint(map.finishPoint.Position, LevelLimits.FinishSearchPoints, false);
        totalSplineLength = endRoadPoint.progress - startRoadPoint.progress;
        LevelPlaced?.Invoke(map);
        StartRoutine(IELocateVehiclesDelay(fadeOff));
    }

    /// <summary>Raised when a level has loaded, before the cars are placed on it: the scene's light and dressing follow it.</summary>
    public event Action<LevelRoadMap>? LevelPlaced;

    /// <summary>
    /// The level's file failed (its error is logged): the player hears of it and the next level of the list is tried,
    /// so nobody is left behind the fade. When every level fails the fade still comes down, and no race can start.
    /// </summary>
    private void OnLevelFailed(bool fadeOff)
    {
        ToastMessage.Show(LevelFailedToast);
        failedLoads++;
        if (failedLoads < levelCollection.assetMap.Length)
        {
            LoadLevel(fadeOff);
            return;
        }
        Log.Error("No level of the list loads: the race cannot start");
        failedLoads = 0;
        m_IsLoadingLevel = false;
        if (fadeOff)
            FadeOff(LoadUI);
    }
}
