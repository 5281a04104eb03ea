/*
 * Checks that the interface allocates nothing once it has settled, first for a still screen and
 * then for a label whose text changes on each pass. Both tests build a scene, run their pass
 * beforehand so that first-time work is done, and then have Allocations.Least measure 20 passes.
 * The passes call the engine's interface directly and reuse one DrawList.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

public sealed class SteadyFrameTests
{
    [Fact]
    public void A_still_screen_lays_out_hit_tests_and_draws_without_allocating()
    {
        using var ui = new UiScene();
        var list = ui.Add<Image>("List");
        ui.Within(() =>
        {
            list.SceneObject.AddComponent<RectMask2D>();
            var column = list.SceneObject.AddComponent<VerticalLayoutGroup>();
            (column.Spacing, column.ControlChildHeight, column.ChildForceExpandHeight) = (20f, false, false);
        });
        for (var i = 0; i < 5; i++)
        {
            var row = ui.Add<Image>($"Row{i}", list.Transform, rect => rect.SizeDelta = new Vector2(0f, 120f));
            ui.Within(() => row.SceneObject.AddComponent<Button>());
            var label = ui.Add<TextLabel>("Caption", row.Transform);
            ui.Within(() => (label.Text, label.OutlineWidth) = ($"<color=#FFD23C>{i * 250}</color> COINS", 4f));
        }
        ui.Frames(3);
        var frame = new DrawList();
        ui.Within(() =>
        {
            // Input, layout and drawing run in this order, so that drawing uses the new
            // rectangles. Without the clear, the items of successive passes would pile up in the
            // list.
            void Once()
            {
                ui.Engine.Ui.HandleInput(ui.Engine.Input);
                ui.Engine.Ui.Layout();
                frame.Clear();
                ui.Engine.Ui.Draw(frame);
                ui.Engine.Input.IsPointerOverInterface(new Vector2(270f, 480f));
            }
            Once();
            Assert.Equal(0, Allocations.Least(() =>
            {
                for (var i = 0; i < 20; i++)
                    Once();
            }));
        });
        // A frame that drew nothing could pass the measurement too, so this makes sure there was
        // something to draw.
        Assert.True(frame.Passes[0].Items.Count >= 2);
    }

    [Fact]
    public void A_speed_label_that_changes_every_frame_relays_out_without_allocating()
    {
        using var ui = new UiScene();
        var row = ui.Add<Image>("Row");
        ui.Within(() => row.SceneObject.AddComponent<HorizontalLayoutGroup>().ControlChildWidth = true);
        var speed = ui.Add<TextLabel>("Speed", row.Transform);
        // Both strings exist before the measurement, so the test builds no text while it is
        // counted. Taking turns makes the text differ from pass to pass, which forces a new
        // layout.
        string[] readings = ["<size=90>187</size> <color=#FFD23C>km/h</color>", "<size=90>188</size> <color=#FFD23C>km/h</color>"];
        var frame = new DrawList();
        ui.Within(() =>
        {
            void Once(int i)
            {
                speed.Text = readings[i % 2];
                ui.Engine.Ui.Layout();
                frame.Clear();
                ui.Engine.Ui.Draw(frame);
            }
            // Runs both readings once and ends on the second, so the measured loop starts with a
            // change.
            Once(0);
            Once(1);
            Assert.Equal(0, Allocations.Least(() =>
            {
                for (var i = 0; i < 20; i++)
                    Once(i);
            }));
        });
    }
}
