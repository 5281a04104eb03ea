using Motovex.Data.Model.Finance;
using Motovex.Framework.Flow;
using Motovex.Race.Session;
using Motovex.Screens.Chest;
using Motovex.Toolkit.UI;

namespace Motovex.Screens.Tests;

/// <summary>
/// The back key never strands the player: a screen either ignores it until its way on shows, then takes it as that
/// way on, or closes on it; and each screen that can be left shows a button for it as well.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// A screen, the button that leaves it, whether back closes it straight away, and how long a screen that waits
    /// takes to show its way on.
    /// </summary>
    public sealed record Screen(string Name, Action<ScreenGame> Open, Func<ScreenGame, bool> IsOpen, string? Leave, bool ClosesAtOnce, double WayOnSeconds = 3)
    {
        public override string ToString() => Name;
    }

    private static readonly Screen[] Screens =
    [
        new("home", _ => { }, g => g.IsOpen<MainMenuController>(), null, false),
        new("in-race display", g => g.Tap("Start").Seconds(2), g => g.IsOpen<UIInGameController>(), null, false),
        new("results", g => g.Open<LevelCompletedController>(Manager(g)), g => g.IsOpen<LevelCompletedController>(), "TapToContinue", false, 0.5),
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
            g => g.IsOpen<GarageController>(), "CONTINUE", true),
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
        game.Seconds(screen.WayOnSeconds);
        Assert.True(game.Shows(leave), $"{screen} shows no {leave} button");
        game.Tap(leave).Seconds(5);
        if (screen.Name == "chests")
            game.Back().Seconds(1);
        Assert.False(screen.IsOpen(game), $"{screen} is still open after {leave}");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Back_leaves_the_chests_at_once_while_coins_fly_and_after_the_last_chest()
    {
        using var game = new ScreenGame();
        game.Open<PopupRewardChestController>();
        var chests = game.Within(() => game.Engine.Scenes.FindAll<PopupRewardChestManager>().Single());
        var cash = Enumerable.Range(0, PopupRewardChestManager.ChestCount).First(id => id != chests.m_IndexBest);

        // The coins of the free chest are still on their way when the back key comes: it is the way on all the same.
        game.Tap($"Chest{cash + 1}").Seconds(0.8);
        Assert.True(game.Shows("CashReward"), "the coins landed before the back key");
        game.Back();
        Assert.False(game.IsOpen<PopupRewardChestController>());

        // With every chest open the popup would close by itself a little later; the back key does not wait for it.
        game.Open<PopupRewardChestController>();
        chests = game.Within(() => game.Engine.Scenes.FindAll<PopupRewardChestManager>().Single(manager => !manager.isClosed));
        for (var id = 0; id < PopupRewardChestManager.ChestCount; id++)
        {
            game.Within(() => chests.OnClick_OpenChest(id));
            game.Within(game.Ads.CompleteAll);
            game.Seconds(0.8);
            if (id < PopupRewardChestManager.ChestCount - 1)
                game.Seconds(4);
            Assert.True(chests.IsOpened(id), $"chest {id} did not open");
        }
        game.Back();
        Assert.False(game.IsOpen<PopupRewardChestController>());
        Assert.Empty(game.Errors);
    }

    private static GamePlayManager Manager(ScreenGame game) => game.Within(() => game.Engine.Scenes.FindAll<GamePlayManager>().Single());

    private static void OpenScene<T>(ScreenGame game, object? data) where T : ControllerSO
    {
        game.Within(() => FLOW.EVENT!.Scene<T>().WithData(data).Add());
        game.Seconds(1.5);
    }
}
