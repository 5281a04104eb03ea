/*
 * Execute plays the half that type names, so type has to be set before the call. With no rect it
 * returns null and neither event is raised.
 */
using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation;

/// <summary>A cut-out that opens to one size and closes to another, raising an event when each ends.</summary>
public sealed class RectInOutSizeDeltaAnimation : TweenAnimation
{
    public enum Type
    {
        In = 0,
        Out = 1,
    }

    public RectTransform? rect;
    public Type type;
    public Vector2 targetValueIn;
    public float durationIn = 0.3f;
    public AnimationCurve? easeIn;
    public Vector2 targetValueOut;
    public float durationOut = 0.3f;
    public AnimationCurve? easeOut;
    public UiEvent onCompleteIn = new();
    public UiEvent onCompleteOut = new();

    public override Tween? Execute()
    {
        if (rect is null)
            return null;
        // Read once, so changing type while the tween runs does not change which event is raised
        // at its end.
        var isOut = type == Type.Out;
        var tween = rect.SizeTo(isOut ? targetValueOut : targetValueIn, isOut ? durationOut : durationIn)
            .OnComplete(isOut ? onCompleteOut.Invoke : onCompleteIn.Invoke);
        // A missing curve leaves the tween with its default ease.
        var curve = isOut ? easeOut : easeIn;
        return curve is null ? tween : tween.WithEase(curve);
    }
}
