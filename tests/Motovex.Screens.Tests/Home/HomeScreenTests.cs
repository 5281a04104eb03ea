using Motovex.Content.Boot;
using Motovex.Content.Screens;
using Motovex.Content.Screens.Home;
using Motovex.Data.Model.Developer;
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
