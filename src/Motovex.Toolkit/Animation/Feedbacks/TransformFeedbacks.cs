/*
 * Each feedback builds one tween on the inherited target from its public fields. The inherited
 * duration is multiplied by the timeScale given to Execute, so 0.5 seconds at a scale of 2 plays
 * for 1 second. Without a target, Execute returns null and starts nothing, so callers have to
 * accept a null tween.
 */
using System.Numerics;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.Animation.Feedbacks;

public sealed class PositionFeedback : TransformFeedback
{
    public Vector3 result;
    public AnimationCurve? ease;

    public override Tween? Execute(float timeScale) => target?.MoveTo(result, duration * timeScale).Curved(ease);
}

public sealed class ScaleFeedback : TransformFeedback
{
    public Vector3 result = Vector3.One;
    public AnimationCurve? ease;

    public override Tween? Execute(float timeScale) => target?.ScaleTo(result, duration * timeScale).Curved(ease);
}

public sealed class ScaleEaseFeedback : TransformFeedback
{
    public Vector3 start;
    public Vector3 end = Vector3.One;
    public Ease ease = Ease.Linear;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        // Written at the moment of the call, before the tween is built, so a replay begins at
        // start whatever scale the last play left on the target.
        target.LocalScale = start;
        return target.ScaleTo(end, duration * timeScale).WithEase(ease);
    }
}

public sealed class PunchScaleFeedback : TransformFeedback
{
    public Vector3 punch = new(0.2f, 0.2f, 0f);
    public int vibrato = 10;
    public float elasticity = 1f;
    public AnimationCurve? ease;

    public override Tween? Execute(float timeScale) =>
        target?.PunchScale(punch, duration * timeScale, vibrato, elasticity).Curved(ease);
}

public sealed class RotateFeedback : TransformFeedback
{
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 result;
    public RotateMode mode = RotateMode.Shortest;
    public AnimationCurve? ease;

    public override Tween? Execute(float timeScale) => target?.RotateTo(result, duration * timeScale, mode).Curved(ease);
}
