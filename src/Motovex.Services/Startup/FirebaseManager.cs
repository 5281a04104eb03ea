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
public sealed partial class FirebaseManager : GameDataAbstract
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
        activation = null;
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
}
