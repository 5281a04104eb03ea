using System.Numerics;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Data.Model.Vehicles;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Race.Actors;
using Motovex.Race.Display;
using Motovex.Race.Levels;
using Motovex.Race.Road;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Session;

/// <summary>
/// The controller of the gameplay scene for the whole run: it loads the level of the player's saved level number,
/// lines the eight cars up on the grid, waits a bounded time for the start advertisement, opens the home screen and
/// starts the race when the in-race display opens. After the player's finish it walks the post-race steps, the last
/// of which clears the level and loads the next. It is the data every race screen receives.
/// </summary>
public sealed partial class GamePlayManager : Component
{
    /// <summary>Seconds between two looks at whether a start advertisement is ready.</summary>
    public const float StartAdsPollSeconds = 0.5f;

    public GamePlayDataSO m_GamePlayData = null!;

    public GameRemoteDataSO m_GameRemoteData = null!;

    public CarActorManager m_CarActorManager = null!;

    /// <summary>Opponent names and flags; the rank tags read them.</summary>
    public DataAIManager? dataAIManager;

    public bool m_IsLoadingLevel;

    /// <summary>The player's spoiler choice; the race reads nothing from it.</summary>
    public InGameSpoilerPlayer? m_SpoilerPlayer;

    public Camera? m_MainCamera;

    /// <summary>The race camera's blur, taken at activation; none when the camera has none.</summary>
    public Cameras.MobileMotionBlur? m_MobileMotionBlur;

    public LevelCollectionSO levelCollection = null!;

    public LevelRoadMap? m_CurrentRoadMap;

    public VehicleDataBase vehicleDataBase = null!;

    public VehicleBodyData? currentBodyData;

    public WheelData? currentWheelData;

    public ColorData? currentColorData;

    /// <summary>Builds each car of the grid from its parts, aimed at one car at a time.</summary>
    public VehicleConstructor vehicleConstructor = null!;

    /// <summary>The rank tags over the opponents; their object is hidden between races.</summary>
    public CarPlaceInfoManager? carPlaceInfoManager;

    /// <summary>Metres from the start point to the finish point along the road.</summary>
    public float totalSplineLength;

    public RoadPoint startRoadPoint;

    public RoadPoint endRoadPoint;

    public MapSplineManager? splineManager;

    public bool isPlayerCompleted;

    /// <summary>The results screen has paid the place of the last finish.</summary>
    public bool placeRewardPaid;

    public CarActor playerCar = null!;

    /// <summary>The camera's place on the grid, metres in the start point's frame, and its turn in degrees after it.</summary>
    public Vector3 cameraToStartPosition = GridCameraPosition;

    public Vector3 cameraToStartRotation = GridCameraRotation;

    /// <summary>
    /// The grid camera of the game's levels: behind the player's slot and just in front of the back row, whose cars
    /// stand beside it out of view, looking down the road over the player's roof.
    /// </summary>
    public static readonly Vector3 GridCameraPosition = new(0f, 4.6f, -29.3f);

    public static readonly Vector3 GridCameraRotation = new(14f, 0f, 0f);

    public Vector3 playerStartPosition;

    public Quaternion playerStartRotation = Quaternion.Identity;

    /// <summary>The cars stand on the grid and a race may start; the home screen's start button reads it.</summary>
    public bool vehicleReady;

    public Scene? m_GamePlayScene;

    /// <summary>The post-race steps in the order they run; must not be empty.</summary>
    public LevelCompletedHandleView[] m_EndGameStep = [LevelCompletedHandleView.RankView, LevelCompletedHandleView.Gift, LevelCompletedHandleView.Ads, LevelCompletedHandleView.RewardChest, LevelCompletedHandleView.UpgradeView];

    public int m_CurrentLevelCompletedStep = -1;

    /// <summary>Hidden while the garage is open.</summary>
    public SceneObject[] m_HideObject = [];

    /// <summary>The mediation service's start interstitial has loaded.</summary>
    public static bool OpenGameMaxAdsReady
    {
        get => SessionServices.MaxAdsReady;
        set => SessionServices.MaxAdsReady = value;
    }

    /// <summary>The fallback ad network's start interstitial has loaded.</summary>
    public static bool OpenGameAdModReady
    {
        get => SessionServices.AdModReady;
        set => SessionServices.AdModReady = value;
    }

    /// <summary>One end-of-frame wait, shared by every wait of the controller.</summary>
    public static WaitForEndOfFrame WaitFixed => WaitForEndOfFrame.Instance;

    /// <summary>Raised when the home screen should open over the placed grid; the screens bind it.</summary>
    public event Action<GamePlayManager>? HomeScreenRequested;

    /// <summary>Once per run, when the flow activates the gameplay scene.</summary>
    public void OnActive(object? data)
    {
        m_MobileMotionBlur = m_MainCamera?.GetComponent<Cameras.MobileMotionBlur>();
        playerCar = m_CarActorManager.GetPlayerActor();
        playerCar.OnDie += FadeBlurOnDeath;
        m_CarActorManager.Initialization(OnMotovexCompleted);
        m_GamePlayData.Vehicle.GetCurrentUserVehicleData(out var body, out var wheel, out var color);
        (currentBodyData, currentWheelData, currentColorData) = (body, wheel, color);
        CheckCatalogue();
        StartRoutine(StartGame());
        m_GamePlayScene = Motovex.Engine.Engine.Current.Scenes.ActiveScene;
    }

    public bool RankUpdate()
    {
        m_CarActorManager.UpdateRank();
        return isPlayerCompleted;
    }

    /// <summary>The player's share of the race, 0 on the grid to 1 at the finish.</summary>
    public float GetProgressPercent()
    {
        if (totalSplineLength <= 0f)
            return 0f;
        return Math.Clamp((playerCar.vehicleMovement.progress - startRoadPoint.progress) / totalSplineLength, 0f, 1f);
    }

    public Camera? MainCamera() => m_MainCamera;

    public Cameras.MobileMotionBlur? MobileMotionBlur() => m_MobileMotionBlur;

    public bool IsVehicleReady() => vehicleReady;

    public void OnBeforeStartRace() => m_CarActorManager.carActorCompletedCount = 0;

    private void FadeBlurOnDeath() => m_MobileMotionBlur?.SetFade(0f);
}
