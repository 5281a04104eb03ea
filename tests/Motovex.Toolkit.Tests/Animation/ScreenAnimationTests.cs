/*
 * Verifies show and hide animations for screens: slides, fades, scaling, and a popup whose parts
 * appear in turn. MakeScreen builds a screen with a content rect and a canvas group and lets the
 * test configure the animation before it plays. Tests call Show or Hide with a completion
 * callback, inspect the state at once, since start values are applied inside the call, and then
 * advance the scene and inspect the end state. Callbacks are counted to show whether and when an
 * animation completed.
 */
using System.Numerics;
using Motovex.Engine.UI;
using Motovex.Toolkit.Animation;

namespace Motovex.Toolkit.Tests.Animation;

public sealed class ScreenAnimationTests
{
    /// <summary>
    /// The setup callback runs after the target and view group are assigned, so a test can override
    /// them as well as choose the effects.
    /// </summary>
    private static (FlowCanvasAnimation Animation, RectTransform Content) MakeScreen(ToolkitScene scene, Action<FlowCanvasAnimation> setup)
    {
        var screen = scene.Rect("Screen", new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        var content = scene.Rect("Content", Vector2.Zero, new Vector2(800f, 1000f), screen);
        var animation = scene.Within(() =>
        {
            var animation = screen.SceneObject.AddComponent<FlowCanvasAnimation>();
            animation.m_Target = content;
            animation.m_ViewGroup = screen.SceneObject.AddComponent<CanvasGroup>();
            setup(animation);
            return animation;
        });
        return (animation, content);
    }

    [Fact]
    public void A_slide_up_starts_below_rests_above_the_banner_and_leaves_by_the_top()
    {
        using var scene = new ToolkitScene();
        var (animation, content) = MakeScreen(scene, a => a.moveTypeShow = a.moveTypeHide = MoveType.BOTTOM_TO_TOP);
        var shown = 0;
        scene.Within(() => animation.Show(() => shown++, 40f));
        // The content is 1000 high and starts one full height below its resting place, before any
        // frame has run.
        Assert.Equal(new Vector2(0f, -1000f), content.AnchoredPosition);
        scene.Seconds(0.5);
        // The 40 passed to Show raises the resting position, leaving room at the bottom.
        Assert.Equal((1, new Vector2(0f, 40f)), (shown, content.AnchoredPosition));
        var hidden = 0;
        scene.Within(() => animation.Hide(() => hidden++));
        scene.Seconds(0.5);
        // Hiding ends one content height above zero, at 1000 and not 1040: the offset given to
        // Show does not carry over.
        Assert.Equal((1, new Vector2(0f, 1000f)), (hidden, content.AnchoredPosition));
    }

    [Fact]
    public void A_fade_and_grow_ends_opaque_at_full_size_and_a_hide_ends_clear_and_shrunk()
    {
        using var scene = new ToolkitScene();
        var (animation, content) = MakeScreen(scene, a => (a.isFade, a.isScale, a.m_EaseShow) = (true, true, Motovex.Engine.Tweening.Ease.OutBack));
        var group = animation.m_ViewGroup!;
        scene.Within(() => animation.Show(() => { }, 0f));
        Assert.Equal((0f, Vector3.Zero), (group.Alpha, content.LocalScale));
        scene.Seconds(0.5);
        // OutBack overshoots its target on the way, so the exact 1 shows that the scale settles on
        // the end value.
        Assert.Equal((1f, Vector3.One), (group.Alpha, content.LocalScale));
        scene.Within(() => animation.Hide(() => { }));
        scene.Seconds(0.5);
        Assert.Equal((0f, Vector3.Zero), (group.Alpha, content.LocalScale));
    }

    [Fact]
    public void Disabling_a_screen_midway_kills_its_tweens_without_completing()
    {
        using var scene = new ToolkitScene();
        var (animation, content) = MakeScreen(scene, a => a.moveTypeShow = MoveType.LEFT_TO_RIGHT);
        var shown = 0;
        scene.Within(() => animation.Show(() => shown++, 0f));
        scene.Seconds(0.15);
        scene.Within(() => animation.SceneObject.SetActive(false));
        var stoppedAt = content.AnchoredPosition;
        scene.Seconds(0.5);
        // Disabling freezes the content where it was. The callback stays at 0, so code waiting for
        // it gets no call when the screen is switched off midway.
        Assert.Equal((0, stoppedAt), (shown, content.AnchoredPosition));
        // The slide runs from -800, the content's width, to 0. A value between -790 and -10 proves
        // that the screen was stopped midway and not at either end.
        Assert.InRange(stoppedAt.X, -790f, -10f);
    }

    [Fact]
    public void Nothing_to_play_completes_before_the_call_returns()
    {
        using var scene = new ToolkitScene();
        // The fade is switched on but given zero time, so there is nothing to play.
        var (flow, _) = MakeScreen(scene, a => (a.isFade, a.m_TimeAnimationShow) = (true, 0f));
        var feedback = scene.Within(() => flow.SceneObject.AddComponent<FeedbackCanvasAnimation>());
        var calls = new List<string>();
        scene.Within(() =>
        {
            flow.Show(() => calls.Add("flow"), 0f);
            feedback.Hide(() => calls.Add("feedback"));
        });
        // Both callbacks have run without a frame being stepped, so callers must be ready for
        // completion inside Show or Hide.
        Assert.Equal(["flow", "feedback"], calls);
    }

    [Fact]
    public void A_popup_bubble_jumps_its_parts_to_their_start_and_closes_after_its_pause()
    {
        using var scene = new ToolkitScene();
        var screen = scene.Rect("Popup", new Vector2(540f, 960f), new Vector2(600f, 600f));
        var part = scene.Rect("Title", Vector2.Zero, new Vector2(200f, 80f), screen);
        var bubble = scene.Within(() =>
        {
            var bubble = screen.SceneObject.AddComponent<PopupBubbleAnimation>();
            // The part grows from 0.2 to 0.4 s, yet it must already be at zero scale when Show
            // returns, or it would be visible at full size while waiting.
            bubble.m_AnimationPool = [new AnimationTurn { target = part, startTime = 0.2f, duration = 0.2f, startScale = Vector3.Zero }];
            return bubble;
        });
        var closed = 0;
        scene.Within(() => bubble.Show(() => { }, 0f));
        Assert.Equal(Vector3.Zero, part.LocalScale);
        scene.Seconds(0.5);
        Assert.Equal(Vector3.One, part.LocalScale);
        scene.Within(() => bubble.Hide(() => closed++));
        scene.Seconds(0.1);
        Assert.Equal(0, closed);
        scene.Seconds(0.1);
        // Hide completes between 0.1 and 0.2 s after the call and leaves the part at full scale:
        // it only waits and plays nothing backwards.
        Assert.Equal((1, Vector3.One), (closed, part.LocalScale));
    }
}
