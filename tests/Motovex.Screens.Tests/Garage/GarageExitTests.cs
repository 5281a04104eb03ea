/*
 * Checks that repeated taps on the back button close the garage without also closing the home
 * screen beneath it, from either the garage or its upgrade view.
 */
using Motovex.Framework.Flow;

namespace Motovex.Screens.Tests.Garage;

/// <summary>The garage as the home screen opens it, left by its back button.</summary>
public sealed class GarageExitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tapping_back_again_and_again_leaves_the_garage_once_and_the_home_screen_stays(bool fromUpgradeView)
    {
        using var game = new ScreenGame();
        game.Tap("GARAGE").Seconds(2);
        Assert.True(game.IsOpen<GarageController>());
        if (fromUpgradeView)
            game.Tap("UPGRADE").Seconds(2);

        // The position is read once, before the first tap, so all six taps land on the same spot
        // even when the garage is already on its way out.
        var back = game.Where("BACK");
        for (var i = 0; i < 6; i++)
            game.Driver.Tap(back);
        game.Seconds(3);

        Assert.False(game.IsOpen<GarageController>());
        Assert.True(game.IsOpen<MainMenuController>());
        Assert.Empty(game.Errors);
    }
}
