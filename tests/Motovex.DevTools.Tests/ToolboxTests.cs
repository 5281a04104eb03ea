/*
 * Checks the on-screen developer toolbox by giving a DevRun keys, taps and drags, then reading the
 * toolbox's state, the stored preference and the clicks that reach a game button. Each test makes
 * its own DevRun, and calls that build widgets or scene objects go through its Within. Tap
 * positions are pixels worked out from the 21-pixel unit, so a change to the grid or the screen
 * size moves them. Input shows its effect once frames have run, so frames or seconds pass before
 * the checks.
 */
using Motovex.DevTools.Toolbox;
using Motovex.DevTools.Widgets;
using Motovex.Engine.Input;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.DevTools.Tests;

public sealed class ToolboxTests
{
    // On 1080x1920 the unit is 21 pixels: tabs start at 6 units, 9 units apart, and are 3 units high.
    private const float U = 21f;

    /// <summary>
    /// The first tab's centre is 6 + 4 = 10 units, or 210 pixels; the second lies 9 units further
    /// on, at 399. This holds only while the strip is not scrolled.
    /// </summary>
    private static float TabCentre(int k) => 6 * U + 9 * k * U + 4 * U;

    [Fact]
    public void Locked_mode_builds_nothing_and_the_tool_interface_stays_idle()
    {
        using var run = new DevRun(developer: false);
        var built = 0;
        var widget = run.Within(() => DevFunc.Build("SetLevel", () =>
        {
            built++;
            return new DevFunc_Input();
        }));
        // Frames run before the checks so that anything drawn or created late would be caught too.
        run.Frames(3);
        Assert.Null(widget);
        Assert.Equal(0, built);
        Assert.False(run.Within(DevToolboxGUI.IsExist));
        Assert.Equal((0, 0), (run.Engine.Gui.ClientCount, run.Engine.Gui.LastQuadCount));
        Assert.Null(run.Engine.Scenes.KeptScene.RootObjects.FirstOrDefault(o => o.Name == nameof(DevToolboxGUI)));
    }

    [Fact]
    public void The_grid_tabs_and_frame_rate_follow_the_screen()
    {
        using var run = new DevRun();
        var toolbox = run.Toolbox;
        // 1080 / 21 = 51.4 and 1920 / 21 = 91.4, so the grid has 51 whole columns and 91 whole
        // rows.
        Assert.Equal((21, 51, 91), (toolbox.layout.normalizedSize, toolbox.layout.x, toolbox.layout.y));
        // Seven letters still fit whole. A longer name keeps six, and the dots stand for the
        // letters cut, up to three: eight letters give two dots, eleven give three.
        Assert.Equal(("Abcdef...", "Abcdef..", "Abcdefg"), (toolbox.TabCaption("Abcdefghijk"), toolbox.TabCaption("Abcdefgh"), toolbox.TabCaption("Abcdefg")));
        // Both inputs lie halfway and go to the even neighbour: 59.5 to 60, 58.5 to 58. Rounding
        // halves upwards would give 59 for the second.
        Assert.Equal(("60 fps", "58 fps"), (DevToolboxGUI.FormatFps(59.5f), DevToolboxGUI.FormatFps(58.5f)));
        Assert.True(toolbox.m_IsEnableGUI);
        Assert.True(run.Engine.Gui.LastQuadCount > 0);
    }

    [Fact]
    public void F1_shows_and_hides_at_most_once_a_second_and_the_choice_is_remembered()
    {
        using var run = new DevRun();
        // The once-a-second limit has to have run out before the first press can count.
        run.Driver.Seconds(1.1);
        run.Host.Key(Key.F1);
        run.Frames(2);
        Assert.False(run.Toolbox.m_IsEnableGUI);
        // The fallback is 1, so reading 0 proves that the hidden state was really stored.
        Assert.Equal(0, run.Engine.Preferences.GetInt(DevToolboxGUI.ShowPreference, 1));
        // This press comes two frames after the last toggle, inside the same second, and must be
        // ignored.
        run.Host.Key(Key.F1);
        run.Frames(2);
        Assert.False(run.Toolbox.m_IsEnableGUI);
        run.Driver.Seconds(1.1);
        run.Host.Key(Key.F1);
        run.Frames(2);
        Assert.True(run.Toolbox.m_IsEnableGUI);
        Assert.Equal(1, run.Engine.Preferences.GetInt(DevToolboxGUI.ShowPreference, 1));
    }

