using System.Numerics;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.Animation.Feedbacks;

/// <summary>
/// Hops its target: a squash, a stretch, up by <see cref="height"/> and back, once per jump, then a landing squash.
/// Its own sequence already begins at its start time, and the sequencer places it there as well, so the first squash
/// comes at twice the start time.
/// </summary>
public sealed class JumpFeedback : RectFeedback
{
    private const float SquashSeconds = 0.2f;
    private const float StretchSeconds = 0.1f;
    private const float RiseSeconds = 0.4f;
    private const float FallSeconds = 0.3f;
    private const float JumpSeconds = 0.95f;
    private const float LandSeconds = 0.1f;
    private const float SettleSeconds = 0.2f;

    public int jumpTime = 1;
    public Vector2 scaleStrengthUp = new(0.2f, 0.2f);
    public Vector2 scaleStrengthDown = new(0.2f, 0.2f);
    public Vector3 jumpScale = new(0.9f, 1.1f, 1f);
    public float height = 60f;
    public AnimationCurve? easeUp;
    public AnimationCurve? easeDown;
    public float timeEndDelay;

    public override Tween? Execute(float timeScale)
    {
        if (target is null)
            return null;
        var s = timeScale;
        var rect = target;
        var y0 = rect.AnchoredPosition.Y;
        var sequence = Tween.Sequence();
        var t = timeStart;
        for (var i = 0; i < jumpTime; i++)
        {
            sequence.Insert(t * s, rect.ScaleTo(new Vector3(1f + scaleStrengthUp.X, 1f - scaleStrengthUp.Y, 1f), SquashSeconds * s));
            sequence.Insert((t + 0.2f) * s, rect.ScaleTo(jumpScale, StretchSeconds * s));
            sequence.Insert((t + 0.25f) * s, rect.MoveAnchoredYTo(y0 + height, RiseSeconds * s).Curved(easeUp));
            sequence.Insert((t + 0.65f) * s, rect.MoveAnchoredYTo(y0, FallSeconds * s).Curved(easeDown));
            t += JumpSeconds;
        }
        sequence.Insert(t * s, rect.ScaleTo(new Vector3(1f + scaleStrengthDown.X, 1f - scaleStrengthDown.Y, 1f), LandSeconds * s));
        sequence.Insert((t + 0.1f) * s, rect.ScaleTo(Vector3.One, SettleSeconds * s));
        duration = t + 0.3f - timeStart + timeEndDelay;
        // Inserted rather than appended: the landing's settle ends a little before the sequence does.
        sequence.Insert((t + 0.3f) * s, Tween.Sequence().AppendInterval(timeEndDelay));
        return sequence;
    }
}
