using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Data.Model.Tables;
using Motovex.Engine;
using Motovex.Engine.Graphics;
using Motovex.Engine.Hosting;
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;
using Motovex.Race.Actors;
using Motovex.Race.Levels;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Session.Headless;

/// <summary>
/// The gameplay scene on the headless host: the player's data booted from the shipped tables into a fresh data
/// folder, the level files as templates, eight cars, the race camera and the race controller, activated as the flow
/// activates it. The player's car answers to touches only.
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
        var catalog = Engine.Assets;
        var scene = Engine.Scenes.ActiveScene;
        var levels = GameAsset.Create<LevelCollectionSO>("Levels", c => c.assetMap = LevelTemplates.Register(catalog, Path.Combine(contentFolder, "levels")));
        var view = scene.CreateRoot("Camera");
        view.Tag = Camera.MainCameraTag;
        var camera = view.AddComponent<Camera>();
        Rigs = new CarRig[CarActorManager.MaxCars];
        var actors = new List<CarActor>();
        for (var i = 0; i < Rigs.Length; i++)
        {
            var rig = Rigs[i] = CarRigBuilder.Build(i == 0 ? "Player" : $"Car {i}", TrialGrid.Paints[i % TrialGrid.Paints.Length]);
            rig.Driver.Enabled = false;
            var actor = rig.Root.AddComponent<CarActor>();
            actor.vehicleMovement = rig.Movement;
            actor.wheelVehicle = rig.Vehicle;
            actor.isPlayer = i == 0;
            actor.m_GamePlayData = Play;
            actor.m_FinanceData = Finance;
            actors.Add(actor);
            if (i == 0)
                rig.Root.AddComponent<HoldToDrive>().Driver = rig.Driver;
            else
                rig.Driver.lane = (i % 3 - 1) * 0.5f;
            scene.Add(rig.Root);
        }
        var session = new SceneObject("GamePlay");
        var cars = session.AddComponent<CarActorManager>();
        cars.carActors = actors;
        Manager = session.AddComponent<GamePlayManager>();
        Manager.m_GamePlayData = Play;
        Manager.m_GameRemoteData = catalog.Load<GameRemoteDataSO>(DataAddresses.GameRemoteData);
        Manager.m_CarActorManager = cars;
        Manager.m_MainCamera = camera;
        Manager.levelCollection = levels;
        Manager.vehicleDataBase = catalog.Load<VehicleDataBase>(DataAddresses.VehicleDataBase);
        Manager.HomeScreenRequested += _ => AtHome = true;
        scene.Add(session);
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
