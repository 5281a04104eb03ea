using Motovex.Data.Boot;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Data.Model.Tables;
using Motovex.Engine.Hosting;
using Motovex.Services.Analytics;
using Motovex.Services.StandIns;

namespace Motovex.Services.Tests;

using Engine = Motovex.Engine.Engine;

/// <summary>
/// One start of the game for the services: the real engine on the headless host, the data assets from the shipped
/// tables, and the stand-in services recording into memory. A new instance on the same folder is the next start.
/// </summary>
public sealed class ServiceGame : IDisposable
{
    private readonly string? ownFolder;

    public ServiceGame(string? folder = null, double clockOffsetSeconds = 0, double frameSeconds = 0.1)
    {
        if (folder is null)
            folder = ownFolder = Directory.CreateTempSubdirectory("motovex-services-").FullName;
        Host = new HeadlessHost(dataFolder: folder) { ClockOffsetSeconds = clockOffsetSeconds, FrameSeconds = frameSeconds };
        Engine = new Engine(Host, new Motovex.Engine.EngineOptions { PreferencesInMemory = true });
        Events = new ServiceEventLog();
        Analytics = new StandInAnalytics(Events);
        Within(() =>
        {
            DataAssets.Register(Engine.Assets, GameTables.Load(TablesFolder));
            GameServices.EventLog = Events;
            GameServices.Analytics = Analytics;
        });
    }

    public static string TablesFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content", "tables");

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public ServiceEventLog Events { get; }

    public StandInAnalytics Analytics { get; }

    public GameInfoDataSO Info => Load<GameInfoDataSO>(DataAddresses.GameInfoData);

    public GamePlayDataSO Play => Load<GamePlayDataSO>(DataAddresses.GamePlayData);

    public GameRemoteDataSO Remote => Load<GameRemoteDataSO>(DataAddresses.GameRemoteData);

    public PlayerDataSO Player => Load<PlayerDataSO>(DataAddresses.PlayerData);

    /// <summary>Names of the events a service received, in order.</summary>
    public string[] Names(string service) => [.. Events.Of(service).Select(e => e.Name)];

    /// <summary>Loads both records as the boot loading screen's data manager does.</summary>
    public ServiceGame LoadRecords()
    {
        Within(() =>
        {
            var holder = Engine.Scenes.ActiveScene.CreateRoot("GameManager");
            DataAssets.AddLocalDataManager(holder, Engine.Assets).Initialization();
        });
        return this;
    }

    public ServiceGame Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.RunFrame();
        return this;
    }

    /// <summary>
    /// Runs frames, giving real time to outside work between them, until the condition holds. A socket or another
    /// thread answers in real time, so the wait is bounded by the wall clock, generously, rather than by a count of
    /// frames that a busy machine runs through before that work has had a turn; a count, when given, bounds it instead.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int? maxFrames = null)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; maxFrames is { } most ? frame < most : waited.Elapsed < TimeSpan.FromMinutes(1); frame++)
        {
            if (Within(condition))
                return true;
            Frames(1);
            Thread.Sleep(1);
        }
        return Within(condition);
    }

    public T Load<T>(string address) where T : class => Within(() => Engine.Assets.Load<T>(address));

    public T Within<T>(Func<T> action) => Engine.Within(action);

    public void Within(Action action) => Engine.Within(action);

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
        if (ownFolder is not null)
            Directory.Delete(ownFolder, recursive: true);
    }
}
