using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation;

/// <summary>Scales its own object and raises an event at the end.</summary>
public sealed class ScaleAnimation : TweenAnimation
{
    public Vector3 targetValue = Vector3.One;
    public float duration = 0.3f;
    public AnimationCurve? ease;
    public UiEvent onComplete = new();

    public override Tween? Execute()
    {
        var tween = Transform.ScaleTo(targetValue, duration).OnComplete(onComplete.Invoke);
        return ease is null ? tween : tween.WithEase(ease);
    }
}
