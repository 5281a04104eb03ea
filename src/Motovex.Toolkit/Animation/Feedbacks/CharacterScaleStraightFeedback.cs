/*
 * Builds a tween that redraws a label's frozen letter quads at a growing progress value; without a
 * target or a visible letter there is no tween.
 */
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.Animation.Feedbacks;

/// <summary>Letters grow in one after another about their own centres, upright and in line.</summary>
public sealed class CharacterScaleStraightFeedback : TextFeedback
{
    public AnimationCurve? ease;
    public AnimationCurve easeScale = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float durationScale = 0.5f;
    public float delayScale = 1f;
    /// <summary>
    /// Progress at the tween's end. With the defaults and four letters, the last starts at 0.75 and
    /// is full size at 1.25, inside 1.5.
    /// </summary>
    public float endValue = 1.5f;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        var quads = new CharacterQuads(target);
        if (quads.IsEmpty)
            return null;
        target.RectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
        Redraw(quads, 0f);
        return Tween.Float(0f, endValue, duration * timeScale, v => Redraw(quads, v)).Curved(ease);
    }

    private void Redraw(CharacterQuads quads, float value) => quads.DrawStaggered(value, delayScale, durationScale, easeScale);
}
