/*
 * Plays a shrink-and-return pulse on m_Graphic when pressed, 0.15 s with the default durations;
 * the other states leave the graphic alone, and clearing stops a running pulse.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.UI;

/// <summary>A pulse on each press, for the race's own buttons; it reacts whether or not it is active.</summary>
public sealed class InGameButtonAnimation : BaseUISelectableAnimation
{
    public Transform? m_Graphic;
    public SceneObject? m_Line;
    public float m_DurationClick = 0.1f;
    public float m_DurationBack = 0.05f;
    public Vector3 m_HighlightScale = new(0.9f, 0.9f, 1f);

    public override void OnNormal()
    {
    }

    public override void OnHighlighted()
    {
    }

    public override void OnPressed()
    {
        if (m_Graphic is null)
            return;
        // The sequence below is tagged with the graphic, so this ends a pulse still running;
        // otherwise two quick presses would leave two tweens writing the same scale.
        m_Graphic.KillTweens();
        Tween.Sequence()
            .Append(m_Graphic.ScaleTo(m_HighlightScale, m_DurationClick))
            .Append(m_Graphic.ScaleTo(Vector3.One, m_DurationBack))
            .WithTarget(m_Graphic)
            .Unscaled();
    }

    public override void OnDisabled()
    {
    }

    public override void OnClear() => m_Graphic?.KillTweens();

    public void SetUpLine(bool lineActive) => m_Line?.SetActive(lineActive);
}
