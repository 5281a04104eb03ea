/*
 * Fades a canvas group, an image or a text to a set alpha, with the duration stretched by
 * timeScale. Only the canvas fade sets a starting alpha itself; each returns null without a
 * target.
 */
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.Animation.Feedbacks;

public sealed class CanvasFadeFeedback : CanvasFeedback
{
    public Ease ease = Ease.Linear;
    public float start;
    public float end = 1f;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        // Applied while the tween is being built, so the target takes this alpha before the fade
        // runs.
        target.Alpha = start;
        return target.FadeTo(end, duration * timeScale).WithEase(ease);
    }
}

public sealed class ImageFadeFeedback : ImageFeedback
{
    public AnimationCurve? ease;
    public float alpha = 1f;

    public override Tween? Execute(float timeScale) =>
        target is null ? null : target.FadeTo(alpha, duration * timeScale).Curved(ease);
}

public sealed class TextFadeFeedback : TextFeedback
{
    public AnimationCurve? ease;
    public float alpha = 1f;

    public override Tween? Execute(float timeScale) =>
        target is null ? null : target.FadeTo(alpha, duration * timeScale).Curved(ease);
}
