/*
 * Lists two pictures, the home screen and the garage, whose scripts wait for the gameplay scene,
 * add the screen through the flow and run frames until it settles.
 */
using Motovex.Content.Boot;
using Motovex.Desktop.Launch;
using Motovex.Framework.Flow;

namespace Motovex.Dev;

/// <summary>Pictures of the screens between races, opened through the flow over the gameplay scene.</summary>
public static class ScreensPictures
{
    public static IEnumerable<GalleryPicture> All { get; } =
    [
        new("home", "the home screen over the waiting grid", game =>
        {
            WaitForGamePlay(game);
            // Without a FLOW.EVENT nothing is opened, and the script still runs its frames.
            game.Engine.Within(() => FLOW.EVENT?.Prefab<MainMenuController>().Add());
            game.RunFrames(GalleryPicture.SettleFrames * 3);
        }),
        new("garage", "the garage view with its stat bars, tabs and grid of cards", game =>
        {
            WaitForGamePlay(game);
            game.Engine.Within(() => FLOW.EVENT?.Scene<GarageController>().Add());
            game.RunFrames(GalleryPicture.SettleFrames * 3);
        }),
    ];

    private static void WaitForGamePlay(DesktopGame game)
    {
        // The wait is limited by frames, not by time; when they run out it ends without an error.
        for (var i = 0; i < GalleryPicture.PatienceFrames && game.Engine.Scenes.ActiveScene.Name != GamePlayScene.Address; i++)
            game.RunFrames(1);
        game.RunFrames(GalleryPicture.SettleFrames);
    }
}
