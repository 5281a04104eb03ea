/*
 * Answers a selectable's state calls with scale tweens on one graphic: highlighted and normal go
 * through ScaleGraphic, while pressed and disabled leave the scale alone.
 */
using System.Numerics;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;

namespace Motovex.Toolkit.UI;

/// <summary>Grows the graphic while it is touched and lets it settle back at rest.</summary>
public class CommonButtonAnimation : BaseUISelectableAnimation
{
    public Transform? m_Graphic;
    public float m_DurationClick = 0.1f;
    public float m_DurationBack = 0.05f;
    public Vector3 m_HighlightScale = new(1.1f, 1.1f, 1f);
    public Vector3 m_OriginalScale = Vector3.One;

    public override void OnNormal()
    {
        if (active)
            ScaleGraphic(m_OriginalScale, m_DurationBack);
    }

    public override void OnHighlighted()
    {
        if (active)
            ScaleGraphic(m_HighlightScale, m_DurationClick);
    }

    public override void OnPressed()
    {
    }

    public override void OnDisabled()
    {
    }

    /// <summary>
    /// Not gated by active, so a tween begun before active was cleared can still be stopped.
    /// </summary>
    public override void OnClear() => m_Graphic?.KillTweens();

    protected void ScaleGraphic(Vector3 scale, float seconds)
    {
        if (m_Graphic is null)
            return;
        // Otherwise a quick highlight then normal could leave two tweens pulling towards 1.1 and 1
        // together.
        m_Graphic.KillTweens();
        m_Graphic.ScaleTo(scale, seconds).Unscaled();
    }
}
