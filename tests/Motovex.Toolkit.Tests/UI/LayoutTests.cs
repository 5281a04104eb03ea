/*
 * Checks where two layout components put their children and how they report settings that cannot
 * work. Each test builds rectangles in its own ToolkitScene, lets the component lay them out, and
 * then reads the resulting positions. The radial tests share MakeRadial for the set-up and cover
 * ring choice, spacing and bad settings. The row test builds its own column and compares exact
 * offsets and the final content height.
 */
using System.Numerics;
using Motovex.Engine.Diagnostics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Toolkit.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Runs the setup inside the same Within call that adds the group, so the settings are in place
    /// before the one frame that follows. The children already exist by then.
    /// </summary>
    private static (RadialLayoutGroup Group, List<RectTransform> Children) MakeRadial(ToolkitScene scene, int children, Action<RadialLayoutGroup> setup)
    {
        var rect = scene.Rect("Rewards", new Vector2(540f, 960f), new Vector2(800f, 800f));
        var items = Enumerable.Range(0, children).Select(i => scene.Rect($"Item{i}", Vector2.Zero, new Vector2(100f, 100f), rect)).ToList();
        var group = scene.Within(() =>
        {
            var group = rect.SceneObject.AddComponent<RadialLayoutGroup>();
            setup(group);
            return group;
        });
        scene.Frames(1);
        return (group, items);
    }

    private static float Radius(RectTransform child) => new Vector2(child.LocalPosition.X, child.LocalPosition.Y).Length();

    [Theory]
    [InlineData(7, 2, 4, 3)]
    [InlineData(2, 2, 2, 0)]
    public void Inner_rings_hold_more_children_and_a_lone_ring_moves_to_the_middle_radius(int children, int rings, int onFirst, int onSecond)
    {
        using var scene = new ToolkitScene();
        var (_, items) = MakeRadial(scene, children, g => (g.m_MaxGroup, g.m_distanceToCenter, g.m_OffsetDistance, g.m_spacing) = (rings, 600f, 100f, 150f));
        var radii = items.Select(Radius).ToList();
        // With a distance of 600 and an offset of 100 the rings lie at 600 and 500. Seven children
        // split into four and three; two children fill a lone ring, which sits at 500.
        var outer = onSecond == 0 ? 500f : 600f;
        Assert.Equal(onFirst, radii.Count(r => MathF.Abs(r - outer) < 0.5f));
        // In the lone-ring case the first ring itself is at 500, so without the onSecond term this
        // would count 2 instead of 0.
        Assert.Equal(onSecond, radii.Count(r => MathF.Abs(r - 500f) < 0.5f && onSecond > 0));
        var first = items[0];
        // Spacing is the straight line between neighbours, not the arc along the ring.
        var chord = Vector3.Distance(items[0].LocalPosition, items[1].LocalPosition);
        Assert.Equal(150f, chord, 1);
        var angle = MathF.Atan2(first.LocalPosition.Y, first.LocalPosition.X) * 180f / MathF.PI;
        Assert.True(angle > 60f, $"the first child is left of the start angle, at {angle}");
    }

    /// <summary>
    /// A spacing of 2000 is longer than the diameter of a ring of radius 600, so half the angle
    /// would be the arcsine of 1000/600, which is NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 200f, "0 rings")]
    [InlineData(2, 2000f, "half its spacing")]
    public void An_impossible_radial_layout_names_itself_and_leaves_no_NaN(int rings, float spacing, string said)
    {
        using var scene = new ToolkitScene();
        using var log = new LogCapture();
        var (_, items) = MakeRadial(scene, 3, g => (g.m_MaxGroup, g.m_distanceToCenter, g.m_spacing) = (rings, 600f, spacing));
        // Further frames give a repeated error the chance to show, which Assert.Single below would
        // catch.
        scene.Frames(3);
        Assert.All(items, item => Assert.False(float.IsNaN(item.LocalPosition.X) || float.IsNaN(item.LocalRotation.W)));
        var error = Assert.Single(log.Texts(LogLevel.Error));
        Assert.Contains("Rewards", error);
        Assert.Contains(said, error);
    }

    [Fact]
    public void Rows_stack_from_the_top_with_padding_and_spacing_skipping_hidden_ones()
    {
        using var scene = new ToolkitScene();
        var content = scene.Rect("Content", new Vector2(540f, 960f), new Vector2(800f, 100f));
        var heights = new[] { 100f, 120f, 55f, 80f };
        var rows = heights.Select((h, i) => scene.Rect($"Row{i}", Vector2.Zero, new Vector2(700f, h), content)).ToList();
        var sort = scene.Within(() =>
        {
            rows[2].SceneObject.SetActive(false);
            var sort = content.SceneObject.AddComponent<VerticalSortContent>();
            sort.m_Content = content;
            rows.ForEach(sort.AddChildRect);
            sort.SetDirty();
            return sort;
        });
        // Row 2 is hidden, so its 55 takes no room: 25 of padding, then 25 + 100 + 10 = 135, then
        // 135 + 120 + 10 = 265. The content ends at 265 + 80 + 35 = 380.
        Assert.Equal([-25f, -135f, -265f], new[] { 0, 1, 3 }.Select(i => rows[i].AnchoredPosition.Y));
        Assert.Equal(380f, content.SizeDelta.Y);
        Assert.NotNull(sort);
    }
}
