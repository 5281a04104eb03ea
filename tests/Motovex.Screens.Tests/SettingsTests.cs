/*
 * Drives the settings popup as a player would, with taps on its drawn objects, and checks what
 * reaches the engine's preferences and the player's data. Each test builds its own game, opens
 * PopupSettingController, acts, and lets frames run before it asserts. Scene lookups and
 * preference reads go through Within, which runs them inside the engine.
 */
using Motovex.DevTools.Entry;
using Motovex.Framework.Flow;
using Motovex.Screens.Settings;

namespace Motovex.Screens.Tests;

public sealed class SettingsTests
{
    [Theory]
    [InlineData(0, PopupSettingManager.MusicVolumeKey)]
    [InlineData(1, PopupSettingManager.SfxVolumeKey)]
    [InlineData(2, PopupSettingManager.MotionBlurKey)]
    public void A_switch_turned_off_is_stored_at_once_and_shows_off_when_the_popup_opens_again(int which, string key)
    {
        using var game = new ScreenGame();
        game.Open<PopupSettingController>();
        // One mark is counted per switch that is on, so three here means all of them start on.
        Assert.Equal(3, game.Count("OnMark"));

        game.Tap("Tap", which).Seconds(1);
        // The fallback is the opposite of the expected value, so a key that was never written
        // fails the assertion. The last line of the test uses 0 for the same reason.
        Assert.Equal(0f, game.Within(() => game.Engine.Preferences.GetFloat(key, 1f)));
        game.Tap("Close").Seconds(1).Open<PopupSettingController>();

        // The reopened popup shows 3 - 1 = 2 marks, so the stored value, not just the tapped view,
        // decides what is drawn.
        Assert.Equal(2, game.Count("OnMark"));
        game.Tap("Tap", which).Seconds(1);
        Assert.Equal(1f, game.Within(() => game.Engine.Preferences.GetFloat(key, 0f)));
    }

    [Fact]
    public void The_version_line_counts_its_taps_and_the_name_is_kept_as_typed_when_the_popup_closes()
    {
        using var game = new ScreenGame();
        game.Open<PopupSettingController>();
        var manager = game.Within(() => game.Engine.Scenes.FindFirst<PopupSettingManager>()!);
        Assert.StartsWith("VERSION ", game.Texts.Split('\n').First(line => line.StartsWith("VERSION", StringComparison.Ordinal)), StringComparison.Ordinal);

        for (var i = 0; i < 3; i++)
            game.Tap("Label", game.IndexOfLabel("VERSION"));
        // Markup, an accented letter and a non-Latin character must all survive unchanged. The
        // text is only set on the field here; going back closes the popup, after which the name is
        // read from the player's data.
        game.Within(() => manager.m_InputField.Text = "<b>Zoë</b> 速");
        game.Back();

        Assert.Equal(3, manager.m_VersionTaps);
        Assert.Equal("<b>Zoë</b> 速", game.Info.UserName);
    }

    [Fact]
    public void Ten_quick_taps_on_the_version_line_open_the_developer_code_window_over_the_popup()
    {
        using var game = new ScreenGame();
        game.Open<PopupSettingController>();
        var popup = game.Within(() => game.Engine.Scenes.FindFirst<PopupSettingManager>()!.SceneObject);
        void Taps(int count)
        {
            for (var i = 0; i < count; i++)
                game.Tap("Label", game.IndexOfLabel("VERSION")).Seconds(0.2);
        }

        // Nine taps and then one more pin the threshold at exactly ten. The window is a component
        // on the popup's own object, which is why that object is searched.
        Taps(9);
        Assert.Empty(popup.GetComponents<BecomeDeveloperGUI>());
        Taps(1);
        Assert.Single(popup.GetComponents<BecomeDeveloperGUI>());
        // An eleventh tap opens nothing more.
        Taps(1);
        Assert.Single(popup.GetComponents<BecomeDeveloperGUI>());
    }
}
