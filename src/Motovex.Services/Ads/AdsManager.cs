using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Timing;
using Motovex.Framework.Core;

namespace Motovex.Services.Ads;

/// <summary>
/// The game's one advertisement facade. Interstitials and start advertisements go to the mediation service when it
/// has one ready and to the ad network otherwise; interstitials are paced by the remote interval. It lives for the
/// whole run; a second facade destroys itself. All its state is main-thread state.
/// </summary>
public sealed partial class AdsManager : Component
{
    public const string ReturnGamePlacement = "return_game";

    /// <summary>Real seconds between a reward and its delivery to the caller.</summary>
    private const float RewardDeliverySeconds = 0.3f;

    private static readonly RunLocal<Slots> slots = new(static () => new Slots());

    /// <summary>Mediation networks that are the ad network itself, for the revenue accounting.</summary>
    public static readonly string[] Network_Admob = ["Google AdMob", "Google AdMob Native", "AdMob Native", "AdMob"];

    public GameRemoteDataSO m_GameRemoteData = null!;

    public GameInfoDataSO m_GameInfoData = null!;

    public AdsSettings m_Settings = new();

    /// <summary>The mediation service; without one every request falls through to the ad network.</summary>
    public IMediationSdk? m_Mediation;

    public IAdsTracking m_Tracking = SilentAdsTracking.Instance;

    /// <summary>The interstitial interval has elapsed; the first interstitial of a run may show at once.</summary>
    public bool doneAdsInterval = true;

    /// <summary>The last pause was caused by one of our advertisements or by a banner click.</summary>
    public bool show_ads;

    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int bannerRetryAttempt;
    public bool isAdsShowing;
    public bool m_TempShowBanner;
    public bool isBannerShowing;

    private WaitForSecondsRealtime? waitRewarded;
    private MainThreadDispatcher? dispatcher;

    /// <summary>The live facade of the run, or null before one has woken.</summary>
    public static AdsManager? instance => slots.Value.Instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Pending completion of the interstitial or start advertisement the mediation service shows.</summary>
    public static Action? actionFullAds
    {
        get => slots.Value.ActionFullAds;
        set => slots.Value.ActionFullAds = value;
    }

    /// <summary>Pending completion of the rewarded advertisement the mediation service shows.</summary>
    public static Action? actionRewarded
    {
        get => slots.Value.ActionRewarded;
        set => slots.Value.ActionRewarded = value;
    }

    public static string forceAdsPosition
    {
        get => slots.Value.ForceAdsPosition;
        set => slots.Value.ForceAdsPosition = value;
    }

    public static string rewardAdsPosition
    {
        get => slots.Value.RewardAdsPosition;
        set => slots.Value.RewardAdsPosition = value;
    }

    private RemoteData? Remote => m_GameRemoteData?.Data;

    private bool FullAdsDisabled => Remote is { fullads_enable: 0 };

    private bool MediationReady => m_Mediation is { IsInitialized: true };

    protected override void Awake()
    {
        var live = instance;
        if (live is not null && live != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        slots.Value.Instance = this;
        var root = SceneObject.RootObject;
        if (root.Scene is not null && root.Scene != Engine.Scenes.KeptScene)
            root.KeepAcrossLoads();
    }

    protected override void Start()
    {
        waitRewarded = new WaitForSecondsRealtime(RewardDeliverySeconds);
        dispatcher = MainThreadDispatcher.Instance;
        if (m_Mediation is null)
        {
            Log.Warning("No mediation service: advertisements come from the ad network alone.");
            return;
        }
        m_Mediation.Initialized += () => OnMainThread(OnSdkInitialized);
        m_Mediation.SetSdkKey(m_Settings.SdkKey);
        m_Mediation.InitializeSdk();
    }

    protected override void OnDestroy()
    {
        if (slots.Value.Instance == this)
            slots.Value.Instance = null;
    }

    private void OnSdkInitialized()
    {
        m_Mediation!.SetInterstitialListener(new InterstitialListener(this));
        Invoke(LoadFullAds, 1f);
        m_Mediation.SetRewardedListener(new RewardedListener(this));
        Invoke(LoadRewardedAd, 1f);
        m_Mediation.SetBannerListener(new BannerListener(this));
        Invoke(DelayInitBanner, 2f);
    }

    /// <summary>Closes the interval and starts a new wait.</summary>
    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        StartRoutine(WaitEndAdsInterval());
    }

    public void CheckResetAdsInterval()
    {
        if (!isAdsShowing)
            return;
        isAdsShowing = false;
        SetAdsInterval();
    }

    /// <summary>Opens the interval after the remote number of real seconds, read when the wait starts. Never cancelled.</summary>
    public IEnumerator<object?> WaitEndAdsInterval()
    {
        yield return new WaitForSecondsRealtime(Remote?.interstitialAds_Interval ?? 0);
        doneAdsInterval = true;
    }

    public static bool CheckInternet() => DeviceNetwork.IsReachable;

    public void ShowMessage(string msg) => ToastMessage.Show(msg);

    /// <summary>
    /// Each return from a pause that none of our advertisements caused brings a return-to-game advertisement; the pause
    /// our own advertisement caused only clears the mark.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            return;
        if (!show_ads)
            ShowAdUnit_StartAds(static () => { }, ReturnGamePlacement);
        else
            show_ads = false;
    }

    /// <summary>A delayed call on game time, owned by the facade.</summary>
    private void Invoke(Action action, float seconds) => Engine.Routines.Delay(seconds, action, owner: this);

    /// <summary>Runs a service callback's work on the main thread, at once when it arrived there.</summary>
    private void OnMainThread(Action work)
    {
        if (Motovex.Engine.Engine.CurrentOrNull == SceneObject?.Engine)
            work();
        else
            dispatcher?.Enqueue(work);
    }

    /// <summary>Runs a completion already taken out of its slot; one that throws does not stop the facade's own steps.</summary>
    private static void RunTaken(Action completion)
    {
        try
        {
            completion();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static float BackOffSeconds(int attempt) => MathF.Pow(2f, Math.Min(6, attempt));

    private sealed class Slots
    {
        public AdsManager? Instance;
        public Action? ActionFullAds;
        public Action? ActionRewarded;
        public string ForceAdsPosition = "";
        public string RewardAdsPosition = "";
    }
}
