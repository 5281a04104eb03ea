using Motovex.Data.Boot;
using Motovex.Data.Model.Catalogues;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Data.Model.Remote;
using Motovex.Engine.Assets;
using Motovex.Engine.Graphics;
using Motovex.Engine.Mathematics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Race.Actors;
using Motovex.Race.Cameras;
using Motovex.Race.Display;
using Motovex.Race.Drivers;
using Motovex.Race.Effects;
using Motovex.Race.Levels;
using Motovex.Race.Vehicles;

namespace Motovex.Race.Session;

/// <summary>
/// The gameplay scene's content, wherever it runs: the level files as templates, the race camera with its blur, the
/// sun, eight cars with their effects (the player first), the opponents' names and rank tags, and the race controller,
/// not yet activated. The parts of the cars come from the car assembly when one is given; without one
/// the cars keep their plain boxes.
/// </summary>
public static class RaceSceneBuilder
{
    public const float FieldOfView = 62f;
    public const float FarClip = 1500f;

    /// <summary>
    /// Degrees below the view's middle the car may drop before the view tilts down after it: inside the half of the
    /// field of view, so that leaving a loop or dropping from a jump the car stays in the picture. It rides about 19
    /// degrees low in the chase.
    /// </summary>
    public const float CameraLimitBottomAngle = -25f;

    public static RaceScene Build(Scene scene, AssetCatalog catalog, string levelsFolder, ICarAssembly? carAssembly = null, SpriteAtlas? flags = null)
    {
        SessionServices.CarAssembly = carAssembly;
        var play = catalog.Load<GamePlayDataSO>(DataAddresses.GamePlayData);
        var finance = catalog.Load<FinanceDataSO>(DataAddresses.FinanceData);
        var remote = catalog.Load<GameRemoteDataSO>(DataAddresses.GameRemoteData);
        var levels = GameAsset.Create<LevelCollectionSO>("Levels", c => c.assetMap = LevelTemplates.Register(catalog, levelsFolder));

        var sun = scene.CreateRoot("Sun").AddComponent<Light>();
        // One object is the camera and its rig: the grid places it, and the follow flies it from there to the chase.
        var cameraRig = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraRig.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClip = FarClip;
        var blur = cameraRig.AddComponent<MobileMotionBlur>();
        blur.mask = BlurMask.Texture;
        cameraRig.AddComponent<InterpolatedMotion>();
        var follow = cameraRig.AddComponent<CameraFollowTarget>();
        scene.Add(cameraRig);

        var rigs = new CarRig[CarActorManager.MaxCars];
        var actors = new List<CarActor>();
        for (var i = 0; i < rigs.Length; i++)
        {
            var rig = rigs[i] = CarRigBuilder.Build(i == 0 ? "Player" : $"Car {i}", CarPaints.For(i));
            CarActor actor;
            if (i == 0)
            {
                var player = rig.Root.AddComponent<PlayerCarController>();
                player.wheelplayer = rig.Vehicle;
                player.cameraFollowTarget = follow;
                // A car brought back is seen at once from the rig's own place behind it.
                player.cameraRelativePosition = follow.offset;
                rig.Movement.fastMotionBlur = blur;
                rig.Movement.cameraLimitBottomAngle = CameraLimitBottomAngle;
                actor = player;
            }
            else
            {
                actor = rig.Root.AddComponent<AICarController>();
            }
            actor.vehicleMovement = rig.Movement;
            actor.wheelVehicle = rig.Vehicle;
            actor.isPlayer = i == 0;
            actor.m_GamePlayData = play;
            actor.m_FinanceData = finance;
            actor.m_GameRemoteData = remote;
            RaceCarEffects.Attach(actor, cameraRig.Transform);
            actors.Add(actor);
            scene.Add(rig.Root);
        }

        var session = new SceneObject("GamePlay");
        var cars = session.AddComponent<CarActorManager>();
        cars.carActors = actors;
        var names = session.AddComponent<DataAIManager>();
        names.m_AINameData = catalog.Load<PlayerNameDataSO>(DataAddresses.PlayerNames);
        names.flag = flags;
        names.flagName = FlagGroups(catalog.Load<FlagCollectionSO>(DataAddresses.Flags));

        var tagsObject = new SceneObject("RankTags");
        var tags = tagsObject.AddComponent<CarPlaceInfoManager>();
        tags.playerVehicleMovement = actors[0].vehicleMovement;
        tags.m_DataAIManager = names;
        tags.carActors = [.. actors.Skip(1)];

        var manager = session.AddComponent<GamePlayManager>();
        manager.m_GamePlayData = play;
        manager.m_GameRemoteData = remote;
        manager.m_CarActorManager = cars;
        manager.dataAIManager = names;
        manager.carPlaceInfoManager = tags;
        manager.m_MainCamera = camera;
        manager.levelCollection = levels;
        manager.vehicleDataBase = catalog.Load<VehicleDataBase>(DataAddresses.VehicleDataBase);
        manager.vehicleConstructor = session.AddComponent<VehicleConstructor>();
        var spoiler = manager.m_SpoilerPlayer = session.AddComponent<InGameSpoilerPlayer>();
        spoiler.m_GameInfoData = catalog.Load<GameInfoDataSO>(DataAddresses.GameInfoData);
        spoiler.m_Spoiler = play.m_Spoiler;
        manager.LevelPlaced += map => sun.Transform.Rotation = Rotations.LookRotation(map.skybox.SunDirection);
        scene.Add(session);
        scene.Add(tagsObject);
        return new RaceScene(manager, rigs, camera, tags);
    }

    /// <summary>The countries of the flag table grouped by their first letter, as the opponents' flags are drawn.</summary>
    public static List<DataFlagChar> FlagGroups(FlagCollectionSO flags)
    {
        var groups = new List<DataFlagChar>();
        foreach (var code in flags.countryCodes)
        {
            if (code.Length == 0)
                continue;
            var group = groups.Find(g => g.firstChar == code[0]);
            if (group is null)
                groups.Add(group = new DataFlagChar { firstChar = code[0] });
            if (code.Length > 1)
                group.secondChar.Add(code[1]);
        }
        return groups;
    }
}

/// <summary>The built gameplay scene: its controller, the cars' rigs (the player first), the race camera and the rank tags.</summary>
public sealed record RaceScene(GamePlayManager Manager, CarRig[] Rigs, Camera Camera, CarPlaceInfoManager Tags);
