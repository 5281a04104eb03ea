/*
 * Checks which element a pointer event reaches and whether a press and release count as a click.
 * MakeButton places a button at a canvas point and returns a counter for its clicks, and Pixel
 * converts such points into the window pixels that ui.Tap and ui.Drag take. Where two buttons
 * overlap, the pair of counts tells which one got the tap. Recorder notes handler calls in order
 * for the last test, where the element hit is a child of the one that handles them.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>A 200x120 button centred at a canvas point, with its click counted.</summary>
    private static (Button Button, Func<int> Clicks) MakeButton(UiScene ui, string name, Vector2 center, Transform? parent = null)
    {
        var image = ui.Add<Image>(name, parent, rect =>
        {
            // With both anchors in the bottom left corner, the anchored position is the canvas
            // point itself.
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.SizeDelta = new Vector2(200f, 120f);
            rect.AnchoredPosition = center;
        });
        var clicks = 0;
        var button = ui.Within(() => image.SceneObject.AddComponent<Button>());
        button.OnClick.AddListener(() => clicks++);
        // The count is returned as a function over the local variable, since a plain int would be
        // a copy stuck at 0.
        return (button, () => clicks);
    }

    // Canvas units are half a pixel at 540x960.
    private static Vector2 Pixel(Vector2 canvasPoint) => canvasPoint * 0.5f;

    [Fact]
    public void A_tap_reaches_the_front_button_and_not_the_one_beneath()
    {
        using var ui = new UiScene();
        var (_, back) = MakeButton(ui, "Back", new Vector2(540f, 960f));
        // Made later under the same parent, so it lies in front.
        var (_, front) = MakeButton(ui, "Front", new Vector2(540f, 960f));
        ui.Frames(1).Tap(Pixel(new Vector2(540f, 960f)));
        Assert.Equal((0, 1), (back(), front()));
        // The buttons cover canvas x 440 to 640 and y 900 to 1020, so this point misses both.
        ui.Tap(Pixel(new Vector2(100f, 100f)));
        Assert.Equal((0, 1), (back(), front()));
    }

    [Fact]
    public void A_higher_sorting_order_is_in_front_whatever_the_creation_order()
    {
        using var ui = new UiScene();
        var (_, popupRoot) = ui.MakeCanvas("Popup", sortingOrder: 5);
        var (_, onPopup) = MakeButton(ui, "OnPopup", new Vector2(540f, 960f), popupRoot);
        var (_, below) = MakeButton(ui, "Below", new Vector2(540f, 960f));
        ui.Frames(1).Tap(Pixel(new Vector2(540f, 960f)));
        Assert.Equal((1, 0), (onPopup(), below()));
        // The last pass belongs to the front canvas. Should it hold no items, the empty string
        // makes the comparison fail.
        Assert.Equal("Popup", ui.LastFrame.Passes[^1].Items.Count > 0 ? ui.Engine.Ui.SortedCanvases[^1].Name : "");
    }

    [Fact]
    public void A_group_that_blocks_no_raycasts_lets_taps_through_and_an_uninteractable_one_stops_clicks()
    {
        using var ui = new UiScene();
        var (_, below) = MakeButton(ui, "Below", new Vector2(540f, 960f));
        var (cover, onCover) = MakeButton(ui, "Cover", new Vector2(540f, 960f));
        var group = ui.Within(() => cover.SceneObject.AddComponent<CanvasGroup>());
        ui.Within(() => group.BlocksRaycasts = false);
        ui.Frames(1).Tap(Pixel(new Vector2(540f, 960f)));
        Assert.Equal((1, 0), (below(), onCover()));

        ui.Within(() => (group.BlocksRaycasts, group.Interactable) = (true, false));
        ui.Frames(1).Tap(Pixel(new Vector2(540f, 960f)));
        // The cover takes the raycast again but gives no click, and the button below must not get
        // the tap in its place, so the counts stay as they were.
        Assert.Equal((1, 0), (below(), onCover()));
        Assert.Equal(SelectionState.Disabled, ui.Within(() => cover.CurrentState));
    }

    [Fact]
    public void A_press_that_drags_away_is_no_click_and_release_elsewhere_is_none_either()
    {
        using var ui = new UiScene();
        var (_, clicks) = MakeButton(ui, "Button", new Vector2(540f, 960f));
        ui.Frames(1).Drag(Pixel(new Vector2(540f, 960f)), Pixel(new Vector2(540f, 1400f)));
        Assert.Equal(0, clicks());
        // This moves by 20 and 10 units and ends inside the button, so it still counts as a click.
        ui.Drag(Pixel(new Vector2(540f, 960f)), Pixel(new Vector2(560f, 970f)), steps: 1);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Switched_off_the_interface_takes_no_taps_and_tells_the_game_nothing_is_over_it()
    {
        using var ui = new UiScene();
        var (_, clicks) = MakeButton(ui, "Button", new Vector2(540f, 960f));
        ui.Frames(1);
        var over = Pixel(new Vector2(540f, 960f));
        Assert.True(ui.Engine.Input.IsPointerOverInterface(over));
        Assert.False(ui.Engine.Input.IsPointerOverInterface(Pixel(new Vector2(100f, 100f))));
        ui.Engine.Ui.Enabled = false;
        ui.Tap(over);
        Assert.Equal(0, clicks());
        // The same point was over the button before, so the answer changes because the interface
        // is switched off.
        Assert.False(ui.Engine.Input.IsPointerOverInterface(over));
    }

    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
        IPointerClickHandler
    {
        public List<string> Seen { get; } = [];

        public void OnPointerDown(PointerEventData pointer) => Seen.Add("down");

        public void OnPointerUp(PointerEventData pointer) => Seen.Add("up");

        public void OnPointerEnter(PointerEventData pointer) => Seen.Add("enter");

        public void OnPointerExit(PointerEventData pointer) => Seen.Add("exit");

        public void OnPointerClick(PointerEventData pointer) => Seen.Add($"click {pointer.ClickCount}");
    }

    [Fact]
    public void Events_bubble_from_a_label_to_the_panel_that_handles_them_and_quick_taps_count_clicks()
    {
        using var ui = new UiScene();
        var panel = ui.Add<Image>("Panel");
        var recorder = ui.Within(() => panel.SceneObject.AddComponent<Recorder>());
        ui.Add<TextLabel>("Caption", panel.Transform).Text = "TAP";
        ui.Frames(1).Tap(new Vector2(270f, 480f)).Tap(new Vector2(270f, 480f));
        // The caption has no handlers, so its events go up to the recorder on the panel. A tap's
        // end also ends the hover, hence the exit and the new enter between the taps, and the
        // second click carries a count of 2.
        Assert.Equal(["enter", "down", "up", "click 1", "exit", "enter", "down", "up", "click 2", "exit"], recorder.Seen);
    }
}
