/*
 * Slides the box by tweening both its anchors to a viewport point, with isIn choosing the goal,
 * duration, curve and completion event, so callers set isIn and the goal before Execute.
 */
using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Toolkit.Animation;

namespace Motovex.Toolkit.UI.Tutorial;

/// <summary>The narrator's speech box, sliding in from the right and out to the left by its anchors.</summary>
public sealed class NarratorAnimation : TweenAnimation
{
    public bool isPlaying;
    public bool isIn;
    public RectTransform? rect;
    public Vector2 viewPortIn;
    public float durationIn = 0.4f;
    public AnimationCurve? easeIn;
    public UiEvent onCompleteIn = new();
    public TextLabel? text;
    public Vector2 viewPortOut;
    public float durationOut = 0.3f;
    public AnimationCurve? easeOut;
    public UiEvent onCompleteOut = new();

    public override Tween? Execute()
    {
        if (rect is null)
            return null;
        isPlaying = true;
        var to = isIn ? viewPortIn : viewPortOut;
        var seconds = isIn ? durationIn : durationOut;
        var curve = isIn ? easeIn : easeOut;
        // Picked now and captured by the callback, so a slide in still raises onCompleteIn if isIn
        // turns false while it runs.
        var done = isIn ? onCompleteIn : onCompleteOut;
        // Both tweens start at 0 and share goal, time and curve, so equal anchors stay equal and
        // the box keeps its size.
        return Tween.Sequence()
            .Insert(0f, rect.AnchorMinTo(to, seconds).Curved(curve))
            .Insert(0f, rect.AnchorMaxTo(to, seconds).Curved(curve))
            .OnComplete(() =>
            {
                isPlaying = false;
                done.Invoke();
            });
    }
}
