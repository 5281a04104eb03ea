using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Framework.Flow;
using Motovex.Race.Actors;

namespace Motovex.Race.Session;

public sealed partial class GamePlayManager
{
    /// <summary>The reward chest comes after every third level from the sixth: at saved levels 7, 10, 13 and on.</summary>
    public const int RewardChestFirstLevel = 7;

    public const string MotionBlurPreference = "motion_blur";

    private static readonly WaitForSeconds endGameAdsWait = new(0.5f);

    /// <summary>When the in-race display opens: the cars may drive from here on; there is no countdown.</summary>
    public void StartRace()
    {
        foreach (var car in m_CarActorManager.carActors)
        {
            if (car.isPlayer)
            {
                var movement = car.vehicleMovement;
                movement.cameraOffsetRotation = Quaternion.Identity;
                movement.cameraTargetRotation = Quaternion.Identity;
                movement.cameraOffsetRotationSpeed = 0f;
                movement.cameraTargetRotationSpeed = 0f;
            }
            car.StartRace();
        }
        playerCar.vehicleMovement.isCameraControl = true;
        carPlaceInfoManager?.SceneObject.SetActive(true);
        (playerCar as Drivers.PlayerCarController)?.cameraFollowTarget?.StartGame();
        RaceStarted?.Invoke(this);
        m_MobileMotionBlur?.SetEnabled(Motovex.Engine.Engine.Current.Preferences.GetInt(MotionBlurPreference, 1) == 1);
        SessionServices.Current.TrackStart(m_GamePlayData.CurrentLevel);
    }

    /// <summary>Raised at the race start, after the cars' own start: the camera's follow hooks here.</summary>
    public event Action<GamePlayManager>? RaceStarted;

    /// <summary>Every car's finish, after the car manager has counted it; only the player's moves the session on.</summary>
    public void OnMotovexCompleted(CarActor carActor)
    {
        if (!carActor.isPlayer || isPlayerCompleted)
            return;
        var finished = m_GamePlayData.CurrentLevel;
        if (finished is 5 or 10 or 15 or 20)
            SessionServices.Current.TrackMilestone(finished);
        isPlayerCompleted = true;
        placeRewardPaid = false;
        vehicleReady = false;
        m_GamePlayData.m_Data.Level = finished + 1;
        m_CurrentLevelCompletedStep = 0;
        HandleCompleted();
        SessionServices.Current.SetUserPropertyLevel(finished + 1);
        SessionServices.Current.TrackFinish(finished);
    }

    /// <summary>
    /// Runs the next post-race step whose condition holds and returns once it has opened its screen or advertisement;
    /// after the last step it clears the level and loads the next.
    /// </summary>
    public void HandleCompleted()
    {
        var level = m_GamePlayData.CurrentLevel;
        while (true)
        {
            if (m_CurrentLevelCompletedStep < 0 || m_CurrentLevelCompletedStep >= m_EndGameStep.Length)
            {
                ClearLevel();
                LoadLevel(true);
                return;
            }
            var step = m_EndGameStep[m_CurrentLevelCompletedStep];
            m_CurrentLevelCompletedStep = m_CurrentLevelCompletedStep == m_EndGameStep.Length - 1 ? -1 : m_CurrentLevelCompletedStep + 1;
            // An unknown kind ends the sequence where it stands, without the next level.
            if (step is < LevelCompletedHandleView.RankView or > LevelCompletedHandleView.UpgradeView)
                return;
            if (!Holds(step, level))
            {
                StepSkipped?.Invoke(step);
                continue;
            }
            StepTaken?.Invoke(step);
            Run(step);
            return;
        }
    }

