using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;

namespace Motovex.Services.Ads;

/// <summary>
/// Serves what the mediation service cannot: the ad network's interstitial and rewarded advertisements, and the
/// app-open advertisement of the start and return requests. It keeps one of each loaded, blocks app-open
/// advertisements for a few seconds after any other full-screen one, and handles the network's callbacks on the main
/// loop, except the block itself, which is set at once on the network's thread.
/// </summary>
public sealed partial class AdsManagerAdmob : SingletonBehaviour<AdsManagerAdmob>
{
    /// <summary>Real seconds after a full-screen advertisement before app-open advertisements are free again.</summary>
    public const float UnlockDelaySeconds = 5f;

    /// <summary>An app-open advertisement held this long is never shown.</summary>
    public static readonly TimeSpan AppOpenLifetime = TimeSpan.FromHours(2);

    private const float ShortestRetrySeconds = 1f;
    private const float LongestRetrySeconds = 6f;

    private static readonly RunLocal<Positions> positions = new(static () => new Positions());

    public AdsSettings m_Settings = new();

    /// <summary>The ad network; without one every request completes at once with nothing shown.</summary>
    public IAdNetwork? m_Network;

    public IAdsTracking m_Tracking = SilentAdsTracking.Instance;

    public INetworkAd? interstitialAd;
    public INetworkAd? rewardedAd;
    public INetworkAd? appOpenAd;
    public INetworkAd? bannerView;

    public Action? InterstitialAd_CloseAction;
    public Action? RewardedAd_SucceededAction;
    public Action? RewardedAd_FailedAction;
    public Action? OnAppOpenAdClosed;

    /// <summary>Game UTC time when the held app-open advertisement loaded; the earliest date before the first load.</summary>
    public DateTime appOpenAdLoadTime;

    public bool isShowingAppOpenAds;
    public bool isShowingBannerAd = true;

    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int appOpenRetryAttemp;
    public int bannerRetryAttempt;

    public AdsManager? adsManager;

    // Written on the network's thread by the open and close handlers, read on the main loop.
    private volatile bool blockAppOpen;

    // Whether the rewarded advertisement on screen has paid its reward; decides what its close reports.
    private bool rewardEarned;

    public string ad_id_interstitial => m_Settings.ad_id_interstitial;

    public string ad_id_rewarded => m_Settings.ad_id_rewarded;

    public string ad_id_openapp => m_Settings.ad_id_openapp;

    public string ad_id_banner => m_Settings.ad_id_banner;

    public bool blockAppOpenAd
    {
        get => blockAppOpen;
        set => blockAppOpen = value;
    }

    public static string forceAdsPosition
    {
        get => positions.Value.Force;
        set => positions.Value.Force = value;
    }

    public static string rewardAdsPosition
    {
        get => positions.Value.Reward;
        set => positions.Value.Reward = value;
    }

    public static string openAdPosition
    {
        get => positions.Value.OpenAd;
        set => positions.Value.OpenAd = value;
    }

    /// <summary>A fallback interstitial or app-open advertisement waits for its close.</summary>
    public bool IsFullScreenPending => InterstitialAd_CloseAction is not null || OnAppOpenAdClosed is not null;

    protected override void Start()
    {
        adsManager = GetComponent<AdsManager>();
        if (m_Network is null)
        {
            Log.Warning("No ad network: fallback advertisements are never loaded.");
            return;
        }
        var network = m_Network;
        network.Initialize(() => network.ExecuteInUpdate(OnNetworkInitialized));
    }

    private void OnNetworkInitialized()
    {
        Log.Info("Admob SDK initialized");
        LoadInterstitialAd();
        LoadRewardedAd();
        LoadAppOpenAd();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        interstitialAd?.Destroy();
        bannerView?.Destroy();
        // The network lives as long as its manager; a stand-in's callback thread ends with it.
        (m_Network as IDisposable)?.Dispose();
    }

    public void LogEventFirebase(string eventName) => m_Tracking.LogEventFirebase(eventName);

    public void ShowMessage(string msg) => ToastMessage.Show(msg);

    public static bool CheckInternet() => DeviceNetwork.IsReachable;

    public bool IsRewardedReady() => rewardedAd is not null && rewardedAd.CanShowAd();

    /// <summary>Closes the facade's interval and starts its wait.</summary>
    private void SetAdsInterval() => adsManager?.SetAdsInterval();

    /// <summary>Frees app-open advertisements after a delay in real seconds; every call counts on its own.</summary>
    private void UnlockAppOpenAd(float delayTime) =>
        Engine.Routines.Delay(delayTime, () => blockAppOpenAd = false, unscaled: true, owner: this);

    /// <summary>Retry rule of every kind: the kind's counter goes up and the load runs again after 2, 4, then 6 real seconds.</summary>
    private void Retry(ref int counter, Action load)
    {
        counter++;
        var seconds = Math.Clamp(MathF.Pow(2f, counter), ShortestRetrySeconds, LongestRetrySeconds);
        Engine.Routines.Delay(seconds, load, unscaled: true, owner: this);
    }

    /// <summary>Runs a handler's work on the main loop through the network's executor.</summary>
    private void OnMainLoop(Action work)
    {
        if (m_Network is { } network)
            network.ExecuteInUpdate(() =>
            {
                if (!IsDestroyed)
                    work();
            });
    }

    private static void RunTaken(ref Action? slot)
    {
        // Taken out of its slot first: the completion may ask for the next advertisement.
        var completion = slot;
        slot = null;
        if (completion is null)
            return;
        try
        {
            completion();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void SetVolume(float volume) => Engine.Audio.Volume = volume;

    private sealed class Positions
    {
        public string Force = "";
        public string Reward = "";
        public string OpenAd = "";
    }
}
