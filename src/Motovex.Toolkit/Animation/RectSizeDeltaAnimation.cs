using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation;

/// <summary>Resizes its own rectangle, on enable when asked, and raises an event at the end.</summary>
public sealed class RectSizeDeltaAnimation : TweenAnimation
{
    public bool playOnEnable;
    public Vector2 targetValue;
    public float duration = 0.3f;
    public AnimationCurve? ease;
    public UiEvent onComplete = new();

    protected override void OnEnable()
    {
        if (playOnEnable)
            Execute();
    }

    public override Tween? Execute()
    {
        if (Transform is not RectTransform rect)
            return null;
        var tween = rect.SizeTo(targetValue, duration).OnComplete(onComplete.Invoke);
        return ease is null ? tween : tween.WithEase(ease);
    }
}
