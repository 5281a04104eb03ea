using Motovex.Content.Boot;
using Motovex.Content.Screens;
using Motovex.Content.Screens.Home;
using Motovex.Data.Boot;
using Motovex.Data.Model.Developer;
using Motovex.Data.Model.Remote;
using Motovex.Framework.Flow;
using Motovex.Screens.Home;

namespace Motovex.Screens.Tests.Home;

public sealed class HomeScreenTests : IDisposable
{
    private readonly ScreensGame game;

    public HomeScreenTests() => game = new ScreensGame(level: 1);

    public void Dispose() => game.Dispose();

    /// <summary>The home template over the waiting grid, activated as the flow activates it.</summary>
    private MainMenuManager Home()
    {
        Assert.True(game.Game.Driver.RunUntil(() => game.Game.AtHome, 60));
        var home = game.Within(() =>
        {
            // The home screen plays the game's music and pays from the game's reward tables; the race world alone has neither.
            GameAudio.Register(game.Engine.Assets);
            ScreenRewards.Register(game.Engine.Assets);
            HomeScreen.Register(game.Engine.Assets);
            var root = game.Engine.Assets.Instantiate(HomeScreen.Address);
            var listener = root.GetComponent<CanvasControllerListener>()!;
            listener.OnActive(game.Manager());
            return root.GetComponent<MainMenuManager>()!;
        });
        game.Game.Driver.Frames(2);
        return home;
    }

    [Fact]
    public void The_developer_level_setter_refreshes_the_open_home_screen()
    {
        var home = Home();
        Assert.True(home.m_ButtonBonus!.ActiveSelf);
        // Something the home shows changes behind its back: only a refresh brings it on screen.
        game.Within(() => game.Info.Data.CountBonus = home.m_CoinBonus!.CoinBonus.Length);

        game.Within(() =>
        {
            HomeLevelRefresh.Install();
            Assert.True(DeveloperWidgets.SetLevel(game.Play, "12"));
        });
        game.Game.Driver.Frames(2);

        Assert.Equal(12, game.Play.CurrentLevel);
        var title = game.Within(() => home.SceneObject.RootObject.GetComponentInChildren<LevelTitle>()!.SceneObject.GetComponent<Engine.UI.TextLabel>()!.Text);
        Assert.Equal("LEVEL 12", title);
        Assert.False(home.m_ButtonBonus.ActiveSelf);
        Assert.False(home.m_IsRacing);
    }

    [Fact]
    public void A_press_in_the_middle_of_the_window_starts_the_race_once_the_car_is_ready()
    {
        var home = Home();
        game.Within(() => game.Manager().m_CarActorManager.carActorCompletedCount = 3);
        game.Within(() => game.Manager().vehicleReady = false);
        game.Game.Driver.Tap(game.Game.Driver.At(0.5f, 0.5f));
        Assert.False(home.m_IsRacing);

        game.Within(() => game.Manager().vehicleReady = true);
        game.Game.Driver.Press(game.Game.Driver.At(0.5f, 0.45f)).Frames(2);
        Assert.True(home.m_IsRacing);
        Assert.Equal(0, game.Within(() => game.Manager().m_CarActorManager.carActorCompletedCount));
        game.Game.Driver.Release(game.Game.Driver.At(0.5f, 0.45f));
    }

    private int HomeInterstitials => game.Ads.Interstitials.Count(placement => placement == MainMenuManager.AdsMenuPlacement);

    /// <summary>The home with the remote interval and level threshold given, on top of the flow as a player sees it.</summary>
    private MainMenuManager HomeOnTop(int interval, int threshold)
    {
        game.Within(() =>
        {
            var remote = game.Engine.Assets.Load<GameRemoteDataSO>(DataAddresses.GameRemoteData).m_Data!;
            (remote.time_showadsmenu, remote.lv_adsmenu) = (interval, threshold);
        });
        var home = Home();
        game.Within(() =>
        {
            home.m_IsTopCanvas = true;
            home.OnRefocus();
        });
        return home;
    }

    [Theory]
    // Past the threshold: one every three seconds on top, the next counted from the end of the last.
    [InlineData(3, 0, 2)]
    // The threshold at the player's level, and an interval of nothing: none at all, not one a frame.
    [InlineData(3, 1, 0)]
    [InlineData(0, 0, 0)]
    public void The_home_interstitial_comes_after_its_seconds_on_top_past_the_level_threshold(int interval, int threshold, int expected)
    {
        HomeOnTop(interval, threshold);
        game.Game.Driver.Seconds(7.5);
        Assert.Equal(expected, HomeInterstitials);
    }

    [Fact]
    public void A_popup_over_the_home_freezes_the_interstitial_countdown_and_refocus_resumes_it()
    {
        var home = HomeOnTop(3, 0);
        game.Game.Driver.Seconds(2.1);
        game.Within(() => home.m_IsTopCanvas = false);
        game.Game.Driver.Seconds(6);
        Assert.Equal(0, HomeInterstitials);

        // One second was left when the popup came: it comes a second after the home is on top again.
        game.Within(() =>
        {
            home.m_IsTopCanvas = true;
            home.OnRefocus();
        });
        game.Game.Driver.Seconds(1.5);
        Assert.Equal(1, HomeInterstitials);
    }

    [Fact]
    public void The_free_cash_ladder_pays_each_rung_in_turn_and_starts_again_after_the_last()
    {
        var home = Home();
        game.Cash = 0;
        var ladder = game.Within(() => game.Engine.Assets.Load<ScreenRewards>(ScreenRewards.Address).FreeCash);
        var paid = new List<int>();
        for (var claim = 0; claim <= ladder.Length; claim++)
        {
            var before = game.Cash;
            game.Within(home.OnClick_FreeCash);
            game.Within(game.Ads.Earn);
            game.Game.Driver.Frames(2);
            paid.Add(game.Cash - before);
        }
        Assert.Equal([.. ladder, ladder[0]], paid);
        Assert.Equal("+" + ladder[1], game.Within(() => home.m_FreeCashAmount!.Text));
    }
}