    [Fact]
    public void Three_fingers_held_toggle_the_toolbox_once_a_second()
    {
        using var run = new DevRun();
        run.Driver.Seconds(1.1);
        // The three fingers go down at x 300, 400 and 500 and are never lifted, so both toggles
        // below come from one hold.
        for (var finger = 0; finger < 3; finger++)
            run.Host.PointerDown(DevRun.At(300f + 100f * finger, 1000f), finger);
        run.Driver.Seconds(0.5);
        Assert.False(run.Toolbox.m_IsEnableGUI);
        // Now 1.1 seconds into the hold, the second toggle has brought the toolbox back.
        run.Driver.Seconds(0.6);
        Assert.True(run.Toolbox.m_IsEnableGUI);
    }

    [Fact]
    public void One_tab_is_open_at_most_and_the_hide_button_leaves_an_invisible_square()
    {
        using var run = new DevRun();
        var toolbox = run.Toolbox;
        run.Tap(TabCentre(0), 30f);
        Assert.Equal("Default", toolbox.m_CurrentGroupShow);
        // Opening a second tab must close the first, so both the current name and the old group's
        // own flag are checked.
        run.Tap(TabCentre(1), 30f);
        Assert.Equal("Log", toolbox.m_CurrentGroupShow);
        Assert.False(toolbox.manager.Find("Default")!.isShow);
        run.Tap(TabCentre(1), 30f);
        Assert.Null(toolbox.m_CurrentGroupShow);

        // x 50 lies left of the first tab, which starts at 126, so this tap lands on the hide
        // button.
        run.Tap(50f, 30f);
        Assert.True(toolbox.m_IsHideGUI);
        run.Tap(60f, 60f);
        Assert.False(toolbox.m_IsHideGUI);
    }

    [Fact]
    public void Tabs_and_widget_lists_scroll_by_exactly_the_drag()
    {
        using var run = new DevRun();
        // Twelve tabs at 9 units each need far more than 51 columns, so the strip has room to
        // scroll. The id "Button" may repeat because each copy goes to another group.
        run.Within(() =>
        {
            for (var g = 0; g < 10; g++)
                DevFunc.Build("Button", () => new DevFunc_Button(), "Group" + g);
            for (var i = 0; i < 60; i++)
                DevFunc.Build("Widget " + i, () => new DevFunc_Button());
        });
        run.Frames(1);
        var toolbox = run.Toolbox;
        // The finger moves 100 pixels left, so the strip must scroll by 100, with nothing lost to
        // a drag threshold.
        run.Driver.Drag(DevRun.At(700f, 20f), DevRun.At(600f, 20f), 0.2);
        Assert.Equal(100f, toolbox.m_ScrollTitlePosition.X, 0.01f);

        // Back to the strip's start, then open "Default" and drag its list up by 300 pixels.
        run.Driver.Drag(DevRun.At(300f, 20f), DevRun.At(400f, 20f), 0.2);
        // TabCentre is right again only because the drag back returned the strip to zero.
        run.Tap(TabCentre(0), 30f);
        Assert.Equal("Default", toolbox.m_CurrentGroupShow);
        var group = toolbox.manager.Find("Default")!;
        run.Driver.Drag(DevRun.At(500f, 1500f), DevRun.At(500f, 1200f), 0.2);
        Assert.Equal(300f, group.m_ScrollPosition.Y, 0.01f);
    }

    [Fact]
    public void A_press_on_the_toolbox_does_not_reach_the_game_beneath()
    {
        using var run = new DevRun();
        var gameClicks = 0;
        var widgetPresses = 0;
        // The game's button covers the whole canvas, so a tap that the toolbox lets through is
        // bound to raise gameClicks.
        run.Within(() =>
        {
            DevFunc.Build("Solo", () => new DevFunc_Button().SetAction(() => widgetPresses++));
            var canvas = Canvas.CreateRoot(run.Engine.Scenes.ActiveScene, "Game");
            var image = new SceneObject("Cover", canvas.Transform, withRectTransform: true).AddComponent<Image>();
            image.RectTransform.Stretch();
            image.SceneObject.AddComponent<Button>().OnClick.AddListener(() => gameClicks++);
        });
        run.Frames(2);
        run.Tap(TabCentre(0), 30f);
        Assert.Equal(("Default", 0), (run.Toolbox.m_CurrentGroupShow, gameClicks));
        // "Solo" is the tab's first widget, four units down; the rest of the open tab is the game's.
        run.Tap(2 * U, 5.5f * U);
        Assert.Equal((1, 0), (widgetPresses, gameClicks));
        run.Tap(500f, 1500f);
        Assert.Equal(1, gameClicks);
        // This tap closes the tab and must not count as a game click; only the next one brings the
        // total to two.
        run.Tap(TabCentre(0), 30f);
        run.Tap(500f, 1500f);
        Assert.Equal((1, 2), (widgetPresses, gameClicks));
    }
}
