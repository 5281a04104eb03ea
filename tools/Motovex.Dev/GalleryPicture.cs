/*
 * Holds the gallery's pictures as data: a name, a caption, an optional way to start the engine and
 * a Prepare step that drives the game to its view. Pictures without a Start run the whole game and
 * mostly wait for a scene before acting; those with one start a preview or car sheet scene
 * directly and need little more than settling frames. RunUntil waits on a condition and RunFor on
 * the game's clock, both stepping one frame at a time up to the same limit. Prepare only positions
 * the game, and the capture follows once it returns.
 */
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

    /// <summary>The screens are shown with no banner under them, as for a player whose banner did not load.</summary>
    public static bool WithoutBanner { get; set; }

    /// <summary>
    /// Two views of every level, where the pack races towards what the level is about: the subject's metres along its
    /// road (an obstacle standing there, or the road itself) and how many metres before it the player's car is.
    /// </summary>
    private static readonly (int Level, string Name, float Subject, float Lead, string Caption)[] LevelViews =
    [
        (1, "cones", 305f, 18f, "traffic cones and crates scattered down the first straight by the sea"),
        (1, "barrier", 567f, 14f, "a barrier at the edge past the hill, then crates"),
        (2, "ramp", 843f, 22f, "up the ramp to the first jump"),
        (2, "chicane", 1311f, 22f, "a chicane of barriers between the mesas"),
        (3, "pipe", 494f, 0f, "through the first pipe among the peaks"),
        (3, "banked", 1000f, 25f, "banked into the hairpin among the firs"),
        (4, "slalom", 284f, 22f, "a slalom of barriers under the towers"),
        (4, "presses", 1044f, 24f, "presses either side in the night, then spikes"),
        (5, "saw", 335f, 15f, "the first saw sliding across the road in orbit"),
        (5, "chicane", 1519f, 24f, "landed from the jump, into a chicane"),
        (6, "jumps", 381f, 30f, "up to the first of the jumps"),
        (6, "landing", 1533f, 30f, "jump after jump over the sea"),
        (7, "ball", 335f, 26f, "a wrecking ball swinging across the canyon road"),
        (7, "gauntlet", 1582f, 22f, "barriers, then a ball"),
        (8, "bank", 200f, 25f, "into the steep banked bend"),
        (8, "spikes", 440f, 20f, "spikes down the mountain straight"),
        (9, "narrow", 315f, 22f, "a narrow slalom between barriers"),
        (9, "saw", 1354f, 15f, "a saw on the narrow street"),
        (10, "loop", 2123f, 22f, "a barrier, then the loop"),
        (10, "saws", 683f, 15f, "two saws between the pipes"),
        (11, "crates", 305f, 22f, "crates in front of the barriers"),
        (11, "ball", 1739f, 26f, "a wrecking ball by the sea"),
        (12, "saw", 446f, 15f, "a saw out of the narrow, before the jumps"),
        (12, "spikes", 2072f, 20f, "spikes and a saw in the canyon"),
        (13, "chicane", 488f, 22f, "a chicane and a ball among the peaks"),
        (13, "poles", 911f, 20f, "out of the narrow into a slalom of marker poles"),
        (14, "saws", 312f, 15f, "a gauntlet of four saws"),
        (14, "mixed", 1014f, 15f, "saws and barriers downtown"),
        (15, "balls", 315f, 26f, "an alley of wrecking balls"),
        (15, "half-pipe", 827f, 30f, "the half-pipe among the floating rocks"),
        (16, "pipe", 500f, 0f, "through the pipe by the sea"),
        (16, "corkscrew", 2290f, 22f, "a barrier, then the corkscrew"),
        (17, "narrow", 315f, 22f, "a narrow chicane in the canyon"),
        (17, "saws", 1726f, 15f, "two saws in the narrow canyon"),
        (18, "saw", 395f, 15f, "a saw before the pipe"),
        (18, "bank", 1485f, 15f, "a saw at the way into the steep banked bend"),
        (19, "saw", 437f, 15f, "a saw between barriers downtown"),
        (19, "slalom", 1436f, 22f, "a slalom under the towers"),
        (20, "gauntlet", 315f, 15f, "a saw, a ball and a barrier"),
        (20, "loop", 2538f, 40f, "the loop before the last gauntlet"),
    ];

    /// <summary>
    /// Static initialisers run in the order they are written, so this list has to stay below
    /// LevelViews: placed above, it would read that table while still null and the type would fail
    /// to initialise. Each row of the table becomes one picture; (2, "ramp", 843, 22) gives
    /// "level-2-ramp", with the player's car 22 metres short of the subject, at 821. Names must be
    /// unique, because a name is both what --only selects by and the PNG's file name, so a second
    /// picture of the same name would overwrite the first.
    /// </summary>
    public static IReadOnlyList<GalleryPicture> All { get; } =
    [
        new("boot", "the splash on the fade cover while the game loads", game =>
        {
            // Waits for the loading scene merely to be present, unlike the pictures below that
            // wait for the game play scene to be the active one; by then the splash would be
            // missed.
            RunUntil(game, () => game.Engine.Scenes.Find(BootLoadingScene.Address) is not null);
            game.RunFrames(SettleFrames);
        }),
        new("start", "what the game shows once it has started", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            // Forty frames, twice the usual settling time, since this picture shows the started
            // game itself with nothing added to it.
            game.RunFrames(SettleFrames * 2);
        }),
        new("buttons-and-layouts", "every button look, a radial ring of rewards and a stacked list", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            game.RunFrames(SettleFrames);
            // The widgets are added only after the scene has settled, and the frames that follow
            // give them time of their own to be laid out and drawn.
            game.Engine.Within(() => ToolkitPictures.ButtonsAndLayouts(game.Engine));
            game.RunFrames(SettleFrames);
        }),
        new("reward-fly-in", "a cash reward bursting into coins on their way to the counter", game =>
        {
            ScreenPictures.Boot(game);
            // The helper receives RunFor as a callback, so it can let the animation advance by
            // seconds in the middle of its own work and return at the moment to be captured.
            ToolkitPictures.RewardFlyIn(game.Engine, seconds => RunFor(game, seconds));
        }),
        new("tutorial", "the tutorial overlay pointing at the nitro button", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            game.RunFrames(SettleFrames);
            // Here the helper steps the game by a count of frames and not by seconds, so it is
            // given RunFrames itself.
            ToolkitPictures.Tutorial(game.Engine, game.RunFrames);
        }),
        new("dev-code-window", "the developer access-code window over the game", DevToolsPictures.CodeWindow),
        new("dev-toolbox", "the developer toolbox with its Default tab of widgets", DevToolsPictures.Toolbox),
        new("dev-console", "the log console: collapsed messages, one selected with its stack panel", DevToolsPictures.Console),
        new("dev-console-info", "the log console's information page", DevToolsPictures.ConsoleInformation),
        new("obstacles", "a barrier, crates, cones, a saw and a wrecking ball on the road ahead", game =>
        {
            RunUntil(game, () => game.Engine.Scenes.ActiveScene.Name == GamePlayScene.Address);
            game.RunFrames(SettleFrames);
            // The road must be there before this call, as PlaceObstacles does nothing without one;
            // hence the wait and the settling before it. The second settling lets the new
            // obstacles appear in the picture.
            game.Engine.Within(PlaceObstacles);
            game.RunFrames(SettleFrames);
        }),
        new("level-1-grid", "level 1: the coast grid behind the start gantry", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.Start(engine, 1)),
        new("level-2-grid", "level 2: the canyon grid at sunset", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.Start(engine, 2)),
        new("level-3-grid", "level 3: the alpine grid", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.Start(engine, 3)),
        .. RacePictures.All(),
        .. LevelViews.Select(view => new GalleryPicture($"level-{view.Level}-{view.Name}", $"level {view.Level}: {view.Caption}",
            game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.StartRacing(engine, view.Level, view.Subject, view.Lead))),
        new("road-loop", "a loop seen from beside its way in, one car climbing into it and one over its top", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.StartKind(engine, "loop")),
        new("road-half-pipe", "a half-pipe from above its way in, cars high on both walls and one in its floor", game => game.RunFrames(SettleFrames), (engine, _) => Content.Race.LevelPreviewScene.StartKind(engine, "half-pipe")),
        new("car-bodies", "every body of the catalogue from the rear and from the side, in its own paint",
            game => game.RunFrames(SettleFrames), (engine, _) => Content.Cars.CarSheetScene.StartBodies(engine)),
        new("car-spoilers", "every body wearing every spoiler, from behind its tail",
            game => game.RunFrames(SettleFrames), (engine, _) => Content.Cars.CarSheetScene.StartSpoilers(engine)),
        new("car-wheels", "every wheel of the catalogue from its face",
            game => game.RunFrames(SettleFrames), (engine, _) => Content.Cars.CarSheetScene.StartWheels(engine)),
        new("car-effects", "the nitro's twin flames, the shield's bubble, a crash's fireball, and the sparks and smoke of a scrape",
            game =>
            {
                game.RunFrames(SettleFrames);
                game.Engine.Within(Content.Cars.CarSheetScene.SetOffCrash);
                // The wait is short and measured by the clock because the explosion is passing:
                // the capture has to fall about 0.2 seconds after the crash. A fixed count of
                // frames would catch a different stage of it at another frame rate.
                RunFor(game, 0.2);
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
        // Time counts from the moment the card is shown. The interstitial's 1.5 seconds take it
        // half a second past the first second, after which it can be closed; the rewarded card's
        // 1.2 seconds leave it still counting down.
        RunFor(game, seconds);
    }

    /// <summary>
    /// Runs the game for <paramref name="seconds"/> of its own clock, at most <see cref="PatienceFrames"/> frames. Screens
    /// animate by the clock, so a count of frames would show a different moment on a busy machine.
    /// </summary>
    internal static void RunFor(DesktopGame game, double seconds)
    {
        // The end is fixed once, from the clock's reading before the first frame. From 5.0 with
        // 0.2 seconds asked, frames run until the clock reads 5.2 or more, so the wait can
        // overshoot by part of a frame. Zero or negative seconds run no frame at all.
        var until = game.Engine.Within(() => game.Engine.Time.UnscaledTime) + seconds;
        for (var i = 0; i < PatienceFrames && game.Engine.Within(() => game.Engine.Time.UnscaledTime) < until; i++)
            game.RunFrames(1);
    }

    private static void RunUntil(DesktopGame game, Func<bool> condition)
    {
        // The condition is tested before each frame, so one that already holds costs no frame.
        // Nothing tells the caller that the limit was reached: after 600 frames the method returns
        // just the same, and the caller's next steps run whether or not the scene came up.
        for (var i = 0; i < PatienceFrames && !condition(); i++)
            game.RunFrames(1);
    }

    private static void PlaceObstacles()
    {
        // Needs both a current road and a parent above it, since the obstacles are built under
        // that parent. If either is missing the method returns quietly, and the picture is still
        // taken, only without obstacles.
        if (MapSplineManager.current is not { Transform.Parent: { } level } road)
            return;
        var obstacles = new ObstacleBuilder(road, level.SceneObject);
        obstacles.Barrier(80f, -3.5f, 5f);
        obstacles.Soft(95f, 3f);
        obstacles.Cones(70f, 2.5f, 3f);
        obstacles.WreckingBall(150f);
        obstacles.Saw(110f, amplitude: 5f, startLateral: 5f);
        // Comes last, once every piece has been handed to the builder; a new obstacle belongs
        // above this call.
        obstacles.Finish();
    }
}
