using System.Globalization;
using Motovex.Data.Boot;
using Motovex.Data.Model.Bases;
using Motovex.Data.Model.Remote;
using Motovex.Engine;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Scenes;
using Motovex.Services.Analytics;
using Motovex.Tracking;

namespace Motovex.Services.Startup;

/// <summary>
/// Starts analytics, crash reports and the remote configuration while the boot loading screen is on, as one of its
/// loaders. It opens the analytics gate, fetches the remote values and hands them to the overriders, and copies the
/// revenue threshold into the preferences. It reports done once the fetch has a result or <see cref="timeout"/>
/// seconds of real time have passed, so boot never waits longer for the services; what arrives later still applies.
/// </summary>
public sealed class FirebaseManager : GameDataAbstract
{
    private static readonly RunLocal<bool> isInitialized = new();
    private static readonly RunLocal<bool> isInitializing = new();

    /// <summary>Seconds of real time after which the loader reports itself done.</summary>
    public float timeout = 3f;

    /// <summary>The assets that receive the remote values, the last one first.</summary>
    public DataCanBeOverrider[] m_DataOverriders = [];

    /// <summary>The in-game defaults handed to the remote configuration before it fetches; none leaves its own.</summary>
    public GameRemoteDataDefault? m_RemoteDefaults;

    public bool isRemoteConfig_Result;
    public bool isRemoteConfig_Success;
    public float m_Progress;
    public float m_TimeStartLoad;
    public bool m_IsLoadProgressDone;

    public static bool IsInitialized
    {
        get => isInitialized.Value;
        private set => isInitialized.Value = value;
    }

    public static bool IsInitializing
    {
        get => isInitializing.Value;
        private set => isInitializing.Value = value;
    }

    /// <summary>The start-up task of the latest <see cref="Initialization"/>; it ends when the loader has removed itself.</summary>
    public Task? StartUpTask { get; private set; }

    private float Realtime => (float)Engine.Time.RealtimeSinceStartup;

    // The loader outlives the boot scene until it removes itself.
    protected override void Awake()
    {
        Transform.SetParent(null);
        SceneObject.KeepAcrossLoads();
    }

    public override void Initialization()
    {
        IsInitialized = false;
        IsInitializing = true;
        isRemoteConfig_Result = false;
        isRemoteConfig_Success = false;
        m_Progress = 0f;
        m_TimeStartLoad = Realtime;
        m_IsLoadProgressDone = false;
        StartUpTask = StartUp();
    }

    public override float GetProgress()
    {
        var elapsed = Realtime - m_TimeStartLoad;
        if (elapsed >= timeout || isRemoteConfig_Result)
        {
            m_IsLoadProgressDone = true;
            return 1f;
        }
        m_Progress = elapsed / timeout;
        return Math.Clamp(m_Progress, 0f, 1f);
    }

    private async Task StartUp()
    {
        try
        {
            await Engine.Delay(0.1f, unscaled: true);
            var status = await GameServices.Analytics.CheckAndFixDependenciesAsync();
            if (status == DependencyStatus.Available)
            {
                IsInitialized = true;
                IsInitializing = false;
                TRACKER.NotifyFirebaseReadyEvent();
            }
            else
            {
                Log.Error("Could not resolve all Firebase dependencies: " + status);
                IsInitialized = false;
                IsInitializing = false;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            IsInitializing = false;
            IsInitialized = false;
            return;
        }
        await Engine.WaitUntil(static () => !IsInitializing);
        if (IsInitialized)
            await FetchRemoteValues();
        await Engine.WaitUntil(() => m_IsLoadProgressDone);
        SceneObject.Destroy(SceneObject);
    }

    private async Task FetchRemoteValues()
    {
        GameServices.Analytics.SetAnalyticsCollectionEnabled(true);
        GameServices.CrashReports.SetCrashlyticsCollectionEnabled(true);
        var remote = GameServices.RemoteConfig;
        try
        {
            if (m_RemoteDefaults is not null)
                remote.SetDefaults(m_RemoteDefaults.KeyDefaults);
            var fetch = remote.FetchAsync(TimeSpan.Zero);
            _ = fetch.ContinueWith(FetchComplete, TaskScheduler.FromCurrentSynchronizationContext());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            isRemoteConfig_Result = true;
            isRemoteConfig_Success = false;
        }
        while (!isRemoteConfig_Result)
            await Engine.Delay(0.5f, unscaled: true);
        if (isRemoteConfig_Success)
            UpdateGameRemoteData();
    }

    private void FetchComplete(Task fetch)
    {
        if (fetch.IsCanceled)
            Log.Info("Fetch canceled.");
        else if (fetch.IsFaulted)
            Log.Info("Fetch encountered an error: " + fetch.Exception!.GetBaseException().Message);
        else if (fetch.IsCompleted)
            Log.Info("Fetch completed successfully!");
        var remote = GameServices.RemoteConfig;
        var info = remote.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                _ = remote.ActivateAsync();
                Log.Info("Remote data loaded and ready (last fetch time " + info.FetchTime.ToString(CultureInfo.InvariantCulture) + ").");
                isRemoteConfig_Success = true;
                break;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Error("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Error("Fetch failed for unknown reason");
                isRemoteConfig_Success = false;
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
        isRemoteConfig_Result = true;
    }

    private void UpdateGameRemoteData()
    {
        var remote = GameServices.RemoteConfig;
        if (remote.TryGetString(RemoteKeys.taichi_Threshold, out var text) && text.Length > 0
            && remote.TryGetDouble(RemoteKeys.taichi_Threshold, out var threshold))
            Engine.Preferences.SetFloat(RevenueAccounting.taichi_Threshold, (float)threshold);
        for (var i = m_DataOverriders.Length - 1; i >= 0; i--)
            m_DataOverriders[i].OverriderData(remote);
    }
}
