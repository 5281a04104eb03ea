using Motovex.Content.Boot;
using Motovex.Desktop.Launch;
using Motovex.Race.Obstacles.Building;
using Motovex.Race.Road;
using Motovex.Services.StandIns;

namespace Motovex.Dev;

/// <summary>One named picture of the gallery: how to bring the running game to the view it shows.</summary>
public sealed record GalleryPicture(string Name, string Caption, Action<DesktopGame> Prepare, Action<Engine.Engine, string?>? Start = null)
{
    /// <summary>Frames the game gets to load and settle before a picture is taken.</summary>
    public const int SettleFrames = 20;

    /// <summary>Frames a wait for a scene may take before the picture is taken anyway: about ten seconds.</summary>
    public const int PatienceFrames = 600;

    public static IReadOnlyList<GalleryPicture> All { get; } =
    [
        new("boot", "the splash on the fade cover while the game loads", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.Find(BootLoadingScene.Address) is not null);
            game.RunFrames(SettleFrames);
        }),
        new("start", "what the game shows once it has started", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            game.RunFrames(SettleFrames * 2);
        }),
        new("buttons-and-layouts", "every button look, a radial ring of rewards and a stacked list", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            game.RunFrames(SettleFrames);
            game.Engine.Within(() => ToolkitPictures.ButtonsAndLayouts(game.Engine));
            game.RunFrames(SettleFrames);
        }),
        new("reward-fly-in", "a cash reward bursting into coins on their way to the counter", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            game.RunFrames(SettleFrames);
            ToolkitPictures.RewardFlyIn(game.Engine, game.RunFrames);
        }),
        new("tutorial", "the tutorial overlay pointing at the nitro button", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            game.RunFrames(SettleFrames);
            ToolkitPictures.Tutorial(game.Engine, game.RunFrames);
        }),
        new("dev-code-window", "the developer access-code window over the game", DevToolsPictures.CodeWindow),
        new("dev-toolbox", "the developer toolbox with its Default tab of widgets", DevToolsPictures.Toolbox),
        new("dev-console", "the log console: collapsed messages, one selected with its stack panel", DevToolsPictures.Console),
        new("dev-console-info", "the log console's information page", DevToolsPictures.ConsoleInformation),
        new("obstacles", "a barrier, crates, a saw and a wrecking ball on the road ahead", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            game.RunFrames(SettleFrames);
            game.Engine.Within(PlaceObstacles);
            game.RunFrames(SettleFrames);
        }),
        new("level-1-grid", "level 1: the coast grid behind the start gantry", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.Start(engine, 1)),
        new("level-2-grid", "level 2: the canyon grid at sunset", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.Start(engine, 2)),
        new("level-3-grid", "level 3: the alpine grid", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.Start(engine, 3)),
        .. RacePictures.All(),
        new("road-loop", "a loop seen from beside its way in, one car climbing into it and one over its top", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.StartKind(engine, "loop")),
        new("road-half-pipe", "a half-pipe from above its way in, cars high on both walls and one in its floor", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.StartKind(engine, "half-pipe")),
        new("car-bodies", "every body of the catalogue from the rear and from the side, in its own paint",
            game => game.RunFrames(SettleFrames), (engine, _) => Content.Cars.CarSheetScene.StartBodies(engine)),
        new("car-wheels", "every wheel of the catalogue from its face",
            game => game.RunFrames(SettleFrames), (engine, _) => Content.Cars.CarSheetScene.StartWheels(engine)),
        new("car-effects", "the nitro's twin flames, the shield's bubble, a crash's fireball, and the sparks and smoke of a scrape",
            game =>
            {
                game.RunFrames(SettleFrames);
                game.Engine.Within(Content.Cars.CarSheetScene.SetOffCrash);
                game.RunFrames(12);
            }, (engine, _) => Content.Cars.CarSheetScene.StartEffects(engine)),
        new("ad-card", "the house card of an interstitial over the game, closable after its first second", game =>
            ShowHouseCard(game, HouseCardKind.Interstitial, 1.5)),
        new("ad-card-rewarded", "the house card of a rewarded advertisement counting down to its reward", game =>
            ShowHouseCard(game, HouseCardKind.Rewarded, 1.2)),
        .. ScreenPictures.All(),
    ];

    /// <summary>Shows a house card over the started game, as the ad services do, and lets it run for a while.</summary>
    private static void ShowHouseCard(DesktopGame game, HouseCardKind kind, double seconds)
    {
        RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
        game.RunFrames(SettleFrames * 2);
        game.Engine.Within(() => HouseCard.Show(kind, null));
        var until = game.Engine.Within(() => game.Engine.Time.UnscaledTime) + seconds;
        for (var i = 0; i < PatienceFrames && game.Engine.Within(() => game.Engine.Time.UnscaledTime) < until; i++)
            game.RunFrames(1);
    }

    private static void RunUntil(DesktopGame game, Func<bool> condition)
    {
        for (var i = 0; i < PatienceFrames && !condition(); i++)
            game.RunFrames(1);
    }

    private static void PlaceObstacles()
    {
        if (MapSplineManager.current is not { Transform.Parent: { } level } road)
            return;
        var obstacles = new ObstacleBuilder(road, level.SceneObject);
        obstacles.Barrier(80f, -3.5f, 5f);
        obstacles.Soft(95f, 3f);
        obstacles.WreckingBall(150f);
        obstacles.Saw(110f, amplitude: 5f, startLateral: 5f);
        obstacles.Finish();
    }
}
