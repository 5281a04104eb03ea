/*
 * Show and Hide set isShow to choose a half, and Execute then builds that half as a single
 * sequence. Fade, scale and slide are inserted at time 0, so they run together and share one
 * duration and ease. The show half writes its starting values first, while the hide half leaves
 * from the current ones. A half with nothing to play skips Execute and reports completion within
 * the call.
 */
using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;

namespace Motovex.Toolkit.Animation;

/// <summary>
/// A screen that fades, grows and slides in, and back out, as configured per screen. A slide in comes to rest at the
/// height the listener passes, so the content stays above the banner.
/// </summary>
public sealed class FlowCanvasAnimation : BasicCanvasAnimation
{
    public bool isShow = true;
    public RectTransform? m_Target;
    public CanvasGroup? m_ViewGroup;
    public bool m_IgnoreTimeScale;
    public float m_TimeAnimationShow = 0.333f;
    public float m_TimeAnimationHide = 0.333f;
    public bool isFade;
    public bool isScale;
    public MoveType moveTypeShow;
    public MoveType moveTypeHide;
    public Ease m_EaseShow = Ease.Linear;
    public Ease m_EaseHide = Ease.Linear;
    public float offsetHeight;

    public override void Show(Action onComplete, float offset)
    {
        isShow = true;
        // && binds before ||, so a zero time skips the animation even when effects are switched
        // on.
        if (!isFade && !isScale && moveTypeShow == MoveType.NONE || m_TimeAnimationShow == 0f)
        {
            onComplete?.Invoke();
            return;
        }
        // Has to be stored before Execute, because BuildShow reads it for the resting height of
        // the slide.
        offsetHeight = offset;
        Execute().OnComplete(() => onComplete?.Invoke());
    }

    public override void Hide(Action onComplete)
    {
        isShow = false;
        if (!isFade && !isScale && moveTypeHide == MoveType.NONE || m_TimeAnimationHide == 0f)
        {
            onComplete?.Invoke();
            return;
        }
        Execute().OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>Builds and starts the sequence of the current half, after stopping whatever this screen was playing.</summary>
    public Sequence Execute()
    {
        // The kill comes before the new sequence takes the same id; a Show during a running Hide
        // would otherwise leave two sequences driving the same values.
        KillTweens();
        var sequence = Tween.Sequence();
        if (isShow)
            BuildShow(sequence, m_TimeAnimationShow, m_EaseShow);
        else
            BuildHide(sequence, m_TimeAnimationHide, m_EaseHide);
        return sequence.WithId(m_InstanceId).Unscaled(m_IgnoreTimeScale);
    }

    private void BuildShow(Sequence sequence, float seconds, Ease ease)
    {
        if (isFade && m_ViewGroup is not null)
        {
            m_ViewGroup.Alpha = 0f;
            sequence.Insert(0f, m_ViewGroup.FadeTo(1f, seconds).WithEase(ease));
        }
        if (m_Target is null)
            return;
        // Written even when isScale is off, so a scale left from earlier does not carry into this
        // show.
        m_Target.LocalScale = isScale ? Vector3.Zero : Vector3.One;
        if (isScale)
            sequence.Insert(0f, m_Target.ScaleTo(Vector3.One, seconds).WithEase(ease));
        if (moveTypeShow == MoveType.NONE)
            return;
        var size = m_Target.Rect.Size;
        // For a size of 800 by 600 and an offset of 50, LEFT_TO_RIGHT slides from (-800, 50) to
        // (0, 50), and BOTTOM_TO_TOP climbs from (0, -600) to (0, 50). TOP_TO_BOTTOM takes the
        // last arm.
        m_Target.AnchoredPosition = moveTypeShow switch
        {
            MoveType.LEFT_TO_RIGHT => new Vector2(-size.X, offsetHeight),
            MoveType.RIGHT_TO_LEFT => new Vector2(size.X, offsetHeight),
            MoveType.BOTTOM_TO_TOP => new Vector2(0f, -size.Y),
            _ => new Vector2(0f, size.Y),
        };
        sequence.Insert(0f, m_Target.MoveAnchoredTo(new Vector2(0f, offsetHeight), seconds).WithEase(ease));
    }

    private void BuildHide(Sequence sequence, float seconds, Ease ease)
    {
        if (isFade && m_ViewGroup is not null)
            sequence.Insert(0f, m_ViewGroup.FadeTo(0f, seconds).WithEase(ease));
        if (m_Target is null)
            return;
        if (isScale)
            sequence.Insert(0f, m_Target.ScaleTo(Vector3.Zero, seconds).WithEase(ease));
        if (moveTypeHide == MoveType.NONE)
            return;
        var size = m_Target.Rect.Size;
        // Content leaves in the named direction: at a width of 800, LEFT_TO_RIGHT ends at x = 800
        // and keeps its current height.
        var end = moveTypeHide switch
        {
            MoveType.LEFT_TO_RIGHT => new Vector2(size.X, m_Target.AnchoredPosition.Y),
            MoveType.RIGHT_TO_LEFT => new Vector2(-size.X, m_Target.AnchoredPosition.Y),
            MoveType.BOTTOM_TO_TOP => new Vector2(0f, size.Y),
            _ => new Vector2(0f, -size.Y),
        };
        sequence.Insert(0f, m_Target.MoveAnchoredTo(end, seconds).WithEase(ease));
    }

    protected override void OnDisable() => KillTweens();

    protected override void KillTweens() => Engine.Tweens.Kill(m_InstanceId);
}
