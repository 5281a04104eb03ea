using Motovex.Engine.UI;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Screens.Garage;

namespace Motovex.Screens.Tests.Garage;

/// <summary>
/// The garage scene in a phone's window, a tall phone's and a wide desktop window: it reads as one column from the top
/// buttons down to the bottom, with no gap where a taller window gives it more room.
/// </summary>
public sealed class GarageLayoutTests
{
    // Most units of the design between the top buttons and the car's name, and the widest gap the upgrade view may leave.
    private const float NameUnderButtons = 80f;
    private const float WidestUpgradeGap = 300f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void The_car_stands_under_the_top_buttons_and_the_cards_reach_the_bottom(int width, int height)
    {
        using var game = Open(width, height, null);
        var (unit, safe, back, name, stats, tabs, grid) = game.Within(() =>
        {
            var handle = game.Engine.Scenes.FindAll<GarageViewHandle>().Single();
            var garage = handle.m_Garage!;
            return (Unit(), Box("Safe"), Box("BACK"), Box(handle.stats.nameProp!), Box(handle.stats.textHandlingProp!.Transform.Parent!),
                Box(garage.backgroundTabButtons[0]), Box(garage.tabObjects[0].Transform));
        });

        // A short window takes the name up between the buttons; a tall one must not leave it far below them.
        Assert.True((back.YMin - name.YMax) / unit <= NameUnderButtons, $"the name at {name} stands far under the top buttons at {back}");
        Assert.True(stats.YMin > tabs.YMax, $"the stat rows at {stats} reach down over the tabs at {tabs}");
        Assert.InRange((grid.YMin - safe.YMin) / unit, 0f, 40f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void The_upgrade_rows_stand_in_order_under_the_stats_with_no_wide_gap(int width, int height)
    {
        using var game = Open(width, height, GarageViewType.Upgrade);
        var (unit, safe, parts) = game.Within(() =>
        {
            var handle = game.Engine.Scenes.FindAll<GarageViewHandle>().Single();
            var upgrade = handle.m_Upgrade!;
            return (Unit(), Box("Safe"), new[]
            {
                Box(handle.stats.textHandlingProp!.Transform.Parent!),
                Box(upgrade.optionViewMaxSpeed!), Box(upgrade.optionViewAcceleration!), Box(upgrade.optionViewHandling!),
                Box("Bonus"),
            });
        });

        for (var i = 1; i < parts.Length; i++)
            Assert.InRange((parts[i - 1].YMin - parts[i].YMax) / unit, 0f, WidestUpgradeGap);
        Assert.True(parts[^1].YMin >= safe.YMin, $"the bonus at {parts[^1]} leaves the safe area at {safe}");
    }

    private static ScreenGame Open(int width, int height, GarageViewType? view)
    {
        var game = new ScreenGame(width, height);
        game.Within(() =>
        {
            var open = FLOW.EVENT!.Scene<GarageController>();
            if (view is { } type)
                open = open.WithData(new OpenGarageSendData(Engine.Engine.Current.Scenes.FindAll<GamePlayManager>().Single(), type));
            open.Add();
        });
        game.Seconds(1.5);
        return game;
    }

    // Pixels of one design unit: the garage's canvas is scaled to the window as a whole.
    private static float Unit()
    {
        var safe = Rect("Safe");
        return RectTransformUtility.ScreenRect(safe).Height / safe.Rect.Height;
    }

    private static UiRect Box(string name) => RectTransformUtility.ScreenRect(Rect(name));

    private static UiRect Box(Engine.Scenes.Component part) => Box(part.Transform);

    private static UiRect Box(Engine.Scenes.Transform part) => RectTransformUtility.ScreenRect((RectTransform)part);

    private static RectTransform Rect(string name) => Engine.Engine.Current.Scenes.FindAll<RectTransform>()
        .Single(rect => rect.SceneObject.Name == name && rect.SceneObject.ActiveInHierarchy && rect.SceneObject.Scene?.Name == Content.Screens.Garage.GarageScreen.Address);
}
