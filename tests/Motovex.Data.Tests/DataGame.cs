using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Data.Model.Tables;
using Motovex.Data.Persistence;
using Motovex.Engine.Hosting;
using Newtonsoft.Json.Linq;

namespace Motovex.Data.Tests;

using Engine = Motovex.Engine.Engine;

/// <summary>
/// One start of the game on a data folder: the real engine on the headless host, the data assets registered from
/// the shipped tables, and the boot steps a test chooses to run. A new instance on the same folder is the next start.
/// </summary>
public sealed class DataGame : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    public DataGame(string folder, DateTime? startUtc = null, string? tablesFolder = null)
    {
        Folder = folder;
        Host = new HeadlessHost(dataFolder: folder) { StartUtc = startUtc ?? DefaultStart };
        Engine = new Engine(Host);
        Tables = GameTables.Load(tablesFolder ?? TablesFolder);
        Within(() => DataAssets.Register(Engine.Assets, Tables));
    }

    public static string TablesFolder { get; } = Path.Combine(Motovex.Tests.Repository.Root, "content", "tables");

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public GameTables Tables { get; }

    /// <summary>The spoiler flags a record holds once repaired: these, and false for every further spoiler.</summary>
    public List<bool> SpoilerFlags(params bool[] owned) =>
        [.. owned, .. Enumerable.Repeat(false, Tables.Spoilers.spoilerData.Length - owned.Length)];

    public GameManager? Manager { get; private set; }

    public PlayerDataSO Player => Load<PlayerDataSO>(DataAddresses.PlayerData);

    public FinanceDataSO Finance => Load<FinanceDataSO>(DataAddresses.FinanceData);

    public GamePlayDataSO Play => Load<GamePlayDataSO>(DataAddresses.GamePlayData);

    public GameInfoData Info => Load<GameInfoDataSO>(DataAddresses.GameInfoData).Data;

    public GameRemoteDataSO Remote => Load<GameRemoteDataSO>(DataAddresses.GameRemoteData);

    public string PlayerFile => Path.Combine(Folder, DataAddresses.PlayerDataFile + SaveStore.FileExtension);

    public string RemoteFile => Path.Combine(Folder, DataAddresses.RemoteDataFile + SaveStore.FileExtension);

    /// <summary>Starts the application manager and the local data manager, as the boot loading screen does.</summary>
    public DataGame Boot()
    {
        Within(() =>
        {
            var holder = Engine.Scenes.ActiveScene.CreateRoot("GameManager");
            Manager = DataAssets.AddGameManager(holder, Engine.Assets);
            DataAssets.AddLocalDataManager(holder, Engine.Assets).Initialization();
        });
        return this;
    }

    /// <summary>The end of boot loading: saves are let through and the new-day check runs.</summary>
    public DataGame CompleteLoading()
    {
        Within(() => GameManager.LoadDataCompleted = true);
        return this;
    }

    public DataGame Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.RunFrame();
        return this;
    }

    /// <summary>
    /// Runs frames until the task, resumed by the frame loop, has finished; its result. The work may lie on a pool
    /// thread, which a busy machine gives a turn late: the game's clock stands still meanwhile, so that no time-out of
    /// the game's runs out on the machine's slowness, and the wait is bounded by the wall clock, generously.
    /// </summary>
    public T Await<T>(Task<T> task)
    {
        var frameSeconds = Host.FrameSeconds;
        Host.FrameSeconds = 0;
        try
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!task.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(60))
            {
                Frames(1);
                Thread.Sleep(1);
            }
        }
        finally
        {
            Host.FrameSeconds = frameSeconds;
        }
        return task.IsCompleted ? task.GetAwaiter().GetResult() : throw new TimeoutException("The task did not finish within a minute.");
    }

    public T Load<T>(string address) where T : class => Within(() => Engine.Assets.Load<T>(address));

    public T Within<T>(Func<T> action)
    {
        T result = default!;
        Engine.Within(() => result = action());
        return result;
    }

    public void Within(Action action) => Engine.Within(action);

    /// <summary>The record in a save file as JSON, decoded as the store does.</summary>
    public JObject? Saved(string name) =>
        Within(() => PersistentDataUtilities.Load<JObject>(FileSystemMode.COMPRESSION, name));

    /// <summary>Writes a record (any JSON shape) where the game keeps its save file, before the game reads it.</summary>
    public void WriteSave(string name, JObject record) =>
        Within(() => PersistentDataUtilities.Save(record, FileSystemMode.COMPRESSION, name));

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
    }
}
