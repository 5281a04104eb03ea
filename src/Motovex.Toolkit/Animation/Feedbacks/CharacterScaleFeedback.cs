using System.Numerics;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.Animation.Feedbacks;

/// <summary>
/// Letters grow in one after another, laid on an arch from the first to the last visible letter and turned so that
/// their bottoms face a point on the middle vertical at height <see cref="angle"/>.
/// </summary>
public sealed class CharacterScaleFeedback : TextFeedback
{
    private const float NoDirection = 0.00001f;

    public AnimationCurve? ease;
    public AnimationCurve easeScale = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float durationScale = 0.5f;
    public float delayScale = 1f;
    public float endValue = 1.5f;

    /// <summary>Canvas units the middle of the arch rises above its ends.</summary>
    public float amplitude;

    /// <summary>Height of the point the letters' bottoms face.</summary>
    public float angle = -1000f;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        var quads = new CharacterQuads(target);
        if (quads.IsEmpty)
            return null;
        target.RectTransform.AnchoredPosition = Vector2.Zero;
        LayArch(quads);
        Redraw(quads, 0f);
        return Tween.Float(0f, endValue, duration * timeScale, v => Redraw(quads, v)).Curved(ease);
    }

    private void LayArch(CharacterQuads quads)
    {
        int first = quads.FirstVisible, last = quads.LastVisible;
        var left = quads.Centres[first].X - quads.HalfSizes[first].X;
        var right = quads.Centres[last].X + quads.HalfSizes[last].X;
        var width = right - left;
        var middle = (left + right) / 2f;
        var baseline = (quads.Centres[first].Y + quads.Centres[last].Y) / 2f;
        for (var i = 0; i < quads.Count; i++)
        {
            if (!quads.Visible[i])
                continue;
            var centre = quads.Centres[i];
            var rise = width > 0f ? amplitude * MathF.Sin(MathF.PI * (width / 2f + centre.X - middle) / width) : 0f;
            centre.Y = baseline + rise;
            quads.Centres[i] = centre;
            var towards = new Vector2(middle - centre.X, angle - centre.Y);
            var distance = towards.Length();
            quads.Downs[i] = distance > NoDirection ? towards / distance : Vector2.Zero;
        }
    }

    private void Redraw(CharacterQuads quads, float value) => quads.DrawStaggered(value, delayScale, durationScale, easeScale);
}
