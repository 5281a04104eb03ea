/*
 * Checks a ScrollRect under dragging, pulling past the ends, gliding and the wheel. MakeList
 * builds a masked view with a longer content and runs a frame, so that sizes are known before a
 * test touches the list. The content hangs from the view's top edge: its anchored y is 0 at the
 * start of the list, grows as the list scrolls, and ends at 2000 - 800 = 1200.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Input;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    /// <summary>A 600x800 masked view over a 2000-unit list pinned to its top, like the garage's card grid.</summary>
    private static (ScrollRect Scroll, RectTransform Content) MakeList(UiScene ui, ScrollMovement movement)
    {
        var view = ui.Add<Image>("View", setup: rect =>
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(600f, 800f);
        });
        var content = ui.Rect("Content", view.Transform, rect =>
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, 2000f);
        });
        var scroll = ui.Within(() =>
        {
            view.SceneObject.AddComponent<Mask>();
            var scroll = view.SceneObject.AddComponent<ScrollRect>();
            scroll.Content = content;
            scroll.Horizontal = false;
            scroll.MovementType = movement;
            return scroll;
        });
        ui.Frames(1);
        return (scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_a_tap_on_a_card_still_clicks()
    {
        using var ui = new UiScene();
        var (scroll, content) = MakeList(ui, ScrollMovement.Elastic);
        var clicks = 0;
        var card = ui.Add<Image>("Card", content, rect =>
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(200f, 200f);
            rect.AnchoredPosition = new Vector2(0f, -150f);
        });
        ui.Within(() => card.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++));
        ui.Frames(1);
        // The view's top edge is at canvas y 1360, the card's centre 150 below it; a canvas unit is half a pixel.
        ui.Tap(new Vector2(270f, (1360f - 150f) / 2f));
        Assert.Equal(1, clicks);
        ui.Drag(new Vector2(270f, 400f), new Vector2(270f, 600f));
        // Needs the velocity to be above zero after the release; otherwise the expression gives 1
        // and the comparison fails.
        Assert.Equal(0, ui.Within(() => scroll.Velocity.Y) > 0f ? 0 : 1);
        // 200 pixels of finger are 400 units of content, and the upper bound leaves room for the
        // glide after the release.
        Assert.InRange(content.AnchoredPosition.Y, 395f, 600f);
        ui.Frames(120);
        Assert.Equal(1, clicks);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void Pulled_past_the_end_the_content_comes_to_rest_at_its_edge(ScrollMovement movement)
    {
        using var ui = new UiScene();
        var (scroll, content) = MakeList(ui, movement);
        // The view covers pixel rows 280 to 680.
        ui.Drag(new Vector2(270f, 600f), new Vector2(270f, 300f), steps: 8);
        if (movement == ScrollMovement.Clamped)
            Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);
        else
            Assert.True(content.AnchoredPosition.Y < -50f);
        ui.Frames(90);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.5f);

        // One drag of 370 pixels is 740 units, short of the 1200 to the end, so it takes two.
        ui.Drag(new Vector2(270f, 300f), new Vector2(270f, 670f), steps: 3);
        ui.Drag(new Vector2(270f, 300f), new Vector2(270f, 670f), steps: 3);
        ui.Frames(120);
        Assert.Equal(2000f - 800f, content.AnchoredPosition.Y, 0.5f);
        // A normalized y of 0 means the bottom of the list.
        Assert.Equal(0f, ui.Within(() => scroll.NormalizedPosition.Y), 0.01f);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_the_mask_clips_its_cards()
    {
        using var ui = new UiScene();
        var (_, content) = MakeList(ui, ScrollMovement.Clamped);
        ui.Host.PointerMove(new Vector2(270f, 480f));
        ui.Host.Send(new ScrollEvent(new Vector2(270f, 480f), new Vector2(0f, -3f)));
        ui.Frames(1);
        // A wheel step of 3 moves the list by 180 units, 60 for one, and a negative y scrolls
        // towards the end.
        Assert.Equal(180f, content.AnchoredPosition.Y, 0.5f);
        var card = ui.Add<Image>("Card", content);
        var clicks = 0;
        ui.Within(() => card.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++));
        ui.Frames(1);
        // The card covers the whole list, but only the part inside the view takes taps.
        ui.Tap(new Vector2(270f, 700f)).Tap(new Vector2(270f, 480f));
        // Row 700 lies on the card but beyond the view's edge at row 680, so of the two taps the
        // one at 480 counts.
        Assert.Equal(1, clicks);
        var clipped = ui.LastFrame.Passes[0].Items[^1];
        // The view in pixels: 600 by 800 units halved, centred in 540 by 960.
        Assert.Equal(new PixelRect(120, 280, 300, 400), clipped.Scissor);
    }
}
