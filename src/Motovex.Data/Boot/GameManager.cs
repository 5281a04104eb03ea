using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Engine;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;

namespace Motovex.Data.Boot;

/// <summary>
/// Owns the moments at which the game's data is saved: when the application loses focus and when a subsystem asks
/// after a grant, and never before boot loading has completed. Completing boot loading runs the new-day check, so
/// it runs once per run and a day change during play is noticed at the next start. Main thread only.
/// </summary>
public sealed partial class GameManager : Component
{
    private static readonly RunLocal<State> state = new(static () => new State());

    public PlayerDataSO m_PlayerData = null!;

    public GameRemoteDataSO m_GameRemote = null!;

    public CoinBonusDataSO m_CoinBonusData = null!;

    public static GameManager? m_Instance => state.Value.Instance;

    /// <summary>False until the boot loading screen sets it; setting it true the first time runs the new-day check.</summary>
    public static bool LoadDataCompleted
    {
        get => state.Value.m_LoadDataCompleted;
        set
        {
            var run = state.Value;
            if (value && !run.m_LoadDataCompleted && run.Instance is { } manager && manager.IsNewDay())
                manager.m_CoinBonusData.AddTimeBonus();
            run.m_LoadDataCompleted = value;
        }
    }

    /// <summary>The save request: invoke with <see cref="SaveDataType"/> bits, <see cref="SaveDataType.ALL"/> after a grant.</summary>
    public static SaveAllData? SaveAllGameData
    {
        get => state.Value.SaveAllGameData;
        set => state.Value.SaveAllGameData = value;
    }

    /// <summary>The race controller has loaded its first level; the banner routines wait for it.</summary>
    public static bool IsStartGame
    {
        get => state.Value.IsStartGame;
        set => state.Value.IsStartGame = value;
    }

    /// <summary>
    /// Writes the red-dot registry with every save; the badge registry of the interface toolkit sets it. Empty until
    /// then, which saves nothing.
    /// </summary>
    public static Action? SaveDotNotifications
    {
        get => state.Value.SaveDotNotifications;
        set => state.Value.SaveDotNotifications = value;
    }

    public static void RegisterApplicationStop(Action listener) => state.Value.m_OnApplicationStop += listener;

    public static void UnregisterApplicationStop(Action listener) => state.Value.m_OnApplicationStop -= listener;

    public static void RegisterApplicationResume(Action listener) => state.Value.m_OnApplicationResume += listener;

    public static void UnregisterApplicationResume(Action listener) => state.Value.m_OnApplicationResume -= listener;

    protected override void Awake() => state.Value.Instance = this;

    protected override void OnEnable() => state.Value.SaveAllGameData += SaveGameData;

    // Every subscriber goes, not only this manager's: the lists belong to the manager's lifetime.
    protected override void OnDisable()
    {
        var run = state.Value;
        run.SaveAllGameData = null;
        run.m_OnApplicationStop = null;
        run.m_OnApplicationResume = null;
    }

    protected override void OnDestroy()
    {
        if (state.Value.Instance == this)
            state.Value.Instance = null;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        var run = state.Value;
        if (!focused)
        {
            run.m_OnApplicationStop?.Invoke();
            SaveGameData((int)SaveDataType.ALL);
        }
        else if (run.m_OnApplicationResume is { } resume)
        {
            MainThreadDispatcher.RunOnMainThread(resume);
        }
    }

    /// <summary>Saves the records named by the bits, and the red-dot registry; nothing before loading has completed.</summary>
    public void SaveGameData(int saveDataType)
    {
        if (!LoadDataCompleted)
            return;
        var type = (SaveDataType)saveDataType;
        if (type.HasFlag(SaveDataType.PLAYER_DATA))
            m_PlayerData.SaveData();
        if (type.HasFlag(SaveDataType.REMOTE))
            m_GameRemote.SaveData();
        SaveDotNotifications?.Invoke();
    }

    private sealed class State
    {
        public GameManager? Instance;
        public bool m_LoadDataCompleted;
        public SaveAllData? SaveAllGameData;
        public Action? m_OnApplicationStop;
        public Action? m_OnApplicationResume;
        public bool IsStartGame;
        public Action? SaveDotNotifications;
    }
}
