using Motovex.Data.Model.Finance;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Tests;

/// <summary>
/// The back key never strands the player: a screen either ignores it until its way on shows, then takes it as that
/// way on, or closes on it; and each screen that can be left shows a button for it as well.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>A screen, the button that leaves it, and whether back closes it straight away.</summary>
    public sealed record Screen(string Name, Action<ScreenGame> Open, Func<ScreenGame, bool> IsOpen, string? Leave, bool ClosesAtOnce)
    {
        public override string ToString() => Name;
    }

    private static readonly Screen[] Screens =
    [
        new("home", _ => { }, g => g.IsOpen<MainMenuController>(), null, false),
        new("reward screen", g => g.Open<RewardController>(new RewardSendData
        {
            rewards = [new EconomicData { type = ItemType.Cash, amount = 100 }],
            rewardType = RewardType.AdsReward,
        }), g => g.IsOpen<RewardController>(), "CLAIM", false),
        new("first free nitro", g => OpenScene<PopupSuggestController>(g, ItemType.Nitro), g => g.IsOpen<PopupSuggestController>(), "GET FREE NITRO", false),
        new("shield offer", g => OpenScene<PopupSuggestController>(g, ItemType.Shield), g => g.IsOpen<PopupSuggestController>(), "NO, THANKS", true),
        new("chests", g => g.Open<PopupRewardChestController>(), g => g.IsOpen<PopupRewardChestController>(), "Chest1", false),
        new("garage", g => OpenScene<GarageController>(g, null), g => g.IsOpen<GarageController>(), "BACK", true),
        new("upgrade step", g => OpenScene<GarageController>(g, new OpenGarageSendData(Manager(g), GarageViewType.UpgradeGamePlay)),
            g => g.IsOpen<GarageController>(), "BACK", true),
    ];

    public static TheoryData<Screen> All => [.. Screens];

    [Theory]
    [MemberData(nameof(All))]
    public void Back_closes_a_screen_or_waits_for_its_way_on_and_a_visible_button_leaves_it(Screen screen)
    {
        using var game = new ScreenGame();
        screen.Open(game);
        game.Seconds(0.5);
        Assert.True(screen.IsOpen(game), $"{screen} did not open");
        if (screen.ClosesAtOnce)
            Assert.True(game.Shows(screen.Leave!), $"{screen} shows no {screen.Leave} button");

        // Pressed at once, before any way on has shown.
        game.Back().Seconds(1);
        Assert.Equal(!screen.ClosesAtOnce, screen.IsOpen(game));
        if (screen.ClosesAtOnce || screen.Leave is not { } leave)
            return;

        // The screen that waited shows its way on, which leaves it; a chest's opening leaves by the back key as well.
        game.Seconds(3);
        Assert.True(game.Shows(leave), $"{screen} shows no {leave} button");
        game.Tap(leave).Seconds(5);
        if (screen.Name == "chests")
            game.Back().Seconds(1);
        Assert.False(screen.IsOpen(game), $"{screen} is still open after {leave}");
        Assert.Empty(game.Errors);
    }

    private static GamePlayManager Manager(ScreenGame game) => game.Within(() => game.Engine.Scenes.FindAll<GamePlayManager>().Single());

    private static void OpenScene<T>(ScreenGame game, object? data) where T : ControllerSO
    {
        game.Within(() => FLOW.EVENT!.Scene<T>().WithData(data).Add());
        game.Seconds(1.5);
    }
}
