/*
 * Checks who hears the back key and when it is ignored. The constructor opens a scene without
 * canvas, Race, and a screen, Home, and registers two more controllers that single tests open. A
 * test presses Escape through the host, lets time pass so that frames can handle it, and compares
 * the fixture's journal with the expected order of answers.
 */
using Motovex.Engine.Input;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Flow;

public sealed class BackKeyTests : IDisposable
{
    private readonly FlowFixture fixture = new();
    private readonly PopupSettingController settings;

    public BackKeyTests()
    {
        // The flag makes Home handle the key itself, so it stays open when pressed. Settings is
        // made without it and is closed by the key instead.
        fixture.Template<MainMenuController>("Home", wire: listener => listener.overriderOnKeyBack = true);
        settings = fixture.Template<PopupSettingController>("Settings");
        fixture.SceneUnit<GamePlayController>("Race");
        fixture.SceneUnit<TemplateController>("Extra");
        fixture.Within(() =>
        {
            FlowFixture.Events.Scene<GamePlayController>().Add();
            FlowFixture.Events.Prefab<MainMenuController>().Add();
        });
        fixture.Settle();
        fixture.Game.Seconds(1);
        // Discards what was written while the two units opened, so that tests see only the effects
        // of their own presses.
        fixture.Heard();
    }

    public void Dispose() => fixture.Dispose();

    private void Press(double secondsAfter = 0.1)
    {
        fixture.Game.Host.Key(Key.Escape);
        fixture.Game.Seconds(secondsAfter);
    }

    [Fact]
    public void The_back_key_goes_to_the_top_screen_then_to_the_scenes_without_canvas()
    {
        Press();

        Assert.Equal(["Home back", "Race back"], fixture.Heard());
    }

    [Fact]
    public void While_the_application_is_paused_under_a_full_screen_advertisement_no_screen_hears_the_back_key()
    {
        fixture.Within(() => fixture.Engine.SetPaused(true));
        Press();
        Assert.Empty(fixture.Heard());

        fixture.Within(() => fixture.Engine.SetPaused(false));
        Press();
        Assert.Equal(["Home back", "Race back"], fixture.Heard());
    }

    [Fact]
    public void A_second_press_within_half_a_second_is_not_answered()
    {
        // The presses come at about 0, 0.3 and 0.6 seconds. The second is too close to the first
        // and is dropped. The third is answered although only 0.3 seconds follow the second, so
        // the wait counts from the last answered press.
        Press(0.3);
        Press(0.3);
        Press();

        Assert.Equal(["Home back", "Race back", "Home back", "Race back"], fixture.Heard());
    }

    [Fact]
    public void The_back_key_closes_a_screen_that_does_not_handle_it_itself()
    {
        fixture.Within(() => FlowFixture.Events.AddPrefab(settings));
        fixture.Settle().Heard();

        Press();

        // Settings is closed and Home gets the focus back, and the same press still goes on to the
        // scene without canvas. Home itself hears no back key, since only the top screen is asked.
        Assert.Equal(["Home 6", "Settings closed False", "Home refocus", "Race back"], fixture.Heard());
    }

    [Theory]
    [InlineData("request")]
    [InlineData("shield")]
    [InlineData("fade")]
    [InlineData("switched off")]
    public void The_back_key_is_ignored_while_the_flow_is_busy_and_the_press_does_not_count(string busy)
    {
        fixture.Within(() =>
        {
            switch (busy)
            {
                case "request":
                    // With no loading overlay asked for, the pending request itself has to be what
                    // blocks the key.
                    FlowFixture.Events.Scene<TemplateController>().WithLoadingType(LoadingType.NONE).Add();
                    break;
                case "shield":
                    fixture.TransparentChannel.SimpleOn();
                    break;
                case "fade":
                    fixture.FadeChannel.SimpleOn();
                    break;
                default:
                    FlowFixture.Events.SetActiveKeyBack(false);
                    break;
            }
        });
        // Only a short time passes, so that the later press can come within half a second of this
        // one. It would go unanswered if the ignored press had started the wait.
        Press(0.05);
        Assert.DoesNotContain("Home back", fixture.Heard());

        // Undoes all three switches whichever case ran; the request case needs only Settle to
        // finish.
        fixture.Within(() =>
        {
            fixture.TransparentChannel.SimpleOff();
            fixture.FadeChannel.SimpleOff();
            FlowFixture.Events.SetActiveKeyBack(true);
        });
        fixture.Settle();
        fixture.Heard();
        Press();

        // Looks for the one entry instead of the whole list, because in the request case the Extra
        // scene has been opened too and can write its own.
        Assert.Contains("Home back", fixture.Heard());
    }
}
