/*
 * Checks the arithmetic from anchors, pivot, offsets and size delta to window pixels, and what
 * survives a resize, a size change or a new parent. The tests that read pixels run a frame after
 * the set-up and compare with numbers worked out from a canvas of 1080 by 1920 units, with y
 * growing upwards. The scaler turns units into pixels, by the window's width at a match of 0 and
 * by its height at 1.
 */
using System.Numerics;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

public sealed class RectTransformTests
{
    // A 200x100 panel anchored to the top-right corner 40 units in, as a currency bar would be, on three windows.
    [Theory]
    [InlineData(540, 960, 0f, 540 - 20 - 100, 960 - 20 - 50, 100, 50)]
    [InlineData(1080, 1920, 0f, 1080 - 40 - 200, 1920 - 40 - 100, 200, 100)]
    [InlineData(1280, 720, 1f, 1280 - 15 - 75, 720 - 15 - 37.5f, 75, 37.5f)]
    public void Anchors_and_pivot_put_a_panel_on_the_right_pixels(int width, int height, float match, float x, float y, float w, float h)
    {
        using var ui = new UiScene(width, height, match);
        var panel = ui.Rect("Panel", setup: rect =>
        {
            rect.AnchorMin = rect.AnchorMax = Vector2.One;
            rect.Pivot = Vector2.One;
            rect.SizeDelta = new Vector2(200f, 100f);
            rect.AnchoredPosition = new Vector2(-40f, -40f);
        });
        ui.Frames(1);
        var pixels = ui.Pixels(panel);
        // The scale is 0.5, then 1, then 720 / 1920 = 0.375, where 200 by 100 units become 75 by
        // 37.5 pixels and the margin of 40 becomes 15.
        Assert.Equal(new Vector4(x, y, w, h), new Vector4(pixels.XMin, pixels.YMin, pixels.Width, pixels.Height), new Tolerance(0.01f));
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_when_the_window_changes()
    {
        using var ui = new UiScene();
        var bar = ui.Rect("Bar", setup: rect =>
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            // The upper anchor stays at the top right corner by default, so the offsets give a
            // strip from canvas x 40 to 1040 and y 1760 to 1880.
            rect.OffsetMin = new Vector2(40f, -160f);
            rect.OffsetMax = new Vector2(-40f, -40f);
        });
        ui.Frames(1);
        Assert.Equal(new UiRect(20f, 960f - 80f, 500f, 60f), ui.Pixels(bar));

        ui.Host.Resize(1080, 1920);
        ui.Frames(1);
        Assert.Equal(new UiRect(40f, 1920f - 160f, 1000f, 120f), ui.Pixels(bar));
        Assert.Equal(new Vector2(40f, -160f), bar.OffsetMin);
    }

    [Fact]
    public void A_wide_window_keeps_a_centred_column_when_the_scaler_limits_the_aspect()
    {
        using var ui = new UiScene(1280, 720, match: 1f);
        ui.Within(() => ui.Root.SceneObject.GetComponent<CanvasScaler>()!.MaxAspect = 9f / 16f);
        var full = ui.Rect("Full");
        ui.Frames(1);
        // The height allows 720 * 9 / 16 = 405 pixels of width, and the left margin of 437.5 comes
        // out as 437.
        Assert.Equal(new UiRect(437f, 0f, 405f, 720f), ui.Pixels(full));
        Assert.Equal(new Vector2(1080f, 1920f), full.Size, new Tolerance(0.5f));

        var backdrop = ui.Add<Image>("Dim");
        ui.Within(() => backdrop.SceneObject.AddComponent<SurfaceFill>());
        ui.Frames(2);
        Assert.Equal(new UiRect(0f, 0f, 1280f, 720f), ui.Pixels(backdrop.RectTransform));
        // Pixel x 10 lies left of the column, so the hit shows that the fill takes touches outside
        // it too.
        Assert.Same(backdrop, ui.Engine.Ui.Raycast(new Vector2(10f, 10f)));
    }

    [Fact]
    public void Setting_the_size_keeps_the_anchors_and_moving_the_local_position_moves_the_anchored_one()
    {
        using var ui = new UiScene();
        var rect = ui.Rect("Half", setup: r => r.AnchorMax = new Vector2(0.5f, 1f));
        ui.Within(() =>
        {
            // The anchors span 540 units, so a width of 300 has to come from a size delta of -240
            // and not from moved anchors.
            rect.SetSizeWithCurrentAnchors(Axis.Horizontal, 300f);
            rect.LocalPosition += new Vector3(10f, 0f, 0f);
        });
        Assert.Equal(300f, rect.Rect.Width, 0.01f);
        Assert.Equal(new Vector2(0.5f, 1f), rect.AnchorMax);
        Assert.Equal(10f, rect.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Moving_to_another_parent_keeps_the_anchored_position_or_the_world_place_as_asked()
    {
        using var ui = new UiScene();
        var left = ui.Rect("Left", setup: r => r.Pin(Vector2.Zero, new Vector2(400f, 400f), new Vector2(100f, 100f)));
        var right = ui.Rect("Right", setup: r => r.Pin(Vector2.One, new Vector2(400f, 400f), new Vector2(-100f, -100f)));
        // Pin puts the pivot at the anchor point as well, so the left panel covers 100 to 500 on
        // both axes, and the coin's centre is its centre (300, 300) plus (10, 20).
        var coin = ui.Rect("Coin", left, r => r.Pin(new Vector2(0.5f, 0.5f), new Vector2(50f, 50f), new Vector2(10f, 20f)));
        ui.Frames(1);
        var before = ui.Pixels(coin);
        ui.Within(() => coin.SetParent(right, keepWorldPose: true));
        Assert.Equal(before, ui.Pixels(coin));
        // Kept in place: its centre (310, 320) is now measured from the right panel's centre (780, 1620).
        Assert.Equal(new Vector2(-470f, -1300f), coin.AnchoredPosition, new Tolerance(0.01f));
        ui.Within(() => coin.SetParent(left, keepWorldPose: false));
        Assert.Equal(new Vector2(-470f, -1300f), coin.AnchoredPosition, new Tolerance(0.01f));
        // The kept offset now counts from the left panel's centre, which puts the coin outside the
        // window, at pixels (-85, -500).
        Assert.Equal(new Vector2(300f - 470f, 300f - 1300f) * 0.5f, ui.Pixels(coin).Center, new Tolerance(0.01f));
    }
}
