/*
 * Drives the immediate-mode interface through a headless UiScene. A test attaches a Client, whose
 * delegate the Gui runs as a tool and which draws controls and stores results in captured locals.
 * Pointer, key and text input goes in through ui.Host or the Tap and Drag helpers, and has no
 * effect on those locals until frames are run. Assertions then read the captured locals and the
 * state of ui.Engine.Gui, so the order is attach, send input, run frames, assert.
 */
using System.Numerics;
using Motovex.Engine.DevGui;
using Motovex.Engine.Input;
using Motovex.Engine.Tests.UI;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.DevGui;

public sealed class GuiTests
{
    /// <summary>A tool that runs whatever the test gives it each frame.</summary>
    private sealed class Client(Action<Gui> pass) : IGuiClient
    {
        public void OnGui(Gui gui) => pass(gui);
    }

    // The interface counts from the top left, the host from the bottom left of a 960-pixel-high surface.
    private static Vector2 At(float x, float y) => new(x, 960f - y);

    private static void Attach(UiScene ui, Action<Gui> pass) => ui.Engine.Gui.Add(new Client(pass));

    [Fact]
    public void A_button_clicks_on_release_over_it_and_holds_the_press_against_controls_beneath()
    {
        using var ui = new UiScene();
        // Starts at -1 because 0 is what HotControl reads when no control is held; a pass that
        // never saw the pointer held is then told apart from both outcomes.
        int top = 0, under = 0, hotWhileHeld = -1;
        Attach(ui, gui =>
        {
            // Both buttons share one rectangle, so the one called first in the pass must win the
            // press and keep it from the second.
            if (gui.Button(new GuiRect(10f, 10f, 100f, 40f), "Top"))
                top++;
            if (gui.Button(new GuiRect(10f, 10f, 100f, 40f), "Under"))
                under++;
            if (gui.PointerHeld)
                hotWhileHeld = gui.HotControl;
        });
        ui.Frames(1).Tap(At(50f, 30f));
        Assert.Equal((1, 0, 1), (top, under, hotWhileHeld));

        // Pressed on, released elsewhere: no click, and the hot control is let go.
        ui.Host.PointerDown(At(50f, 30f));
        // Frames run between press and release so that the press is taken while the pointer is
        // still over the button.
        ui.Frames(2);
        ui.Host.PointerUp(At(300f, 300f));
        ui.Frames(2);
        // The count of 1 is left from the earlier tap; a second click here would make it 2.
        Assert.Equal((1, 0), (top, ui.Engine.Gui.HotControl));
    }

    [Fact]
    public void Automatic_layout_stacks_columns_and_centres_between_flexible_spaces()
    {
        using var ui = new UiScene();
        GuiRect first = default, centred = default, below = default;
        Attach(ui, gui =>
        {
            gui.Layout.BeginArea(new GuiRect(20f, 40f, 500f, 400f));
            gui.Layout.Space(10f);
            // A width of 0 asks for no width of its own and yields the full 500 of the area.
            // Positions are relative to the area, so the Space of 10 gives Y = 10, not 50.
            first = gui.Layout.GetRect(0f, 30f);
            gui.Layout.BeginHorizontal();
            gui.Layout.FlexibleSpace();
            // The row leaves 500 - 100 = 400 spare, shared equally by the two flexible spaces, so
            // X = 200. It starts under the first rectangle, at 10 + 30 = 40.
            centred = gui.Layout.GetRect(100f, 50f);
            gui.Layout.FlexibleSpace();
            gui.Layout.EndHorizontal();
            below = gui.Layout.GetRect(0f, 20f);
            gui.Layout.EndArea();
        });
        ui.Frames(2);
        Assert.Equal(new GuiRect(0f, 10f, 500f, 30f), first);
        Assert.Equal(new GuiRect(200f, 40f, 100f, 50f), centred);
        // The row is as tall as its tallest content, 50, so the next rectangle starts at 40 + 50 =
        // 90.
        Assert.Equal(90f, below.Y);
    }

