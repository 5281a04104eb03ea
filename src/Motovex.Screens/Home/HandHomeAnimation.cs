using System.Numerics;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Framework.Flow;

namespace Motovex.Screens.Home;

/// <summary>The pointing hand over the start button, sliding back and forth for as long as the screen shows.</summary>
public sealed class HandHomeAnimation : TweenAnimation
{
    public RectTransform? m_Rect;

    public Vector2 m_Target;

    public Ease m_Ease = Ease.InOutSine;

    /// <summary>Seconds of one slide.</summary>
    public float m_Duration = 0.8f;

    public void OnShow() => Execute();

    public override Tween? Execute() =>
        m_Rect is null ? null : m_Rect.MoveAnchoredTo(m_Target, m_Duration).WithEase(m_Ease).WithLoops(-1, LoopKind.Yoyo).Unscaled();

    protected override void OnDestroy()
    {
        if (m_Rect is not null)
            Engine.Tweens.Kill(m_Rect, complete: false);
    }
}
