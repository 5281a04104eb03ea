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
        yield return new GalleryPicture("race-finish", "the camera flying round the player's car over the finish line", game =>
        {
            Race(game);
            RunSeconds(game, 1);
            JumpNearFinish(game);
            RunUntil(game, () => Manager(game).isPlayerCompleted, GalleryPicture.PatienceFrames);
            RunSeconds(game, 0.1);
        });
        yield return new GalleryPicture("race-results", "the results climbing: the player's row rising through the table", game =>
        {
            Race(game);
            RunSeconds(game, 1);
            JumpNearFinish(game);
            RunUntil(game, () => Manager(game).isPlayerCompleted, GalleryPicture.PatienceFrames);
            RunSeconds(game, 2);
        });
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
        game.RunFrames(GalleryPicture.SettleFrames);
        Pointer(game, PointerAction.Down, new Vector2(width / 2f, height * 0.3f));
        game.RunFrames(2);
    }

    internal static void Pointer(DesktopGame game, PointerAction action, Vector2 at) => game.Host.Inject(new PointerEvent(0, action, at));

    /// <summary>Puts the player 60 m before the finish, still driving.</summary>
    private static void JumpNearFinish(DesktopGame game) => game.Engine.Within(() =>
    {
        var manager = Manager(game);
        var movement = manager.playerCar.vehicleMovement;
        var target = manager.endRoadPoint.progress - 60f;
        var index = Array.FindIndex(movement.roadPoints, point => point.progress >= target);
        movement.Teleport(Math.Max(index, 0));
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
