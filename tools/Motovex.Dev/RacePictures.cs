using System.Numerics;
using Motovex.Content.Boot;
using Motovex.Data.Boot;
using Motovex.Data.Model.Finance;
using Motovex.Data.Model.Player;
using Motovex.Desktop.Launch;
using Motovex.Engine.Input;
using Motovex.Race.Actors;
using Motovex.Race.Drivers;
using Motovex.Race.Session;
using Motovex.Race.Session.Headless;
using Motovex.Services.Ads;

namespace Motovex.Dev;

/// <summary>
/// The race as a player sees it, driven through the window's own pointer: the grid under the home screen, a tap in
/// the middle to start, the finger held to drive, nitro, shield, a crash, the finish and the results.
/// </summary>
public static class RacePictures
{
    public static IEnumerable<GalleryPicture> All()
    {
        yield return new GalleryPicture("race-grid", "the waiting grid under the home screen", game => AtHome(game));
        yield return new GalleryPicture("race-pack", "the pack at speed a few seconds after the start", game =>
        {
            Race(game);
            RunSeconds(game, 4);
        });
        yield return new GalleryPicture("race-nitro", "a nitro: twin flames, the wider view and its bar running down", game =>
        {
            Race(game, level: 6, nitro: 3, shield: 0);
            RunSeconds(game, 3);
            game.Engine.Within(() => Player(game).Nitro());
            RunSeconds(game, 0.5);
        });
        yield return new GalleryPicture("race-shield", "the shield's bubble round the player's car, armed from the stock", game =>
        {
            Race(game, level: 6, nitro: 0, shield: 2);
            RunSeconds(game, 3);
        });
        yield return new GalleryPicture("race-crash", "the player's car blowing up in a fireball", game =>
        {
            Race(game);
            RunSeconds(game, 3);
            game.Engine.Within(() =>
            {
                var player = Player(game);
                player.TrackingEventOnDie(DeathReason._hit_obstacle);
                player.Die(true);
            });
            RunSeconds(game, 0.25);
        });
        yield return new GalleryPicture("race-finish", "the finish: the camera flying round the line as the pack crosses under the confetti", game =>
        {
            Finish(game);
            RunSeconds(game, Content.Race.ResultsScreen.FinishBeat - 0.8);
        });
        yield return new GalleryPicture("race-results", "the results of a win climbing: the player's row rising through the table to the gold \"1st\"", game =>
        {
            Finish(game);
            RunSeconds(game, Content.Race.ResultsScreen.FinishBeat + 2.2);
        });
        yield return new GalleryPicture("race-results-no-banner", "the results with no banner under them, the table ended and the cup shown", game =>
        {
            Finish(game, banner: false);
            RunSeconds(game, Content.Race.ResultsScreen.FinishBeat + 4.5);
        });
    }

    /// <summary>Starts the race, with the banner shown or hidden, and lets the player cross the finish line.</summary>
    private static void Finish(DesktopGame game, bool banner = true)
    {
        Race(game);
        if (!banner)
            game.Engine.Within(() => AdsManager.instance?.HideBanner());
        RunSeconds(game, 1);
        JumpNearFinish(game);
        RunUntil(game, () => Manager(game).isPlayerCompleted, GalleryPicture.PatienceFrames);
    }

    internal static GamePlayManager Manager(DesktopGame game) =>
        game.Engine.Within(() => game.Engine.Scenes.Find(GamePlayScene.Address)!.RootObjects.Select(root => root.GetComponent<GamePlayManager>()).First(m => m is not null)!);

    private static PlayerCarController Player(DesktopGame game) => (PlayerCarController)Manager(game).playerCar;

    /// <summary>Boots until the cars stand on the grid and the home screen has shown.</summary>
    private static void AtHome(DesktopGame game)
    {
        RunUntil(game, () => game.Engine.Scenes.Find(GamePlayScene.Address) is not null, GalleryPicture.PatienceFrames);
        RunUntil(game, () => Manager(game).vehicleReady, GalleryPicture.PatienceFrames);
        game.RunFrames(GalleryPicture.SettleFrames * 3);
    }

    /// <summary>From the home screen: a tap in the middle starts the race, and the finger then stays down low in the middle.</summary>
    private static void Race(DesktopGame game, int? level = null, int nitro = 0, int shield = 0)
    {
        AtHome(game);
        if (level is { } saved)
        {
            game.Engine.Within(() =>
            {
                game.Engine.Assets.Load<GamePlayDataSO>(DataAddresses.GamePlayData).m_Data.Level = saved;
                var finance = game.Engine.Assets.Load<FinanceDataSO>(DataAddresses.FinanceData);
                finance.IncreaseFinance(FinanceType.Nitro, nitro);
                finance.IncreaseFinance(FinanceType.Shield, shield);
            });
        }
        var (width, height) = game.Host.SurfaceSize;
        var middle = new Vector2(width / 2f, height / 2f);
        Pointer(game, PointerAction.Down, middle);
        game.RunFrames(2);
        Pointer(game, PointerAction.Up, middle);
        // The finger goes down again at once: a slow frame is a long stretch of race, and the pack would leave without the player.
        game.RunFrames(4);
        new PilotFinger(new WindowHand(game)).Down();
        game.RunFrames(2);
    }

    internal static void Pointer(DesktopGame game, PointerAction action, Vector2 at) => game.Host.Inject(new PointerEvent(0, action, at));

    /// <summary>Puts the player 60 m before the finish, still driving, and the pack in a file close behind.</summary>
    private static void JumpNearFinish(DesktopGame game) => game.Engine.Within(() =>
    {
        var manager = Manager(game);
        var cars = manager.m_CarActorManager.carActors;
        for (var i = 0; i < cars.Count; i++)
        {
            var movement = cars[i].vehicleMovement;
            var target = manager.endRoadPoint.progress - 60f - 7f * i;
            var index = Array.FindIndex(movement.roadPoints, point => point.progress >= target);
            movement.Teleport(Math.Max(index, 0));
        }
    });

    /// <summary>Runs the game for some seconds of its own time, however long its frames take to draw.</summary>
    private static void RunSeconds(DesktopGame game, double seconds)
    {
        var until = game.Engine.Within(() => game.Engine.Time.Time) + seconds;
        RunUntil(game, () => game.Engine.Time.Time >= until, GalleryPicture.PatienceFrames);
    }

    private static void RunUntil(DesktopGame game, Func<bool> condition, int frames)
    {
        for (var i = 0; i < frames && !game.Engine.Within(condition); i++)
            game.RunFrames(1);
    }
}