    [Fact]
    public void A_text_field_takes_typing_editing_keys_and_the_clipboard_then_lets_go_on_enter()
    {
        using var ui = new UiScene();
        var text = "ab";
        // The field edits the string it is given and returns the result, so the caller must store
        // it and pass it back on the next pass or the typing is lost.
        Attach(ui, gui => text = gui.TextField(new GuiRect(10f, 10f, 200f, 30f), text));
        ui.Frames(1).Tap(At(50f, 20f));
        ui.Host.Send(new TextEvent("cd"));
        ui.Frames(1);
        // Typing made "abcd"; Backspace leaves "abc" and Home puts the caret in front, so the X
        // that follows gives "Xabc".
        ui.Host.Key(Key.Backspace);
        ui.Host.Key(Key.Home);
        ui.Frames(2);
        ui.Host.Send(new TextEvent("X"));
        ui.Frames(1);
        Assert.Equal("Xabc", text);

        // Control goes down and up as separate events with frames between, so that it is still
        // held when C is handled. Nothing was selected, and the copy is expected to take the whole
        // text.
        ui.Host.Send(new KeyEvent(Key.LeftControl, true));
        ui.Host.Key(Key.C);
        ui.Frames(2);
        ui.Host.Send(new KeyEvent(Key.LeftControl, false));
        ui.Frames(1);
        Assert.Equal("Xabc", ui.Host.Clipboard.Text);
        // The caret still stands behind the X, so pasting "12" gives "X12abc".
        ui.Host.Clipboard.Text = "12";
        ui.Host.Send(new KeyEvent(Key.LeftControl, true));
        ui.Host.Key(Key.V);
        ui.Frames(2);
        ui.Host.Send(new KeyEvent(Key.LeftControl, false));
        ui.Host.Key(Key.Enter);
        ui.Frames(2);
        // Sent after Enter has released the keyboard, so this character must not reach the field.
        ui.Host.Send(new TextEvent("!"));
        ui.Frames(1);
        Assert.Equal(("X12abc", 0), (text, ui.Engine.Gui.KeyboardControl));
    }

    [Fact]
    public void A_scroll_view_clamps_to_its_content_and_clips_what_lies_outside()
    {
        using var ui = new UiScene();
        var scroll = new Vector2(0f, 5000f);
        var clicks = 0;
        Attach(ui, gui =>
        {
            // The clamped position comes back as the return value. Content 1000 high in a view 200
            // high can scroll by 1000 - 200 = 800, so 5000 becomes 800.
            scroll = gui.BeginScrollView(new GuiRect(0f, 100f, 300f, 200f), scroll, new Vector2(300f, 1000f));
            if (gui.Button(new GuiRect(0f, 0f, 300f, 40f), "First row"))
                clicks++;
            gui.EndScrollView();
        });
        ui.Frames(1);
        Assert.Equal(800f, scroll.Y);
        // The first row is scrolled away above the view: a tap where it would be without clipping misses it.
        ui.Tap(At(50f, 110f));
        Assert.Equal(0, clicks);
        // Unscrolled, the first row covers 100 to 140 from the top of the screen, so the same tap
        // at 110 now hits it.
        scroll = Vector2.Zero;
        ui.Tap(At(50f, 110f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_on_the_interface_does_not_reach_the_canvas_beneath_and_nothing_runs_without_a_tool()
    {
        using var ui = new UiScene();
        // The image has to lie under both tap points, (50, 50) and (180, 50); the tool added later
        // covers just the first.
        var image = ui.Add<Image>("Game button", null, rect =>
        {
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = new Vector2(400f, 400f);
            rect.AnchoredPosition = new Vector2(200f, 1700f);
        });
        var gameClicks = 0;
        var button = ui.Within(() => image.SceneObject.AddComponent<Button>());
        button.OnClick.AddListener(() => gameClicks++);
        ui.Frames(1).Tap(At(50f, 50f));
        // The canvas button works while no tool is attached, and the interface has drawn no quads.
        Assert.Equal((1, 0), (gameClicks, ui.Engine.Gui.LastQuadCount));

        var toolClicks = 0;
        Attach(ui, gui =>
        {
            if (gui.Button(new GuiRect(0f, 0f, 150f, 150f), "Tool"))
                toolClicks++;
        });
        ui.Frames(1).Tap(At(50f, 50f));
        // The game count stays at 1 because the tool, covering 0 to 150 both ways, took this tap.
        Assert.Equal((1, 1), (gameClicks, toolClicks));
        Assert.True(ui.Engine.Input.IsPointerOverInterface(At(50f, 50f)));
        // At X = 180 the tap is outside the tool and goes through to the canvas again.
        ui.Tap(At(180f, 50f));
        Assert.Equal(2, gameClicks);
    }

    [Fact]
    public void A_dragged_window_moves_with_the_pointer_and_keeps_its_tooltip()
    {
        using var ui = new UiScene();
        var rect = new GuiRect(100f, 100f, 200f, 100f);
        var tooltip = "";
        Attach(ui, gui =>
        {
            // Window returns the rectangle after dragging; storing it in the captured local
            // carries the move into the next pass.
            rect = gui.Window(0, rect, _ =>
            {
                gui.Layout.Button(new GuiContent("Hint", null, "Says hello"));
                gui.DragWindow();
            }, GuiContent.None);
            tooltip = gui.Tooltip;
        });
        ui.Frames(1);
        ui.Drag(At(250f, 180f), At(300f, 230f));
        // The pointer moved by (50, 50), so the corner goes from 100 to 150 both ways while the
        // size stays.
        Assert.Equal(new GuiRect(150f, 150f, 200f, 100f), rect);
        // This is 15 in from the moved window's corner, over the hint button at its new place.
        ui.Host.PointerMove(At(165f, 165f));
        ui.Frames(2);
        Assert.Equal("Says hello", tooltip);
    }
}