    /// <summary>Whether a step's level has come; the results and the upgrade view always run, an unknown kind never.</summary>
    private bool Holds(LevelCompletedHandleView step, int level)
    {
        var remote = m_GameRemoteData.m_Data;
        return step switch
        {
            LevelCompletedHandleView.RankView or LevelCompletedHandleView.UpgradeView => true,
            LevelCompletedHandleView.Gift => level >= (remote?.level_gift ?? 0) + 1,
            LevelCompletedHandleView.Ads => level >= (remote?.interstitialAds_MinLevel ?? 0) + 1,
            LevelCompletedHandleView.RewardChest => level >= RewardChestFirstLevel && level % 3 == 1,
            _ => false,
        };
    }

    private void Run(LevelCompletedHandleView step)
    {
        switch (step)
        {
            case LevelCompletedHandleView.RankView:
                FLOW.EVENT?.CloseCanvas(-1);
                FLOW.EVENT?.Prefab<LevelCompletedController>().WithData(this).Add();
                break;
            case LevelCompletedHandleView.Gift:
                FLOW.EVENT?.Prefab<PopupGiftController>().WithData(this).Add();
                break;
            case LevelCompletedHandleView.Ads:
                StartRoutine(IEEndGameShowAds());
                break;
            case LevelCompletedHandleView.RewardChest:
                FLOW.EVENT?.Prefab<PopupRewardChestController>().WithData(this).Add();
                break;
            case LevelCompletedHandleView.UpgradeView:
                FLOW.EVENT?.Scene<GarageController>().WithData(new OpenGarageSendData(this, GarageViewType.UpgradeGamePlay)).OnLoadResult(OnGarageLoaded).Add();
                break;
        }
    }

    /// <summary>Each post-race step as it is taken, and each one skipped for its level; for tests and tools.</summary>
    public event Action<LevelCompletedHandleView>? StepTaken;

    public event Action<LevelCompletedHandleView>? StepSkipped;

    private static void OnGarageLoaded(object? result)
    {
        if (result is Scene scene)
            Motovex.Engine.Engine.Current.Scenes.SetActiveScene(scene);
    }

    /// <summary>
    /// Takes the level away. The cars stay for the next level; whatever they still had running (a respawn wait, an
    /// engine stop) is stopped first, so nothing reaches for the road that is gone.
    /// </summary>
    public void ClearLevel()
    {
        carPlaceInfoManager?.SceneObject.SetActive(false);
        foreach (var car in m_CarActorManager.carActors)
        {
            car.StopAllRoutines();
            car.canControl = false;
            car.isAlive = true;
            if (car.vehicleMovement.targetRigidbody is { } body)
                body.IsKinematic = true;
        }
        if (m_CurrentRoadMap is null)
            return;
        SceneObject.Destroy(m_CurrentRoadMap.SceneObject);
        m_CurrentRoadMap = null;
    }

    public IEnumerator<object?> IEEndGameShowAds()
    {
        FLOW.LOADING?.IMAGE.On(null, null);
        yield return endGameAdsWait;
        FLOW.LOADING?.IMAGE.Off(null, null);
        yield return null;
        SessionServices.Current.ShowAdUnit(HandleCompleted, "level_completed", false);
    }

    /// <summary>The garage shows or hides the race world while it is open.</summary>
    public void SetActiveMap(bool isEnable)
    {
        for (var i = m_HideObject.Length - 1; i >= 0; i--)
            m_HideObject[i].SetActive(isEnable);
        m_CurrentRoadMap?.SceneObject.SetActive(isEnable);
        if (isEnable && m_GamePlayScene is not null)
            Motovex.Engine.Engine.Current.Scenes.SetActiveScene(m_GamePlayScene);
    }

    /// <summary>Back from the garage: rebuild only what changed on the player's car and stand it on its grid place.</summary>
    public void OnGarageClose()
    {
        m_GamePlayData.Vehicle.GetCurrentUserVehicleData(out var body, out var wheel, out var color);
        ConstructVehicle(playerCar, body, wheel, color, true, false);
        SnapVehicleToGround(playerCar, playerStartPosition, playerStartRotation, Vector3.Transform(Vector3.UnitY, playerStartRotation));
        UpdatePlayerProperty();
    }
}
