/*
 * Runs the tap hint and the pointing hand in a headless scene and checks how they look at chosen
 * moments. Objects are built and changed inside the engine through `Within`, and time passes only
 * when a test asks for seconds, so tween positions can be sampled repeatably. The hint tests share
 * `MakeHint`, while the hand is wired up in its own test.
 */
using System.Numerics;
using Motovex.Engine.UI;
using Motovex.Toolkit.Animation;

namespace Motovex.Toolkit.Tests.Animation;

public sealed class SmallAnimationTests
{
    /// <summary>
    /// The hint is nested in a button's rectangle, with the pulsing text beside the component's own
    /// holder, so hiding the holder does not hide the text.
    /// </summary>
    private static (TapToContinueAnimation Hint, Button Continue, RectTransform Text) MakeHint(ToolkitScene scene, bool animated)
    {
        var button = scene.Rect("Continue", new Vector2(540f, 300f), new Vector2(600f, 150f));
        var hint = scene.Rect("Hint", Vector2.Zero, new Vector2(600f, 150f), button);
        var text = scene.Rect("TapText", Vector2.Zero, new Vector2(600f, 100f), hint);
        return scene.Within(() =>
        {
            var continueButton = button.SceneObject.AddComponent<Button>();
            // The holder starts without a parent, so the fields are filled in before it joins the
            // canvas below.
            var holder = new Motovex.Engine.Scenes.SceneObject("HintHolder", withRectTransform: true);
            var animation = holder.AddComponent<TapToContinueAnimation>();
            (animation.m_EnableAnimation, animation.m_Button, animation.m_TextRect, animation.m_Duration) = (animated, continueButton, text, 0.5f);
            holder.Transform.SetParent(hint, keepWorldPose: false);
            return (animation, continueButton, text);
        });
    }

    [Fact]
    public void Tap_to_continue_pulses_once_however_often_shown_and_guards_its_button()
    {
        using var scene = new ToolkitScene();
        var (hint, button, text) = MakeHint(scene, animated: true);
        // Nothing has called `Show` yet, so the hint must begin switched off.
        Assert.False(hint.SceneObject.ActiveSelf);
        scene.Within(() =>
        {
            hint.Show();
            hint.Show();
        });
        Assert.False(button.Interactable);
        // Killing by the hint's identity finds exactly one pulse.
        Assert.Equal(1, scene.Within(() => scene.Engine.Tweens.Kill(hint.m_TweenId)));
        // The pulse was just killed directly, so `Hide` runs here with no tween left, and
        // `ShowEnableClick` then has to start a fresh one.
        scene.Within(() =>
        {
            hint.Hide();
            hint.ShowEnableClick();
        });
        Assert.True(button.Interactable && hint.SceneObject.ActiveSelf);
        // A quarter of a second is half of the 0.5 s duration, which catches the text in
        // mid-pulse.
        scene.Seconds(0.25);
        Assert.NotEqual(Vector3.One, text.LocalScale);
        scene.Within(hint.Hide);
        Assert.False(scene.Within(() => scene.Engine.Tweens.IsTweening(hint.m_TweenId)));
    }

    [Fact]
    public void Tap_to_continue_without_animation_shows_and_hides_without_tweens()
    {
        // The same hint with its animation flag off must still appear, with the text at its plain
        // scale after 0.3 s.
        using var scene = new ToolkitScene();
        var (hint, _, text) = MakeHint(scene, animated: false);
        scene.Within(hint.Show);
        scene.Seconds(0.3);
        Assert.True(hint.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, text.LocalScale);
    }

    [Fact]
    public void The_pointing_hand_starts_over_from_its_rest_each_time_it_is_shown()
    {
        using var scene = new ToolkitScene();
        var holder = scene.Rect("HandHolder", new Vector2(540f, 960f), new Vector2(200f, 200f));
        var hand = scene.Rect("Hand", Vector2.Zero, new Vector2(120f, 120f), holder);
        var animation = scene.Within(() =>
        {
            // The holder is off while its fields are set, so switching it on again enables a
            // component that is already wired.
            holder.SceneObject.SetActive(false);
            var animation = holder.SceneObject.AddComponent<HandClickAnimation>();
            (animation.graphic, animation.handImage, animation.startValue, animation.endValue) = (hand, hand.SceneObject.AddComponent<Image>(), 0f, -40f);
            holder.SceneObject.SetActive(true);
            return animation;
        });
        // No time has passed since enabling, so this is the rest pose: offset by 18 and fully
        // transparent.
        Assert.Equal((new Vector3(18f, 0f, 0f), 0f), (hand.LocalPosition, animation.handImage!.Color.A));
        scene.Seconds(0.2);
        Assert.True(hand.LocalPosition.Y < -5f);
        Assert.Equal(1f, animation.handImage.Color.A);
        // No frame runs between switching back on and the check, so the return to rest must happen
        // in the toggle itself and not on a later update.
        scene.Within(() =>
        {
            holder.SceneObject.SetActive(false);
            holder.SceneObject.SetActive(true);
        });
        Assert.Equal(new Vector3(18f, 0f, 0f), hand.LocalPosition);
    }
}
