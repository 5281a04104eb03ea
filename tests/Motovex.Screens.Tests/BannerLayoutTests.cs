/*
 * Opens the battle pass popup in a portrait and a landscape window while a banner is showing, and
 * measures where its panel ends on screen.
 */
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Screens.Tests;

/// <summary>Screens opened while the banner shows: their safe view rises above it and the design shrinks to fit.</summary>
public sealed class BannerLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_popup_keeps_its_panel_whole_above_a_showing_banner(int width, int height)
    {
        using var game = new ScreenGame(width, height);
        game.Within(() =>
        {
            // The banner takes an eighth of the height, 120 px of 960 or 90 px of 720, and is
            // showing before the popup opens.
            BannerController.BannerHeight = height / 8f;
            BannerController.IsShowBanner = true;
        });
        game.Seconds(0.2).Open<PopupBattlePassController>().Seconds(1);
        var bottom = game.Within(() => game.Engine.Scenes.FindAll<RectTransform>()
            .Where(rect => rect.SceneObject.Name == "BATTLE PASSPanel" && rect.SceneObject.ActiveInHierarchy)
            .Select(rect => RectTransformUtility.ScreenRect(rect).YMin).Single());
        // Screen y grows upwards, so the panel's lowest edge must reach the banner's top; 1 px is
        // allowed for rounding.
        Assert.True(bottom >= height / 8f - 1f, $"the panel's bottom at {bottom} px is under the banner");
    }
}
