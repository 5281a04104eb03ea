using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;

namespace Motovex.Screens.Settings;

/// <summary>An on/off switch drawn as a two-position slider: 0 off, 1 on. Reports a change once its travel has ended.</summary>
public sealed class SettingSelectOption : Component
{
    public required Slider m_Slider;

    /// <summary>Seconds for a full travel from off to on; 0 switches at once.</summary>
    public float m_AnimationDuration = 0.2f;

    /// <summary>Entry 0 shows while on, entry 1 while off.</summary>
    public SceneObject[] m_BackgroundText = [];

    /// <summary>Shown on the handle only while on.</summary>
    public SceneObject? m_HandleOnMark;

    public Action<bool>? OnChangeValue;
    public bool m_IsActive;
    public bool m_ChangeByAnimation;

    private Tween? travel;

    public void Initialization(bool isActive)
    {
        m_IsActive = isActive;
        m_Slider.SetValueWithoutNotify(isActive ? 1f : 0f);
        Redraw();
    }

    public void OnChangeByButton()
    {
        if (m_ChangeByAnimation)
            return;
        m_IsActive = !m_IsActive;
        MoveTo(m_IsActive ? 1f : 0f);
    }

    public void OnEndDrag()
    {
        if (m_ChangeByAnimation)
            return;
        m_IsActive = m_Slider.Value >= 0.5f;
        m_Slider.SetValueWithoutNotify(m_IsActive ? 1f : 0f);
        Report();
    }

    protected override void OnDestroy()
    {
        if (m_AnimationDuration != 0f)
            travel?.Kill();
    }

    private void MoveTo(float target)
    {
        if (m_AnimationDuration == 0f)
        {
            m_Slider.SetValueWithoutNotify(target);
            Report();
            return;
        }
        m_ChangeByAnimation = true;
        var seconds = m_AnimationDuration * MathF.Abs(m_Slider.Value - target);
        travel = Tween.To(() => m_Slider.Value, m_Slider.SetValueWithoutNotify, target, seconds).Unscaled()
            .OnComplete(() =>
            {
                m_ChangeByAnimation = false;
                Report();
            });
    }

    private void Report()
    {
        Redraw();
        OnChangeValue?.Invoke(m_IsActive);
    }

    private void Redraw()
    {
        m_HandleOnMark?.SetActive(m_IsActive);
        if (m_BackgroundText.Length > 1)
        {
            m_BackgroundText[0].SetActive(m_IsActive);
            m_BackgroundText[1].SetActive(!m_IsActive);
        }
    }
}
