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
            void Once()
            {
                ui.Engine.Ui.HandleInput(ui.Engine.Input);
                ui.Engine.Ui.Layout();
                frame.Clear();
                ui.Engine.Ui.Draw(frame);
                ui.Engine.Input.IsPointerOverInterface(new Vector2(270f, 480f));
            }
            Once();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
                Once();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });
        Assert.True(frame.Passes[0].Items.Count >= 2);
    }
}
