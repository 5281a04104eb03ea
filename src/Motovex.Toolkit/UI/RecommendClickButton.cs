using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.UI;

/// <summary>A button that asks to be pressed: at rest it shakes for 1.5 s every 4.5 s; touched, it shrinks.</summary>
public sealed class RecommendClickButton : BaseUISelectableAnimation
{
    private const float AttentionPauseSeconds = 3f;
    private const float AttentionShakeSeconds = 1.5f;
    private const float AttentionStrength = 0.15f;
    private const int AttentionVibrato = 3;

    public Transform? m_Graphic;
    public float m_DurationClick = 0.1f;
    public float m_DurationBack = 0.05f;
    public float m_HighlightScale = 0.95f;
    public float m_OriginalScale = 1f;

    public override void OnNormal()
    {
        if (!active || m_Graphic is null)
            return;
        m_Graphic.KillTweens();
        m_Graphic.ScaleTo(m_OriginalScale, m_DurationBack).Unscaled().OnComplete(StartAttention);
    }

    public override void OnHighlighted()
    {
        if (!active || m_Graphic is null)
            return;
        m_Graphic.KillTweens();
        m_Graphic.ScaleTo(m_HighlightScale, m_DurationClick).Unscaled();
    }

    public override void OnPressed()
    {
    }

    public override void OnDisabled() => m_Graphic?.KillTweens();

    public override void OnClear() => m_Graphic?.KillTweens();

    // One shake a turn, tagged with the graphic so that any later state ends the loop by killing its tweens.
    private void StartAttention()
    {
        if (m_Graphic is null)
            return;
        var graphic = m_Graphic;
        Tween.Sequence()
            .AppendInterval(AttentionPauseSeconds)
            .Append(graphic.ShakeScale(AttentionShakeSeconds, new Vector3(AttentionStrength), AttentionVibrato, 0f))
            .WithTarget(graphic)
            .OnComplete(StartAttention);
    }
}
