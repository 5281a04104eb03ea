using Motovex.Framework.Flow;

namespace Motovex.Screens.Tests.Home;

/// <summary>The home screen as the whole game opens it: the battle pass from its level, and the start through a suggestion.</summary>
public sealed class HomeFlowTests
{
    [Fact]
    public void From_level_ten_the_home_screen_has_a_button_to_the_battle_pass()
    {
        using var game = new ScreenGame();
        Assert.False(game.Shows("PASS"));

        game.Within(() =>
        {
            game.Play.Data.Level = 10;
            Motovex.Screens.Home.MainMenuUIUpdate.ResetUpdate();
        });
        game.Open<PopupSettingController>().Back();
        game.Tap("PASS").Seconds(1);

        Assert.True(game.IsOpen<PopupBattlePassController>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Once_the_start_is_taken_the_settings_button_on_the_raised_currency_bar_opens_nothing()
    {
        using var game = new ScreenGame();
        game.Within(() => game.Play.Data.Level = 4);
        game.Tap("Start").Seconds(2);
        Assert.True(game.IsOpen<PopupSuggestController>());

        game.Tap("Gear").Seconds(1);

        Assert.False(game.IsOpen<PopupSettingController>());
        Assert.True(game.IsOpen<PopupSuggestController>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_popup_on_its_way_out_takes_no_more_taps_and_the_race_starts()
    {
        using var game = new ScreenGame();
        game.Within(() => game.Play.Data.Level = 4);
        game.Tap("Start").Seconds(2);
        var offer = game.Where("OfferShield");

        game.Tap("NoThanks");
        game.Driver.Tap(offer);
        game.Seconds(2);

        Assert.DoesNotContain("rw_shieldpopup", game.Ads.Requested);
        Assert.False(game.IsOpen<PopupSuggestController>());
        Assert.True(game.IsOpen<UIInGameController>());
        Assert.Empty(game.Errors);
    }
}
