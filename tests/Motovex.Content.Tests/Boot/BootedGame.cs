using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Persistence;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.Hosting;

namespace Motovex.Content.Tests.Boot;

using Engine = Motovex.Engine.Engine;

/// <summary>
/// One start of the whole game on the headless host, from the bootstrap scene or the one named, on a data folder that a test may
/// reuse for the next start. Errors logged during the run are collected.
/// </summary>
public sealed class BootedGame : IDisposable
{
    public const double BootLimitSeconds = 10;

    private readonly List<string> errors = [];

    public BootedGame(string folder, int width = 540, int height = 960, bool recordAudio = false, string? firstScene = null)
    {
        Folder = folder;
        Log.MessageLogged += Listen;
        Host = new HeadlessHost(width, height, dataFolder: folder, recordAudio: recordAudio) { StartUtc = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc) };
        Engine = new Engine(Host);
        Driver = new HeadlessDriver(Engine, Host);
        MotovexGame.Start(Engine, firstScene);
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public IReadOnlyList<string> Errors => errors;

    public string PlayerFile => Path.Combine(Folder, DataAddresses.PlayerDataFile + SaveStore.FileExtension);

    public string RemoteFile => Path.Combine(Folder, DataAddresses.RemoteDataFile + SaveStore.FileExtension);

    public bool InGamePlay => Engine.Scenes.ActiveScene.Name == Content.Boot.GamePlayScene.Address && Within(() => GameManager.LoadDataCompleted);

    public IEnumerable<string> LoadedScenes => Engine.Scenes.Loaded.Select(scene => scene.Name);

    public GamePlayDataSO Play => Within(() => Engine.Assets.Load<GamePlayDataSO>(DataAddresses.GamePlayData));

    public FinanceDataSO Finance => Within(() => Engine.Assets.Load<FinanceDataSO>(DataAddresses.FinanceData));

    public GameInfoData Info => Within(() => Engine.Assets.Load<GameInfoDataSO>(DataAddresses.GameInfoData).Data);

    public int Cash => Finance.m_Data.Cash!.Value.Value;

    /// <summary>Runs until the gameplay scene is active and loading has completed; the simulated seconds it took.</summary>
    public double BootToGamePlay()
    {
        var started = Engine.Time.UnscaledTime;
        Assert.True(Driver.RunUntil(() => InGamePlay, BootLimitSeconds), $"no gameplay within {BootLimitSeconds} s; scenes: {string.Join(", ", LoadedScenes)}");
        return Engine.Time.UnscaledTime - started;
    }

    public T Within<T>(Func<T> function) => Engine.Within(function);

    public void Within(Action action) => Engine.Within(action);

    /// <summary>The player record as it stands in the save file, read in the game's own mode.</summary>
    public PlayerData? SavedPlayer() =>
        new SaveStore(Folder, new Preferences(Folder)).Load<PlayerData>(FileSystemMode.COMPRESSION, DataAddresses.PlayerDataFile);

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
        Log.MessageLogged -= Listen;
    }

    private void Listen(LogMessage message)
    {
        if (message.Level >= LogLevel.Error)
            errors.Add($"{message.Text}\n{message.StackTrace}");
    }
}
