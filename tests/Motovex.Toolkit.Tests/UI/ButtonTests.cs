/*
 * Presses buttons through the host's pointer, or submits them directly, and checks clicks,
 * selection states and the look that follows them. `MakeButton` builds a button with a scale look
 * and a click counter, which most tests share. The recommended button is built in its own test,
 * because its look moves by itself over time. Pointer input needs a frame to take effect, so
 * frames are run after it.
 */
using System.Numerics;
using Motovex.Engine.UI;
using Motovex.Toolkit.UI;

namespace Motovex.Toolkit.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// The middle of the 1080x1920 canvas. It must go through `ToolkitScene.Pixel` before it is
    /// used as a pointer position.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);
    private static readonly Vector3 Highlight = new(1.2f, 1.2f, 1f);

    /// <summary>A 300x150 button in the middle of the canvas with a common scale look, its clicks counted.</summary>
    private static (UIButton Button, CommonButtonAnimation Look, Func<int> Clicks) MakeButton(ToolkitScene scene, RectTransform? parent = null)
    {
        // Under a parent the position is an offset from the parent's centre, so zero keeps the
        // button at the same spot when the parent is centred.
        var rect = scene.Rect("Play", parent is null ? Centre : Vector2.Zero, new Vector2(300f, 150f), parent);
        // The listener and the returned function share this variable, so a test calling `clicks()`
        // gets the current count and not a copy from setup.
        var clicks = 0;
        var (button, look) = scene.Within(() =>
        {
            rect.SceneObject.AddComponent<Image>();
            var look = rect.SceneObject.AddComponent<CommonButtonAnimation>();
            look.m_Graphic = rect;
            look.m_HighlightScale = Highlight;
            var button = rect.SceneObject.AddComponent<UIButton>();
            button.SetAnimation(look);
            button.onClick.AddListener(() => clicks++);
            return (button, look);
        });
        scene.Frames(1);
        return (button, look, () => clicks);
    }

    [Fact]
    public void A_touch_grows_the_button_clicks_once_and_lets_it_settle_back()
    {
        using var scene = new ToolkitScene();
        var (button, _, clicks) = MakeButton(scene);
        var pixel = ToolkitScene.Pixel(Centre);
        scene.Host.PointerDown(pixel);
        // By 0.2 s the growth must be complete, since the scale is compared exactly.
        scene.Seconds(0.2);
        Assert.Equal(Highlight, button.Transform.LocalScale);
        Assert.Equal(UISelectable.SelectionState.Pressed, button.currentSelectionState);
        scene.Host.PointerUp(pixel);
        // The release is handled in this frame, while the pointer is still over the button. Moving
        // away first would put the release outside it.
        scene.Frames(1);
        // Moving off the button ends the hover, so that it can settle at its normal scale.
        scene.Host.PointerMove(new Vector2(10f, 10f));
        scene.Seconds(0.2);
        Assert.Equal(1, clicks());
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.False(button.isPointerDown);
    }

    [Fact]
    public void A_button_that_cannot_be_used_keeps_its_scale_and_does_not_click()
    {
        using var scene = new ToolkitScene();
        var (button, _, clicks) = MakeButton(scene);
        var pixel = ToolkitScene.Pixel(Centre);
        scene.Host.PointerDown(pixel);
        scene.Seconds(0.2);
        // The button is disabled between press and release. The release must not click, and the
        // look stays at the size it had reached.
        scene.Within(() => button.interactable = false);
        scene.Host.PointerUp(pixel);
        scene.Seconds(0.2);
        Assert.Equal((0, Highlight), (clicks(), button.Transform.LocalScale));
        Assert.Equal(UISelectable.SelectionState.Disabled, button.currentSelectionState);
    }

    /// <summary>
    /// In turn: nothing forbids, so it works; the outer group forbids, so it does not; the outer
    /// forbids but the inner ignores its parents, so it works again.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_group_above_that_forbids_interaction_disables_the_button_unless_a_nearer_group_ignores_it(
        bool outerForbids, bool innerIgnoresParents, bool usable)
    {
        using var scene = new ToolkitScene();
        var outer = scene.Rect("Outer", Centre, new Vector2(1080f, 1920f));
        var inner = scene.Rect("Inner", Vector2.Zero, new Vector2(1080f, 1920f), outer);
        scene.Within(() =>
        {
            outer.SceneObject.AddComponent<CanvasGroup>().Interactable = !outerForbids;
            inner.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = innerIgnoresParents;
        });
        var (button, _, clicks) = MakeButton(scene, inner);
        scene.Frames(1);
        scene.Host.PointerDown(ToolkitScene.Pixel(Centre));
        scene.Frames(1);
        scene.Host.PointerUp(ToolkitScene.Pixel(Centre));
        scene.Frames(1);
        // Checks the reported state and a real click together, so the two cannot disagree.
        Assert.Equal((usable, usable ? 1 : 0), (button.IsInteractable(), clicks()));
    }

    [Fact]
    public void A_submit_clicks_once_and_shows_the_press_for_a_tenth_of_a_second()
    {
        using var scene = new ToolkitScene();
        var (button, _, clicks) = MakeButton(scene);
        var pressed = 0;
        scene.Within(() =>
        {
            var probe = button.SceneObject.AddComponent<PressProbe>();
            // The probe replaces the scale look from `MakeButton`, so the button's state changes
            // are counted and not drawn.
            button.SetAnimation(probe);
            probe.Pressed = () => pressed++;
            button.OnSubmit();
        });
        // No frame has run since the submit, so both the click and the pressed look must come at
        // once.
        Assert.Equal((1, 1), (clicks(), pressed));
        // The press lasts 0.1 s, so it still shows after 0.05 s and has ended, once only, after
        // 0.15 s.
        scene.Seconds(0.05);
        Assert.Equal(0, ((PressProbe)button.Animation!).NormalCount);
        scene.Seconds(0.1);
        Assert.Equal(1, ((PressProbe)button.Animation!).NormalCount);
    }

    [Fact]
    public void A_recommended_button_at_rest_shakes_for_a_second_and_a_half_every_four_and_a_half()
    {
        using var scene = new ToolkitScene();
        var rect = scene.Rect("Go", Centre, new Vector2(300f, 150f));
        scene.Within(() =>
        {
            rect.SceneObject.AddComponent<Image>();
            var look = rect.SceneObject.AddComponent<RecommendClickButton>();
            look.m_Graphic = rect;
            rect.SceneObject.AddComponent<UIButton>().SetAnimation(look);
            // Switched off and on, as an authored screen is shown with its look already wired.
            rect.SceneObject.SetActive(false);
            rect.SceneObject.SetActive(true);
        });
        // These times count from the engine's start. The button rests at 2.5 s, shakes at 3.6 and
        // rests again at 4.7. The last check, 8.1, is 3.6 plus the 4.5 s period and so falls at
        // the same point of the next cycle.
        scene.Until(2.5);
        Assert.Equal(Vector3.One, rect.LocalScale);
        scene.Until(3.6);
        Assert.NotEqual(Vector3.One, rect.LocalScale);
        scene.Until(4.7);
        Assert.Equal(Vector3.One, rect.LocalScale);
        scene.Until(8.1);
        Assert.NotEqual(Vector3.One, rect.LocalScale);
    }

    /// <summary>
    /// Stands in for a button's look and records what the button asks of it.
    /// </summary>
    private sealed class PressProbe : BaseUISelectableAnimation
    {
        public Action? Pressed;

        public int NormalCount { get; private set; }

        public override void OnNormal() => NormalCount++;

        /// <summary>
        /// Counted together with `OnNormal`, because either call means that the pressed look is
        /// over.
        /// </summary>
        public override void OnHighlighted() => NormalCount++;

        public override void OnPressed() => Pressed?.Invoke();

        public override void OnDisabled()
        {
        }

        public override void OnClear()
        {
        }
    }
}
