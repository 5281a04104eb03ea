using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Tables;
using Motovex.Engine;
using Motovex.Engine.Hosting;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// The gameplay scene on the headless host: the player's data booted from the shipped tables into a fresh data
/// folder, the level files as templates, eight cars, the race camera and the race controller, activated as the flow
/// activates it. The player's car answers to touches only; the opponents drive themselves.
/// </summary>
public sealed class RaceGame : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("race-").FullName;

    /// <param name="beforeActivation">Runs inside the engine once the scene is built, before the controller activates.</param>
    public RaceGame(string contentFolder, int seed, int level, Action<RaceGame>? beforeActivation = null)
    {
        Host = new HeadlessHost(dataFolder: dataFolder);
        Engine = new Engine.Engine(Host, new EngineOptions { Seed = seed, PreferencesInMemory = true });
        Driver = new HeadlessDriver(Engine, Host);
        Engine.Within(() => BootData(contentFolder, level));
        Driver.Frames(2);
        Engine.Within(() => BuildScene(contentFolder));
        Driver.Frames(1);
        Engine.Within(() =>
        {
            beforeActivation?.Invoke(this);
            Manager.OnActive(null);
        });
    }

    public HeadlessHost Host { get; }

    public Engine.Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public GamePlayManager Manager { get; private set; } = null!;

    public CarRig[] Rigs { get; private set; } = [];

    public GamePlayDataSO Play { get; private set; } = null!;

    public FinanceDataSO Finance { get; private set; } = null!;

    /// <summary>The home screen has been asked for over a placed grid.</summary>
    public bool AtHome { get; private set; }

    private void BootData(string contentFolder, int level)
    {
        var catalog = Engine.Assets;
        DataAssets.Register(catalog, GameTables.Load(Path.Combine(contentFolder, "tables")));
        var holder = Engine.Scenes.ActiveScene.CreateRoot("GameManager");
        DataAssets.AddGameManager(holder, catalog);
        DataAssets.AddLocalDataManager(holder, catalog).Initialization();
        GameManager.LoadDataCompleted = true;
        Play = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData);
        Finance = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData);
        Play.m_Data.Level = level;
    }

    private void BuildScene(string contentFolder)
    {
        var built = RaceSceneBuilder.Build(Engine.Scenes.ActiveScene, Engine.Assets, Path.Combine(contentFolder, "levels"));
        Manager = built.Manager;
        Rigs = built.Rigs;
        Manager.HomeScreenRequested += _ => AtHome = true;
    }

    public void Dispose()
    {
        Engine.Dispose();
        Host.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
