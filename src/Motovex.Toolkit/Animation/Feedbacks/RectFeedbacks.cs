/*
 * Tweens that move, resize or re-anchor a rect, each built by Execute with its duration stretched
 * by timeScale, or null without a target. The variants with start values write them to the target
 * during the build, before the tween runs; the others leave the rect untouched until then.
 */
using System.Numerics;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.Animation.Feedbacks;

public sealed class AnchorPositionFeedback : RectFeedback
{
    public Vector2 result;
    public AnimationCurve? ease;

    /// <summary>
    /// A null target skips the whole chain, Curved included.
    /// </summary>
    public override Tween? Execute(float timeScale) =>
        target?.MoveAnchoredTo(result, duration * timeScale).Curved(ease);
}

public sealed class AnchorPositionEaseFeedback : RectFeedback
{
    public Vector2 start;
    public Vector2 end;
    public Ease ease = Ease.Linear;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        target.AnchoredPosition = start;
        return target.MoveAnchoredTo(end, duration * timeScale).WithEase(ease);
    }
}

public sealed class SizeDeltaEaseFeedback : RectFeedback
{
    public Vector2 start;
    public Vector2 end;
    public Ease ease = Ease.Linear;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        target.SizeDelta = start;
        return target.SizeTo(end, duration * timeScale).WithEase(ease);
    }
}

public sealed class AnchorFeedback : RectFeedback
{
    public Vector2 result;
    public AnimationCurve? ease;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        var seconds = duration * timeScale;
        // Both tweens sit at time 0 and so run together; the two anchors end on the same point.
        return Tween.Sequence()
            .Insert(0f, target.AnchorMinTo(result, seconds).Curved(ease))
            .Insert(0f, target.AnchorMaxTo(result, seconds).Curved(ease));
    }
}

public sealed class AnchorEaseFeedback : RectFeedback
{
    public Vector2 startMin;
    public Vector2 startMax;
    public Vector2 endMin;
    public Vector2 endMax;
    public Ease ease = Ease.Linear;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        var seconds = duration * timeScale;
        // Both corners are set before the tweens are made, so the rect already has its starting
        // anchors when Execute returns.
        target.AnchorMin = startMin;
        target.AnchorMax = startMax;
        return Tween.Sequence()
            .Insert(0f, target.AnchorMinTo(endMin, seconds).WithEase(ease))
            .Insert(0f, target.AnchorMaxTo(endMax, seconds).WithEase(ease));
    }
}

/// <summary>Carries both anchors of its target along a quadratic curve through three points.</summary>
public sealed class Anchor3PathFeedback : RectFeedback
{
    public Vector2 path0;
    public Vector2 path1;
    public Vector2 path2;
    public AnimationCurve? ease;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        // The callback holds this local, so assigning another target later does not redirect a
        // running tween.
        var rect = target;
        return Tween.Float(0f, 1f, duration * timeScale, v =>
        {
            var u = 1f - v;
            // The curve starts at path0 and ends at path2, while path1 only pulls it. With (0,0),
            // (0.5,1) and (1,0), v = 0.5 weighs them 0.25, 0.5 and 0.25 and gives (0.5,0.5).
            var point = u * u * path0 + 2f * u * v * path1 + v * v * path2;
            rect.AnchorMin = point;
            rect.AnchorMax = point;
        }).Curved(ease);
    }
}
