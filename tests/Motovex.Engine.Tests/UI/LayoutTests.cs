/*
 * Checks where layout groups and the size fitter put rectangles, including a group defined here.
 * Panel and Child build the tree, a frame runs the layout, and FromTopLeft turns the resulting
 * pixels back into canvas units measured from the parent's top left corner. After changing an
 * active flag, an anchor or a text, a test has to run another frame before it reads positions
 * again.
 */
using System.Numerics;
using Motovex.Engine.UI;

namespace Motovex.Engine.Tests.UI;

public sealed class LayoutTests
{
    private static RectTransform Panel(UiScene ui, Vector2 size) => ui.Rect("Panel", setup: rect =>
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
    });

    /// <summary>
    /// A value of -1 states no preference. The 50 by 50 size set first is what a child keeps on an
    /// axis its group does not control, as the heights in the row test show.
    /// </summary>
    private static RectTransform Child(UiScene ui, RectTransform parent, string name, float preferredWidth = -1f, float preferredHeight = -1f,
        float flexibleWidth = -1f)
    {
        var rect = ui.Rect(name, parent, r => r.SizeDelta = new Vector2(50f, 50f));
        ui.Within(() =>
        {
            var element = rect.SceneObject.AddComponent<LayoutElement>();
            (element.PreferredWidth, element.PreferredHeight, element.FlexibleWidth) = (preferredWidth, preferredHeight, flexibleWidth);
        });
        return rect;
    }

    /// <summary>A child's rectangle relative to the top left of its parent, y down, as a designer reads a layout.</summary>
    private static Vector4 FromTopLeft(UiScene ui, RectTransform child, RectTransform parent)
    {
        var own = ui.Pixels(child);
        var outer = ui.Pixels(parent);
        var scale = ui.Canvas.ScaleFactor;
        // Pixel y grows upwards, so the gap from the top is the difference of the upper edges.
        // Dividing by the scale factor gives canvas units: 20 pixels at a scale of 0.5 are 40
        // units.
        return new Vector4(own.XMin - outer.XMin, outer.YMax - own.YMax, own.Width, own.Height) / scale;
    }

    [Fact]
    public void A_column_stacks_its_rows_with_padding_and_spacing_and_stretches_them_across()
    {
        using var ui = new UiScene();
        var panel = Panel(ui, new Vector2(600f, 1000f));
        ui.Within(() =>
        {
            var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
            (group.Padding, group.Spacing) = (Padding.All(40f), 20f);
            (group.ControlChildWidth, group.ControlChildHeight) = (true, true);
            // Otherwise the rows would share out the spare height instead of keeping their
            // preferred 120, 200 and 120.
            group.ChildForceExpandHeight = false;
        });
        var rows = new[] { Child(ui, panel, "A", preferredHeight: 120f), Child(ui, panel, "B", preferredHeight: 200f), Child(ui, panel, "C", preferredHeight: 120f) };
        ui.Frames(1);
        var tolerance = new Tolerance(0.5f);
        // The width is 600 less 40 on both sides. The tops follow from what lies above: 40, then
        // 40 + 120 + 20 = 180, then 180 + 200 + 20 = 400.
        Assert.Equal(new Vector4(40f, 40f, 520f, 120f), FromTopLeft(ui, rows[0], panel), tolerance);
        Assert.Equal(new Vector4(40f, 180f, 520f, 200f), FromTopLeft(ui, rows[1], panel), tolerance);
        Assert.Equal(new Vector4(40f, 400f, 520f, 120f), FromTopLeft(ui, rows[2], panel), tolerance);

        // An inactive row takes neither height nor spacing, so the third moves up to where the
        // second was.
        ui.Within(() => rows[1].SceneObject.SetActive(false));
        ui.Frames(1);
        Assert.Equal(new Vector4(40f, 180f, 520f, 120f), FromTopLeft(ui, rows[2], panel), tolerance);

        // A wider window at the same height makes the canvas wider when it matches height, and the rows follow.
        ui.Within(() =>
        {
            ui.Root.SceneObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
            panel.AnchorMin = Vector2.Zero;
            panel.AnchorMax = new Vector2(1f, 0f);
            panel.SizeDelta = new Vector2(0f, 1000f);
        });
        ui.Frames(1);
        ui.Host.Resize(1080, 960);
        ui.Frames(1);
        // Matching height gives a scale of 960 / 1920 = 0.5, so 1080 pixels are 2160 units. The
        // panel spans them through its anchors, and the padding takes 80.
        Assert.Equal(2160f - 80f, FromTopLeft(ui, rows[0], panel).Z, 0.5f);
    }

    [Fact]
    public void A_row_shares_its_spare_width_by_flexible_shares_and_centres_children_it_does_not_size()
    {
        using var ui = new UiScene();
        var panel = Panel(ui, new Vector2(1000f, 200f));
        var group = ui.Within(() => panel.SceneObject.AddComponent<HorizontalLayoutGroup>());
        ui.Within(() =>
        {
            (group.Spacing, group.ControlChildWidth, group.ChildForceExpandWidth) = (20f, true, false);
            group.ChildAlignment = TextAlignment.Center;
        });
        var fixedOne = Child(ui, panel, "Icon", preferredWidth: 180f);
        var wide = Child(ui, panel, "Wide", preferredWidth: 100f, flexibleWidth: 2f);
        var narrow = Child(ui, panel, "Narrow", preferredWidth: 100f, flexibleWidth: 1f);
        ui.Frames(1);
        // 1000 - 380 preferred - 40 spacing leaves 580: two thirds and one third.
        var tolerance = new Tolerance(0.5f);
        // The group does not control heights, so the children keep 50 and are centred at (200 -
        // 50) / 2 = 75.
        Assert.Equal(new Vector4(0f, 75f, 180f, 50f), FromTopLeft(ui, fixedOne, panel), tolerance);
        Assert.Equal(new Vector4(200f, 75f, 100f + 580f * 2f / 3f, 50f), FromTopLeft(ui, wide, panel), tolerance);
        // The narrow child is 100 + 193.33 wide and starts at 706.67, so its right edge must meet
        // the panel's.
        Assert.Equal(1000f, FromTopLeft(ui, narrow, panel).X + FromTopLeft(ui, narrow, panel).Z, 0.5f);
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns_and_a_fitter_grows_the_content_to_its_rows()
    {
        using var ui = new UiScene();
        var content = ui.Rect("Content", setup: rect =>
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            // With the pivot at the top, the content grows downwards and its top edge stays where
            // it is.
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = Vector2.Zero;
        });
        ui.Within(() =>
        {
            var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
            (grid.CellSize, grid.Spacing, grid.Padding) = (new Vector2(300f, 400f), new Vector2(20f, 20f), Padding.All(40f));
            (grid.Constraint, grid.ConstraintCount, grid.ChildAlignment) = (GridConstraint.FixedColumnCount, 3, TextAlignment.Top);
            content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        });
        var cards = Enumerable.Range(0, 7).Select(i => ui.Rect($"Card{i}", content)).ToArray();
        ui.Frames(1);
        // Seven cards in three columns need three rows, the last holding one card.
        Assert.Equal(40f + 3 * 400f + 2 * 20f + 40f, content.Rect.Height, 0.5f);
        var tolerance = new Tolerance(0.5f);
        // Three columns of 300 with 20 between are 940 wide, centred in 1080.
        Assert.Equal(new Vector4(70f, 40f, 300f, 400f), FromTopLeft(ui, cards[0], content), tolerance);
        Assert.Equal(new Vector4(70f + 2 * 320f, 40f, 300f, 400f), FromTopLeft(ui, cards[2], content), tolerance);
        // Card 6 is in row 6 / 3 = 2 and column 0, and one row step is 400 + 20.
        Assert.Equal(new Vector4(70f, 40f + 2 * 420f, 300f, 400f), FromTopLeft(ui, cards[6], content), tolerance);
    }

    [Fact]
    public void A_label_plate_fits_its_text_and_grows_when_the_text_does()
    {
        using var ui = new UiScene();
        var plate = ui.Rect("Plate", setup: rect =>
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
        });
        ui.Within(() =>
        {
            var row = plate.SceneObject.AddComponent<HorizontalLayoutGroup>();
            (row.Padding, row.ControlChildWidth, row.ControlChildHeight) = (new Padding(30f, 30f, 10f, 10f), true, true);
            // The fitter sizes the plate to the row's preferred size, which comes from the label
            // and the padding, so the size delta of zero set above does not last.
            var fitter = plate.SceneObject.AddComponent<ContentSizeFitter>();
            (fitter.HorizontalFit, fitter.VerticalFit) = (FitMode.PreferredSize, FitMode.PreferredSize);
        });
        var label = ui.Add<TextLabel>("Caption", plate);
        ui.Within(() => (label.Text, label.Wrap) = ("12,500", false));
        ui.Frames(1);
        var width = plate.Rect.Width;
        Assert.Equal(60f + ui.Within(() => label.PreferredWidth), width, 0.5f);
        ui.Within(() => label.Text = "1,250,000");
        ui.Frames(1);
        Assert.True(plate.Rect.Width > width + 20f);
        // The row hands the label what the padding leaves, so the label has grown along with the
        // plate.
        Assert.Equal(plate.Rect.Width - 60f, label.RectTransform.Rect.Width, 0.5f);
    }

    /// <summary>A layout of the game's own, as the toolkit adds: children down a diagonal, 100 units apart.</summary>
    private sealed class DiagonalLayout : LayoutGroup
    {
        /// <summary>
        /// The preferred size is 100 per child on either axis, so three children report 300 and an
        /// empty group 0. The -1 states no flexible share.
        /// </summary>
        protected override LayoutSizes Calculate(Axis axis) => new(0f, 100f * Children.Count, -1f);

        /// <summary>
        /// Using the same offset on both axes is what makes the diagonal: child 2 ends up at (200,
        /// 200), with y counted from the top.
        /// </summary>
        protected internal override void SetLayout(Axis axis)
        {
            for (var i = 0; i < Children.Count; i++)
                Place(Children[i], axis, 100f * i, 50f);
        }
    }

    [Fact]
    public void A_layout_group_of_the_game_s_own_places_children_through_the_same_passes()
    {
        using var ui = new UiScene();
        var panel = Panel(ui, new Vector2(600f, 600f));
        ui.Within(() => panel.SceneObject.AddComponent<DiagonalLayout>());
        var children = Enumerable.Range(0, 3).Select(i => ui.Rect($"Item{i}", panel)).ToArray();
        ui.Frames(1);
        Assert.Equal(new Vector4(200f, 200f, 50f, 50f), FromTopLeft(ui, children[2], panel), new Tolerance(0.5f));
        Assert.Equal(300f, LayoutUtility.PreferredSize(panel, Axis.Vertical));
    }
}
