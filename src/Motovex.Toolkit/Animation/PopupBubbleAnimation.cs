/*
 * Show plays one sequence in which each turn starts at its own startTime, so the parts can
 * overlap. Hide builds no tween; it starts a routine that counts m_TimeClose and then reports
 * completion.
 */
using Motovex.Engine.Tweening;
using Motovex.Framework.Flow;

namespace Motovex.Toolkit.Animation;

/// <summary>A popup whose parts pop in by timed scale steps; it closes after a short pause of its own.</summary>
public sealed class PopupBubbleAnimation : BasicCanvasAnimation
{
    public AnimationTurn[] m_AnimationPool = [];
    public bool m_IgnoreTimeScale;
    public float m_TimeClose = 0.15f;

    public Sequence Execute()
    {
        KillTweens();
        var sequence = Tween.Sequence();
        foreach (var turn in m_AnimationPool)
        {
            if (turn.target is null)
                continue;
            // Applied while building, not at startTime, so a part due at 0.3 seconds already waits
            // at its startScale.
            turn.target.LocalScale = turn.startScale;
            var step = turn.target.ScaleTo(turn.endScale, turn.duration);
            if (turn.animationCurve is not null)
                step.WithEase(turn.animationCurve);
            sequence.Insert(turn.startTime, step);
        }
        return sequence.WithId(m_InstanceId).Unscaled(m_IgnoreTimeScale);
    }

    public override void Show(Action onComplete, float offset) => Execute().OnComplete(() => onComplete?.Invoke());

    public override void Hide(Action onComplete) => StartRoutine(CloseAfterPause(onComplete));

    private IEnumerator<object?> CloseAfterPause(Action onComplete)
    {
        var elapsed = 0f;
        // The pause ends on the first frame at or past m_TimeClose: with 0.1 second frames, 0.15
        // ends after 0.2. At zero the loop body is skipped.
        while (elapsed < m_TimeClose)
        {
            yield return null;
            elapsed += m_IgnoreTimeScale ? Engine.Time.UnscaledDeltaTime : Engine.Time.FrameDeltaTime;
        }
        onComplete?.Invoke();
    }

    protected override void KillTweens() => Engine.Tweens.Kill(m_InstanceId);
}
