/*
 * Exercises small layout helpers against real rectangles in a headless game: text shortening, icon
 * sizing, layout presets, a layout group that is switched on only when needed, and a rectangle
 * that follows another. The private Rect method creates the rectangles, and scene changes run
 * through game.Within. The test class owns one game and disposes it after the test.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Framework.Core;
using Motovex.Framework.Flow;

namespace Motovex.Framework.Tests.Core;

public sealed class LayoutHelperTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so no scene
    /// objects carry over between cases.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Without a parent the object becomes a root of the active scene. With one it is created
    /// directly beneath it.
    /// </summary>
    private RectTransform Rect(string name, Transform? parent = null) => game.Within(() =>
    {
        var sceneObject = parent is null
            ? game.Engine.Scenes.ActiveScene.CreateRoot(name, withRectTransform: true)
            : new SceneObject(name, parent, withRectTransform: true);
        return (RectTransform)sceneObject.Transform;
    });

    /// <summary>
    /// Text over the limit keeps one character fewer than maxLength before the dots: with a limit
    /// of 5, four letters remain. Text exactly at the limit is left alone.
    /// </summary>
    [Theory]
    [InlineData("abcdefgh", 5, "abcd...")]
    [InlineData("abcde", 5, "abcde")]
    [InlineData("", 3, "")]
    public void Long_labels_are_cut_to_their_length_before_an_ellipsis(string text, int maxLength, string shown) =>
        Assert.Equal(shown, StringUtil.EllipsisOverflow(text, maxLength));

    /// <summary>
    /// The scale is the size over the larger side: for 200 by 100 it is 80 / 200 = 0.4, giving 80
    /// by 40.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 80f, 40f)]
    [InlineData(100, 200, 40f, 80f)]
    [InlineData(100, 100, 80f, 80f)]
    public void An_icon_fits_its_largest_side_to_the_size_and_keeps_its_aspect(int width, int height, float shownWidth, float shownHeight)
    {
        var icon = game.Within(() =>
        {
            var image = Rect("Icon").SceneObject.AddComponent<Image>();
            image.Sprite = Sprite.Whole(new Texture(width, height));
            // Starts with anchors spread apart, where SizeDelta would only be an offset from the
            // anchored area. The sizing has to bring them together for SizeDelta to be the icon's
            // real size, and the assertion checks that they met.
            image.RectTransform.AnchorMin = new(0.2f, 0.3f);
            image.RectTransform.AnchorMax = Vector2.One;
            ComponentUtil.SetMaxSize(image, 80f);
            return image.RectTransform;
        });

        Assert.Equal((new Vector2(shownWidth, shownHeight), icon.AnchorMin), (icon.SizeDelta, icon.AnchorMax));
    }

    [Fact]
    public void A_layout_preset_applies_by_id_and_an_unknown_id_changes_nothing()
    {
        var title = Rect("Title");
        var badge = Rect("Badge");
        var layout = game.Within(() => title.SceneObject.AddComponent<UILayout>());
        // Each entry names the transform it acts on, so a preset on the title can also switch off
        // the badge.
        layout.typeLayout =
        [
            new UILayoutConfig
            {
                id = "wide",
                rectData =
                [
                    new UILayoutConfig.AnchorPosition { transform = title, anchorPosition = new(10f, 20f) },
                    new UILayoutConfig.SizeDelta { transform = title, sizeDelta = new(300f, 40f) },
                    new UILayoutConfig.Active { transform = badge, active = false },
                ],
            },
        ];

        game.Within(() => layout.CurrentLayout = "wide");
        // The unknown id must leave both the rectangles and the remembered layout name as they
        // were.
        game.Within(() => layout.SetUp("narrow"));

        Assert.Equal("wide", layout.CurrentLayout);
        Assert.Equal((new Vector2(10f, 20f), new Vector2(300f, 40f), false),
            (title.AnchoredPosition, title.SizeDelta, badge.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_layout_group_runs_for_its_frames_after_each_change_and_then_rests()
    {
        var group = game.Spawn<Counter>("List");
        var hook = game.Within(() =>
        {
            var added = group.SceneObject.Attach(new PerformanceLayoutHook { m_FrameDelay = 2, m_LayoutGroup = group });
            return added;
        });
        // Records the group's state after each frame. With a delay of 2 it is still on after the
        // first frame, off after the second, and stays off until UpdateView starts the same count
        // again.
        var enabled = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            game.Frames(1);
            enabled.Add(group.Enabled);
        }
        game.Within(hook.UpdateView);
        for (var i = 0; i < 3; i++)
        {
            game.Frames(1);
            enabled.Add(group.Enabled);
        }

        Assert.Equal([true, false, false, true, false, false], enabled);
    }

    [Fact]
    public void A_follower_takes_its_targets_place_and_reaches_to_the_containers_top_right()
    {
        var screen = Rect("Screen");
        var target = Rect("Target", screen);
        var container = Rect("Container", screen);
        var follower = Rect("Follower", screen);
        game.Within(() =>
        {
            target.AnchorMin = target.AnchorMax = new(0.5f, 0.5f);
            target.SizeDelta = new(100f, 50f);
            target.AnchoredPosition = new(20f, 30f);
            // The follower begins as a sibling of the container, so following also has to move it
            // under the container.
            new ViewFollowListener.FollowData { follow = follower, container = container, target = target }.Follow();
        });

        Assert.Same(container, follower.Parent);
        // An upper anchor of one with a zero offset pins the top right corner to the container's,
        // while the lower anchor equals the target's.
        Assert.Equal((new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero), (follower.AnchorMin, follower.AnchorMax, follower.OffsetMax));
    }

    /// <summary>
    /// Takes the place of a layout group and does no work, since the test reads only whether it is
    /// enabled.
    /// </summary>
    private sealed class Counter : Component
    {
        protected override void Update()
        {
        }
    }
}
