/*
 * Checks a slider and a group of toggles by sending taps and drags and reading back the state of
 * the controls. A test builds its controls in its own UiScene, adds and changes components inside
 * ui.Within, and runs a frame before the first touch so that the controls are laid out. Sizes and
 * positions are canvas units, touches are window pixels, at half a pixel to the unit.
 */
using System.Numerics;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void A_slider_takes_the_value_where_it_is_pressed_and_dragged_and_shows_it()
    {
        using var ui = new UiScene();
        var track = ui.Add<Image>("Volume", setup: rect =>
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(800f, 80f);
        });
        var fill = ui.Rect("Fill", track.Transform);
        var slider = ui.Within(() =>
        {
            var slider = track.SceneObject.AddComponent<Slider>();
            (slider.FillRect, slider.MinValue, slider.MaxValue) = (fill, 0f, 10f);
            return slider;
        });
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        ui.Frames(1);
        // The track runs from canvas x 140 to 940, pixels 70 to 470.
        ui.Tap(new Vector2(370f, 480f));
        // Pixel 370 is canvas x 740, which is 600 of the track's 800 units, so 0.75 of the range 0
        // to 10.
        Assert.Equal(7.5f, slider.Value, 0.01f);
        Assert.Equal(0.75f, fill.AnchorMax.X, 0.01f);
        ui.Within(() => slider.WholeNumbers = true);
        ui.Drag(new Vector2(370f, 480f), new Vector2(1000f, 480f));
        Assert.Equal(10f, slider.Value);
        // With whole numbers on, 7.5 turns into 8, and the drag past the right end stops at 10.
        Assert.Equal([7.5f, 8f, 10f], heard);
    }

    [Fact]
    public void Tabs_in_a_group_keep_exactly_one_on()
    {
        using var ui = new UiScene();
        var group = ui.Within(() => ui.Root.SceneObject.AddComponent<ToggleGroup>());
        var tabs = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var image = ui.Add<Image>($"Tab{i}", setup: rect =>
            {
                rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
                rect.SizeDelta = new Vector2(300f, 120f);
                rect.AnchoredPosition = new Vector2(200f + 340f * i, 200f);
            });
            var check = ui.Add<Image>("Check", image.Transform);
            tabs[i] = ui.Within(() =>
            {
                var toggle = image.SceneObject.AddComponent<Toggle>();
                (toggle.Graphic, toggle.Group) = (check, group);
                return toggle;
            });
        }
        ui.Within(() => tabs[0].IsOn = true);
        ui.Frames(1).Tap(new Vector2(100f + 170f, 100f));
        Assert.Equal([false, true, false], tabs.Select(t => t.IsOn));
        // This tap lands on the tab that is already on; were it to go off, the group would have
        // none on.
        ui.Tap(new Vector2(100f + 170f, 100f));
        Assert.Equal([false, true, false], tabs.Select(t => t.IsOn));
        Assert.Equal([0f, 1f, 0f], tabs.Select(t => t.Graphic!.Tint.A));
    }
}
