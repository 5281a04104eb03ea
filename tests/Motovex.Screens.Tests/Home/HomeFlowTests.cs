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

    /// <summary>
    /// The start is tapped while the settings popup is on its way out: early in its hide, when the suggestion opens
    /// before the popup has gone, or in its last frames, when the popup's end hands the home back between the tap and
    /// the suggestion's opening. Either way the suggestion is answered first and the race follows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_tapped_while_another_popup_closes_leads_through_the_suggestion_to_the_race(bool late)
    {
        using var game = new ScreenGame();
        game.Within(() => game.Play.Data.Level = 4);
        var wait = late ? FramesToClose<PopupSettingController>(game) - 2 : 0;

        game.Open<PopupSettingController>();
        game.Driver.Back().Frames(wait);
        game.Tap("Start").Seconds(2);

        Assert.True(game.IsOpen<PopupSuggestController>() && game.IsOpen<MainMenuController>());
        Assert.False(game.IsOpen<UIInGameController>());
        game.Tap("NoThanks").Seconds(2);
        Assert.False(game.IsOpen<PopupSuggestController>());
        Assert.True(game.IsOpen<UIInGameController>());
        Assert.Empty(game.Errors);
    }

    /// <summary>Opens the screen and closes it with the back key: the frames from the key to its end.</summary>
    private static int FramesToClose<T>(ScreenGame game) where T : CanvasControllerSO
    {
        game.Open<T>();
        game.Driver.Back();
        var frames = 0;
        for (; game.IsOpen<T>() && frames < 300; frames++)
            game.Driver.Frames(1);
        Assert.False(game.IsOpen<T>());
        return frames;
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
